/*
 * Checks CalEquip.CalEquipScroll against ScrollAnalysisReferenceSearch by comparing their report
 * texts, on 600 generated items and on a few with 28 scrolls. Generate draws an item, a job type
 * and a scroll count, and TypeFinals then fills in the final values from a random scroll mix,
 * often with some noise. Both searches get the same object, so the comparison relies on neither
 * writing to it. The draws come from one seeded Random, which ties each case to the number and
 * order of the calls before it.
 */
using Questbook.Equipment;

namespace Questbook.Tests.Equipment;

public class ScrollAnalysisSearchTests
{
    /// <summary>
    /// Includes slots the analysis turns down, such as 105, 120 and 121, so failures are compared
    /// too.
    /// </summary>
    private static readonly string[] Codes =
    [
        "101", "105", "1062102", "1080601", "109", "1100101", "1112101", "1122102", "113", "1140601", "1150601",
        "116", "11799", "11899", "119", "120", "121", "123", "124", "125", "126", "127",
    ];

    /// <summary>
    /// Neighbours such as 74 and 75 or 137 and 138 sample both sides of a possible level step.
    /// </summary>
    private static readonly int[] Levels = [0, 50, 74, 75, 100, 114, 115, 130, 137, 138, 145, 150, 155, 160, 180, 200, 201];

    [Fact]
    public void GeneratedSearchMatchesThePlainNestedLoops()
    {
        // The fixed seed repeats the same cases on each run. Adding or removing a draw in the
        // helpers shifts the later cases and can lose an outcome that the last assertion expects.
        var random = new Random(20240607);
        var kinds = new HashSet<ScrollAnalysisOutcomeKind>();
        var mismatches = new List<string>();
        for (var i = 0; i < 600; i++)
        {
            var (equip, jobType, total) = Generate(random, i);
            var expected = ScrollAnalysisReferenceSearch.Report(equip, jobType, total);
            var actual = CalEquip.CalEquipScroll(equip, jobType, total);
            // Runs the search directly as well, because the report is only text and does not
            // expose the kind.
            kinds.Add(ScrollAnalysisSearch.Run(equip, jobType, total).Kind);
            // Stores at most five differences, enough to study without flooding the failure
            // message.
            if (expected != actual && mismatches.Count < 5)
                mismatches.Add($"#{i} {equip.Index} L{equip.Level} star {equip.Star} job {jobType} N {total} " +
                               $"atk {equip.PAtk}/{equip.MAtk} final {equip.FinalPAtk}/{equip.FinalMAtk}:\n{expected}\n--- got ---\n{actual}");
        }

        Assert.Empty(mismatches);
        // The generated inputs reach every outcome, so the comparison covers every pass.
        Assert.Equal(Enum.GetValues<ScrollAnalysisOutcomeKind>().Length, kinds.Count);
    }

    [Fact]
    public void LargestScrollCountMatchesThePlainNestedLoops()
    {
        // The 22-slot hat with six extra scrolls, 25 stars and gloves with a total near 0.
        var hat = new EquipmentDetails { Index = "110", Level = 150, STR = 45, DEX = 45, Star = 25, FinalSTR = 200, FinalDEX = 210, FinalPAtk = 400 };
        var gloves = new EquipmentDetails { Index = "119", Level = 150, PAtk = -130, Star = 15, FinalPAtk = 3, FinalSTR = 7 };
        // With 28 scrolls over five kinds there are 35,960 tuples per pass. Job type 1 reads the
        // magic fields, which the gloves leave at 0.
        foreach (var (equip, jobType) in new[] { (hat, 0), (gloves, 0), (gloves, 1) })
            Assert.Equal(ScrollAnalysisReferenceSearch.Report(equip, jobType, 28), CalEquip.CalEquipScroll(equip, jobType, 28));
    }

