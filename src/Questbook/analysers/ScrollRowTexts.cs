/*
 * Turns an equipment part, job type, scroll id and item level into the two labels of one scroll
 * row. For is the way in: it settles honour ids first, then maps the part to a text group and
 * splits the remaining ids into attack scrolls and spell traces. One helper per kind checks that
 * the combination exists, picks its numbers from the static tables and formats them through Name
 * and Terms. A null from a helper passes straight to the caller as "no texts". The tables are only
 * read, so calls need no order.
 */
using System.Globalization;
using Questbook.Equipment;

namespace Questbook.Analysers;

/// <summary>
/// The name and effect text of one applied scroll on analyser A's Scroll tab, by the item's text
/// group, the job type, the scroll id and the item's spell-trace level band. Labels only: the
/// gains themselves come from the enhancement math.
/// </summary>
internal static class ScrollRowTexts
{
    /// <summary>
    /// Shoulder has no switch arm of its own. It falls to the default arms, which give it the
    /// accessory wording for attack scrolls but the armour table for spell traces.
    /// </summary>
    private enum TextGroup
    {
        Accessory,
        Shoulder,
        Armour,
        Gloves,
        Weapon,
    }

    /// <summary>
    /// Attack is used by the gloves only and has no key in the word and job-type dictionaries, so
    /// the other helpers must turn it away before they index those.
    /// </summary>
    private enum Trace
    {
        Str,
        Dex,
        Int,
        Luk,
        Hp,
        Attack,
    }

    private const int Magician = 1;
    /// <summary>
    /// An id above this base carries its own amount: 103 reads as attack +3.
    /// </summary>
    private const int HonorBase = 100;

    private static readonly Dictionary<int, TextGroup> Groups = new()
    {
        [1] = TextGroup.Accessory, [2] = TextGroup.Accessory, [4] = TextGroup.Accessory,
        [6] = TextGroup.Accessory, [7] = TextGroup.Accessory, [12] = TextGroup.Accessory,
        [13] = TextGroup.Shoulder,
        [5] = TextGroup.Armour, [8] = TextGroup.Armour, [9] = TextGroup.Armour, [10] = TextGroup.Armour,
        [11] = TextGroup.Armour, [15] = TextGroup.Armour, [16] = TextGroup.Armour,
        [14] = TextGroup.Gloves,
        [3] = TextGroup.Weapon, [17] = TextGroup.Weapon,
    };

    // Attack scrolls 1-5: the scroll's own word and the item word of its name.
    private static readonly string[] AttackScrollWords = ["真。極電", "RED", "X", "V", "究極的黑暗"];
    /// <summary>
    /// Differs from AttackScrollWords only in the casing of its second word.
    /// </summary>
    private static readonly string[] WeaponScrollWords = ["真。極電", "Red", "X", "V", "究極的黑暗"];
    /// <summary>
    /// This array and the three after it are indexed by scroll id minus 1, so each needs five
    /// entries, in step with the word arrays.
    /// </summary>
    private static readonly int[] ArmourAttack = [4, 5, 7, 8, 9];
    private static readonly int[] ArmourAllStats = [0, 0, 0, 0, 2];
    private static readonly int[] WeaponAttack = [9, 10, 12, 13, 14];
    private static readonly int[] WeaponAllStats = [4, 8, 10, 11, 14];

    /// <summary>Spell traces 7-29: family and rate (0 = 100%, 1 = 70%, 2 = 30%, 3 = 15%).</summary>
    private static readonly Dictionary<int, (Trace Family, int Rate)> Traces = new()
    {
        [7] = (Trace.Str, 0), [8] = (Trace.Str, 1), [9] = (Trace.Str, 2), [22] = (Trace.Str, 3),
        [10] = (Trace.Dex, 0), [11] = (Trace.Dex, 1), [12] = (Trace.Dex, 2), [23] = (Trace.Dex, 3),
        [13] = (Trace.Int, 0), [14] = (Trace.Int, 1), [15] = (Trace.Int, 2), [24] = (Trace.Int, 3),
        [16] = (Trace.Luk, 0), [17] = (Trace.Luk, 1), [18] = (Trace.Luk, 2), [25] = (Trace.Luk, 3),
        [19] = (Trace.Hp, 0), [20] = (Trace.Hp, 1), [21] = (Trace.Hp, 2), [29] = (Trace.Hp, 3),
        [26] = (Trace.Attack, 0), [27] = (Trace.Attack, 1), [28] = (Trace.Attack, 2),
    };

    /// <summary>
    /// Indexed by the Rate of a trace, so the order must match the rate numbers in Traces.
    /// </summary>
    private static readonly string[] RateWords = ["100%", "70%", "30%", "15%"];

