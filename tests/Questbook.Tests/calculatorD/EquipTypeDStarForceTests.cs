using Questbook.Calculators;

namespace Questbook.Tests.CalculatorD;

/// <summary>Calculator D's star-force gains, on model arrays set directly.</summary>
public sealed class EquipTypeDStarForceTests
{
    // EquipStar entries STR, DEX, INT, LUK, PAtk, MAtk.
    private static int[] Gains(EquipTypeDManage p) => [p.EquipStar[0], p.EquipStar[1], p.EquipStar[2], p.EquipStar[3], p.EquipStar[5], p.EquipStar[6]];

    /// <summary>A page holding one item: its part, its job, entry 1 and level of EquipInfo and the base stats.</summary>
    private static EquipTypeDManage Item(int part, int job, int entry1, int level, int str = 0, int dex = 0, int @int = 0, int luk = 0, int pAtk = 0, int mAtk = 0)
    {
        var p = new EquipTypeDManage { EquipTypeIndex = part, JobIndex = job };
        p.JobTypeIndex = p.GetJobTypeIndex(job);
        p.EquipInfo[0] = part;
        p.EquipInfo[1] = entry1;
        p.EquipInfo[3] = level;
        (p.EquipBasic[0], p.EquipBasic[1], p.EquipBasic[2], p.EquipBasic[3], p.EquipBasic[5], p.EquipBasic[6]) = (str, dex, @int, luk, pAtk, mAtk);
        return p;
    }

    private static int[] At(EquipTypeDManage p, int stars)
    {
        p.CalEquipStar(stars);
        return Gains(p);
    }