    private static (EquipmentDetails Equip, int JobType, int Total) Generate(Random random, int i)
    {
        // Every seventh case is gloves whose totals can reach 0, which is where the star gains
        // depend on the candidate tried before.
        var zeroGloves = i % 7 == 3;
        var equip = new EquipmentDetails
        {
            Index = zeroGloves ? "119" : Codes[random.Next(Codes.Length)],
            Level = Levels[random.Next(Levels.Length)],
            STR = Stat(random), DEX = Stat(random), INT = Stat(random), LUK = Stat(random),
            Universal = random.Next(4) == 0,
        };
        // Decides only how large the drawn attack is, so the physical lane will do although the
        // job type is not drawn yet.
        var weapon = ScrollAnalysisTables.GroupOf(equip.ItemSlotCode, false) == AnalysisGroup.Weapon;
        equip.PAtk = random.Next(6) == 0 ? -random.Next(40) : random.Next(weapon ? 250 : 30);
        equip.MAtk = random.Next(3) == 0 ? 0 : random.Next(weapon ? 250 : 30);

        // One draw in twenty gives 5 and another gives -1, the values just outside the accepted 0
        // to 4.
        var jobType = random.Next(20) switch { 0 => 5, 1 => -1, _ => random.Next(5) };
        var total = random.Next(40) switch { 0 => 0, 1 => 18 + random.Next(6), _ => 1 + random.Next(12) };
        equip.Star = random.Next(20) switch
        {
            0 => new[] { -1, 26, 30 }[random.Next(3)],
            < 8 => 0,
            _ => 1 + random.Next(25),
        };
        if (zeroGloves)
        {
            equip.Star = 5 + random.Next(21);
            // Reaches slightly past what the scrolls can add: 10 scrolls give at most 90 and the
            // base goes down to -101, so totals fall on both sides of 0.
            equip.PAtk = -random.Next(9 * Math.Max(total, 1) + 12);
            equip.MAtk = -random.Next(9 * Math.Max(total, 1) + 12);
        }

        TypeFinals(random, equip, jobType, total, zeroGloves);
        return (equip, jobType, total);
    }

    private static int Stat(Random random) => random.Next(8) == 0 ? -random.Next(30) : random.Next(60);

    /// <summary>Types finals as some real combination would give them, then often disturbs them.</summary>
    private static void TypeFinals(Random random, EquipmentDetails equip, int jobType, int total, bool zeroGloves)
    {
        var magic = jobType == 1;
        var group = ScrollAnalysisTables.GroupOf(equip.ItemSlotCode, magic);
        var weapon = group == AnalysisGroup.Weapon;
        var statRule = Array.IndexOf(ScrollAnalysisTables.StatRuleCodes, equip.ItemSlotCode) >= 0;
        var attack = weapon ? ScrollAnalysisTables.WeaponAttack : ScrollAnalysisTables.FirstGroupAttack;
        var stats = weapon ? ScrollAnalysisTables.WeaponStats : statRule ? ScrollAnalysisTables.StatRuleStats : ScrollAnalysisTables.NoStats;

        var counts = new int[5];
        for (var k = 0; k < total; k++)
            counts[random.Next(5)]++;
        var scrollAttack = counts.Select((c, k) => c * attack[k]).Sum();
        var scrollStats = counts.Select((c, k) => c * stats[k]).Sum();

        var trial = new EquipmentDetails(equip);
        if (magic) trial.ScrollMAtk = scrollAttack; else trial.ScrollPAtk = scrollAttack;
        trial.ScrollSTR = trial.ScrollDEX = trial.ScrollINT = trial.ScrollLUK = scrollStats;
        var floatAttack = random.Next(3) == 0 ? random.Next(6) : 0;
        if (magic) trial.FloatMAtk = floatAttack; else trial.FloatPAtk = floatAttack;
        // Totals are added up first so that the stars see this mix's attack, then again to include
        // what the stars gave. The clamp lets rejected job types get finals too.
        CalEquip.AddToFinalState(trial);
        CalEquip.CalStarEnhance(trial, Math.Clamp(jobType, 0, 4));
        CalEquip.AddToFinalState(trial);

        // Half the cases stay exact, four in ten move by up to 12, and one in ten gains 250 to
        // 419, which leads past the scroll mixes. One RED on a starless ring plus 300 is a gap of
        // 305, 6 above the last single value, and so near.
        var noise = random.Next(10) switch
        {
            < 5 => 0,
            < 9 => random.Next(-12, 13),
            _ => random.Next(250, 420),
        };
        equip.FinalPAtk = trial.FinalPAtk + (magic ? random.Next(-3, 4) : noise);
        equip.FinalMAtk = trial.FinalMAtk + (magic ? noise : random.Next(-3, 4));
        if (zeroGloves && random.Next(2) == 0)
        {
            equip.FinalPAtk = random.Next(-4, 5);
            equip.FinalMAtk = random.Next(-4, 5);
        }

        // One case in three shifts each stat separately by up to 6, to exercise the warnings and
        // stat refusals.
        var statsExact = random.Next(3) > 0;
        equip.FinalSTR = trial.FinalSTR + (statsExact ? 0 : random.Next(-6, 7));
        equip.FinalDEX = trial.FinalDEX + (statsExact ? 0 : random.Next(-6, 7));
        equip.FinalINT = trial.FinalINT + (statsExact ? 0 : random.Next(-6, 7));
        equip.FinalLUK = trial.FinalLUK + (statsExact ? 0 : random.Next(-6, 7));
    }
}