    private static readonly Dictionary<Trace, string> FamilyWords = new()
    {
        [Trace.Str] = "力量", [Trace.Dex] = "敏捷", [Trace.Int] = "智力", [Trace.Luk] = "幸運", [Trace.Hp] = "HP",
    };

    /// <summary>
    /// Used in effect texts, while FamilyWords goes into names; they differ only for Hp, which is
    /// named HP but grants MaxHP.
    /// </summary>
    private static readonly Dictionary<Trace, string> StatWords = new()
    {
        [Trace.Str] = "力量", [Trace.Dex] = "敏捷", [Trace.Int] = "智力", [Trace.Luk] = "幸運", [Trace.Hp] = "MaxHP",
    };

    // The job types each family serves, in the accessory and weapon tables and in the armour table.
    private static readonly Dictionary<Trace, int[]> AccessoryJobTypes = new()
    {
        [Trace.Str] = [0, 3, 4], [Trace.Dex] = [2, 3, 4], [Trace.Int] = [1], [Trace.Luk] = [3, 4], [Trace.Hp] = [0],
    };

    /// <summary>
    /// Wider than the accessory lists: job type 0 is served by every family here. A Dex trace for
    /// job type 0 therefore has texts on armour but none on an accessory or weapon.
    /// </summary>
    private static readonly Dictionary<Trace, int[]> ArmourJobTypes = new()
    {
        [Trace.Str] = [0, 3, 4], [Trace.Dex] = [0, 2, 3, 4], [Trace.Int] = [0, 1], [Trace.Luk] = [0, 3, 4], [Trace.Hp] = [0],
    };

    // Accessory table, [rate][band]: one term.
    private static readonly int[][] AccessoryStat = [[1, 1, 2], [2, 2, 3], [3, 4, 5]];
    private static readonly int[][] AccessoryHp = [[50, 50, 100], [100, 100, 150], [150, 200, 250]];

    // Armour table, [rate][band]: stat / MaxHP / defence, and MaxHP / defence.
    private static readonly (int Stat, int Hp, int Def)[][] ArmourStat =
    [
        [(1, 5, 1), (2, 20, 2), (3, 30, 3)],
        [(2, 15, 2), (3, 40, 4), (4, 70, 5)],
        [(3, 30, 4), (5, 70, 7), (7, 120, 10)],
    ];

    /// <summary>
    /// Separate from ArmourStat because an Hp trace has a single MaxHP term, with no stat beside
    /// it.
    /// </summary>
    private static readonly (int Hp, int Def)[][] ArmourHp =
    [
        [(55, 1), (120, 2), (180, 3)],
        [(115, 2), (190, 4), (270, 5)],
        [(180, 4), (320, 7), (470, 10)],
    ];

    // Weapon table, [rate][band]: attack and the family's own term (0 for none).
    private static readonly (int Attack, int Stat)[][] WeaponStat =
    [
        [(1, 0), (2, 0), (3, 1)],
        [(2, 0), (3, 1), (5, 2)],
        [(3, 1), (5, 2), (7, 3)],
        [(5, 2), (7, 3), (9, 4)],
    ];

    private static readonly (int Attack, int Hp)[][] WeaponHp =
    [
        [(1, 0), (2, 0), (3, 50)],
        [(2, 0), (3, 50), (5, 100)],
        [(3, 50), (5, 100), (7, 150)],
        [(5, 100), (7, 150), (9, 200)],
    ];

    /// <summary>
    /// The row's name and effect, or null where the id, part, job type and level have no texts
    /// (the row then keeps its template's labels).
    /// </summary>
    public static (string Name, string Effect)? For(int part, int jobType, int id, int level)
    {
        // Tested before the part and job type, so an honour id gets its texts even where those
        // would give null. Id 100 itself is not one and ends as null.
        if (id > HonorBase) return ("榮耀攻擊力卷軸", "攻擊力+" + N(id - HonorBase));
        if (!Groups.TryGetValue(part, out var group) || jobType is < 0 or > 4) return null;
        if (id is >= 1 and <= 5) return AttackScroll(group, jobType, id - 1);
        if (!Traces.TryGetValue(id, out var trace)) return null;
        // Every table row has three columns, so the band must lie in 0 to 2.
        var band = ScrollTables.TierRow(level);
        return group switch
        {
            TextGroup.Gloves => GlovesTrace(jobType, trace),
            TextGroup.Weapon => WeaponTrace(jobType, trace, band),
            TextGroup.Accessory => AccessoryTrace(jobType, trace, band),
            _ => ArmourTrace(jobType, trace, band),
        };
    }