    public static TheoryData<string, Func<EquipTypeDManage>, int, int[]> Cases => new()
    {
        // A 英雄 weapon, PAtk 100: +3 attack on each of stars 1-10 (totals stay 100-127).
        { "hero weapon 10", () => Item(4, 101, 1, 150, pAtk: 100), 10, [25, 25, 0, 0, 30, 0] },
        // Star 16 raises only stats with a total (STR, DEX from stars 1-15) and PAtk; MAtk stays 0.
        { "hero weapon 16", () => Item(4, 101, 1, 150, pAtk: 100), 16, [51, 51, 0, 0, 53, 0] },
        // A magician's weapon: both attacks gain ⌊T/50⌋ + 1, PAtk from 1, MAtk from 4 (5 once past 200).
        { "magician weapon 15", () => Item(4, 104, 9, 150, mAtk: 150), 15, [0, 0, 40, 40, 15, 62] },
        // Gloves: stars 5, 7, 9, 11, 13, 14, 15 add 1 to each attack with a total; from 16 the armour attack to both.
        { "gloves 15", () => Item(15, 101, 1, 160, mAtk: 10), 15, [40, 40, 0, 0, 0, 7] },
        { "gloves 17", () => Item(15, 101, 1, 160, mAtk: 10), 17, [66, 66, 0, 0, 21, 28] },
        // An item for every job type raises all four stats whatever the job; one for a job type, the job's.
        { "every job armour", () => Item(6, 104, 0, 150), 5, [10, 10, 10, 10, 0, 0] },
        { "magician armour", () => Item(6, 104, 2, 150), 5, [0, 0, 10, 10, 0, 0] },
        { "every job weapon field ignored", () => Item(4, 101, 0, 150, pAtk: 1), 1, [2, 2, 0, 0, 1, 0] },
        // 傑諾 raises three stats.
        { "xenon hat", () => Item(6, 406, 4, 150), 3, [6, 6, 0, 6, 0, 0] },
        { "xenon weapon", () => Item(4, 406, 24, 150, pAtk: 50), 1, [2, 2, 0, 2, 2, 0] },
        // A level-137 hat gains 9 per stat on stars 21 and 22 (7 on 16-20), its attack 7 to 21 from 16.
        { "level-137 hat 20", () => Item(6, 101, 0, 137, str: 1), 20, [75, 75, 75, 75, 45, 45] },
        { "level-137 hat 22", () => Item(6, 101, 0, 137, str: 1), 22, [93, 93, 93, 93, 73, 73] },
        { "level-137 hat 25", () => Item(6, 101, 0, 137, str: 1), 25, [93, 93, 93, 93, 130, 130] },
        // Level 250: armour 17 per stat and 14-27 attack; a weapon nothing from star 16 on.
        { "level-250 hat 25", () => Item(6, 101, 0, 250), 25, [159, 159, 159, 159, 195, 195] },
        // PAtk 300 gains 7 on stars 1-8, 8 on 9-14 and 9 on 15 (113 in all).
        { "level-250 weapon 25", () => Item(4, 101, 1, 250, pAtk: 300), 25, [40, 40, 0, 0, 113, 0] },
        { "level-251 hat 25", () => Item(6, 101, 0, 251), 25, [40, 40, 40, 40, 0, 0] },
        // Bands 138-149, 160-199 and 200-249 of the weapon attack, 30 and more from star 23.
        { "level-200 weapon 25", () => Item(4, 101, 1, 200, pAtk: 300), 25, [145, 145, 0, 0, 113 + 13 + 13 + 14 + 14 + 15 + 16 + 17 + 34 + 35 + 36, 0] },
        { "level-145 hat 16", () => Item(6, 101, 0, 145), 16, [49, 49, 49, 49, 8, 8] },
        // A part in no star group gains nothing.
        { "pocket", () => Item(2, 101, 0, 150, str: 5), 25, [0, 0, 0, 0, 0, 0] },
        { "part 0", () => Item(0, 101, 0, 150, str: 5), 10, [0, 0, 0, 0, 0, 0] },
        // More than 25 stars count as 25; fewer than 1 as none.
        { "stars above 25", () => Item(6, 101, 0, 250), 30, [159, 159, 159, 159, 195, 195] },
        { "negative stars", () => Item(6, 101, 0, 250), -3, [0, 0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Star_gains(string caseName, Func<EquipTypeDManage> item, int stars, int[] expected)
    {
        Assert.NotEmpty(caseName);
        Assert.Equal(expected, At(item(), stars));
    }

    [Fact]
    public void Flames_never_enter_the_star_gains_but_scrolls_and_float_do()
    {
        var gloves = Item(15, 101, 1, 160);
        gloves.EquipFlame[6] = 50;
        gloves.EquipFlame[0] = 50;
        Assert.Equal([40, 40, 0, 0, 0, 0], At(gloves, 15));

        gloves.EquipScrollEffect[5] = 5;
        gloves.EquipFloat[6] = 1;
        Assert.Equal([40, 40, 0, 0, 7, 7], At(gloves, 15));

        // A weapon's attack total includes its scrolls: 100 + 50 from scrolls gives ⌊150/50⌋ + 1 = 4 at once.
        var weapon = Item(4, 101, 1, 150, pAtk: 100);
        weapon.EquipScrollEffect[5] = 50;
        Assert.Equal(4, At(weapon, 1)[4]);
        weapon.EquipScrollEffect[5] = 0;
        weapon.EquipFloat[5] = -101;
        // A total of -1 gives ⌊-1/50⌋ + 1 = 0.
        Assert.Equal(0, At(weapon, 1)[4]);
    }

    [Fact]
    public void A_recomputation_starts_from_nothing()
    {
        var hat = Item(6, 101, 0, 150);
        At(hat, 25);
        Assert.Equal([6, 6, 6, 6, 0, 0], At(hat, 3));
    }

    private const string StrDex = "STR DEX", IntLuk = "INT LUK", DexLuk = "DEX LUK";

    public static TheoryData<int, string> JobStarStats => new()
    {
        { 101, StrDex }, { 102, StrDex }, { 103, StrDex }, { 104, IntLuk }, { 105, IntLuk }, { 106, IntLuk },
        { 107, StrDex }, { 108, StrDex }, { 109, StrDex }, { 110, DexLuk }, { 111, DexLuk }, { 112, DexLuk },
        { 113, StrDex }, { 114, StrDex }, { 115, StrDex },
        { 201, StrDex }, { 202, StrDex }, { 203, IntLuk }, { 204, StrDex }, { 205, DexLuk }, { 206, StrDex },
        { 301, StrDex }, { 302, IntLuk }, { 303, IntLuk }, { 304, StrDex }, { 305, DexLuk }, { 306, StrDex },
        { 401, StrDex }, { 402, StrDex }, { 403, StrDex }, { 404, IntLuk }, { 405, StrDex }, { 406, "STR DEX LUK" }, { 407, StrDex },
        { 501, StrDex }, { 502, StrDex }, { 503, DexLuk }, { 504, StrDex },
        { 601, StrDex }, { 602, IntLuk }, { 603, StrDex },
        { 701, StrDex }, { 702, IntLuk },
        { 801, DexLuk }, { 802, IntLuk },
        { 901, StrDex }, { 902, IntLuk }, { 903, IntLuk }, { 904, StrDex },
    };

    [Theory]
    [MemberData(nameof(JobStarStats))]
    public void Each_job_raises_its_star_stats(int job, string stats)
    {
        string[] names = ["STR", "DEX", "INT", "LUK"];
        var hat = Item(6, job, 1, 150);
        var raised = At(hat, 1)[..4].Select((g, i) => g == 2 ? names[i] : null).Where(n => n is not null);
        Assert.Equal(stats, string.Join(" ", raised));
        // Magic attack on a weapon's stars 1-15 only for the INT and LUK jobs.
        var weapon = Item(4, job, 1, 150, pAtk: 10, mAtk: 10);
        Assert.Equal(stats == IntLuk ? 1 : 0, At(weapon, 1)[5]);
    }

    [Fact]
    public void The_table_holds_49_jobs_in_nine_groups()
    {
        Assert.Equal(49, EquipTypeDJobs.All.Count);
        Assert.Equal(JobStarStats.Select(r => r.Data.Item1), EquipTypeDJobs.All.Select(j => j.Value));
        Assert.Equal([15, 6, 6, 7, 4, 3, 2, 2, 4], Enumerable.Range(1, 9).Select(g => EquipTypeDJobs.InGroup(g).Count()));
    }
}