    /// <summary>
    /// Only weapons and gloves switch to the magic attack word for job type 1; the other groups
    /// keep the plain one. Weapon, job type 1, id 2 (i = 1) gives an effect of magic attack +10 and
    /// all stats +8.
    /// </summary>
    private static (string, string) AttackScroll(TextGroup group, int jobType, int i)
    {
        var magician = jobType == Magician;
        var attackWord = magician ? "魔法攻擊力" : "攻擊力";
        return group switch
        {
            TextGroup.Weapon => (WeaponScrollWords[i] + (magician ? "武器魔法攻擊力卷軸" : "武器攻擊力卷軸"),
                Terms((attackWord, WeaponAttack[i]), ("全屬性", WeaponAllStats[i]))),
            TextGroup.Gloves => (AttackScrollWords[i] + "防具攻擊力卷軸",
                Terms((attackWord, ArmourAttack[i]), ("全屬性", ArmourAllStats[i]))),
            TextGroup.Armour => (AttackScrollWords[i] + "防具攻擊力卷軸",
                Terms(("攻擊力", ArmourAttack[i]), ("全屬性", ArmourAllStats[i]))),
            _ => (AttackScrollWords[i] + "飾品攻擊力卷軸",
                Terms(("攻擊力", ArmourAttack[i]), ("全屬性", ArmourAllStats[i]))),
        };
    }

    /// <summary>
    /// The amount follows the rate alone, 1, 2 or 3, so no level band is passed in.
    /// </summary>
    private static (string, string)? GlovesTrace(int jobType, (Trace Family, int Rate) trace)
    {
        if (trace.Family != Trace.Attack) return null;
        var word = jobType == Magician ? "魔法攻擊力" : "攻擊力";
        return (Name(word, trace.Rate), Terms((word, trace.Rate switch { 0 => 1, 1 => 2, _ => 3 })));
    }

    private static (string, string)? WeaponTrace(int jobType, (Trace Family, int Rate) trace, int band)
    {
        // The Attack test must stay first: looking that family up in AccessoryJobTypes would
        // throw.
        if (trace.Family == Trace.Attack || !AccessoryJobTypes[trace.Family].Contains(jobType)) return null;
        var attackWord = trace.Family == Trace.Int ? "魔法攻擊力" : "攻擊力";
        var (attack, own) = trace.Family == Trace.Hp ? WeaponHp[trace.Rate][band] : WeaponStat[trace.Rate][band];
        // Id 22 for job type 0 in band 2 reads (9, 4), giving attack +9 and Str +4. In band 0, id
        // 7 reads (1, 0) and shows attack +1 alone.
        return (Name(FamilyWords[trace.Family], trace.Rate), Terms((attackWord, attack), (StatWords[trace.Family], own)));
    }

    private static (string, string)? AccessoryTrace(int jobType, (Trace Family, int Rate) trace, int band)
    {
        // The accessory tables stop at the 30% row, so a 15% trace (rate 3) has to leave here or
        // the index would run past the end.
        if (trace.Family == Trace.Attack || trace.Rate > 2 || !AccessoryJobTypes[trace.Family].Contains(jobType)) return null;
        var amount = trace.Family == Trace.Hp ? AccessoryHp[trace.Rate][band] : AccessoryStat[trace.Rate][band];
        return (Name(FamilyWords[trace.Family], trace.Rate), Terms((StatWords[trace.Family], amount)));
    }

    // The armour and shoulder groups.
    private static (string, string)? ArmourTrace(int jobType, (Trace Family, int Rate) trace, int band)
    {
        // Same guard as for accessories, since the armour tables also have three rate rows, but
        // checked against the wider job lists.
        if (trace.Family == Trace.Attack || trace.Rate > 2 || !ArmourJobTypes[trace.Family].Contains(jobType)) return null;
        var name = Name(FamilyWords[trace.Family], trace.Rate);
        if (trace.Family == Trace.Hp)
        {
            var (hp, def) = ArmourHp[trace.Rate][band];
            return (name, Terms(("MaxHP", hp), ("防禦力", def)));
        }
        // Id 11 for job type 2 in band 1 reads (3, 40, 4): Dex +3, MaxHP +40, defence +4.
        var (stat, hp2, def2) = ArmourStat[trace.Rate][band];
        return (name, Terms((StatWords[trace.Family], stat), ("MaxHP", hp2), ("防禦力", def2)));
    }

    private static string Name(string familyWord, int rate) => "咒文" + RateWords[rate] + "(" + familyWord + ")";

    // Terms joined by one blank; a term with 0 is left out.
    private static string Terms(params (string Word, int Amount)[] terms) =>
        string.Join(' ', terms.Where(t => t.Amount != 0).Select(t => t.Word + "+" + N(t.Amount)));

    /// <summary>
    /// Keeps the digits and sign independent of the machine's regional settings.
    /// </summary>
    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
