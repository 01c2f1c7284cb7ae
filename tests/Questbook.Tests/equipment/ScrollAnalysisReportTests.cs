/*
 * Pins the full report text that CalEquip.CalEquipScroll gives for hand-built items, and checks
 * that the call leaves the item as it was. Small factories describe the items, Cases joins each to
 * a job type, a scroll count and the expected text, and Report builds the item and compares. Whole
 * strings are compared, so spacing counts too: the exact hat report has aligned counts without
 * equals signs, while the ring report writes them with one. A change of wording or layout has to
 * be made in the expected strings as well.
 */
using Questbook.Equipment;

namespace Questbook.Tests.Equipment;

public class ScrollAnalysisReportTests
{
    /// <summary>
    /// Shared by searches that ran out of candidates and by input turned down before any search,
    /// such as job type 5 or zero scrolls, so the text alone does not tell the two apart.
    /// </summary>
    private const string Failure = "卷軸分析: 找不到可能的組合，數值是否有輸入錯誤?";

    /// <summary>
    /// Returns a Func rather than an item, so each case builds its own record when it runs and
    /// shares no state with another. No stats are set and a ring of this slot has no stat rule, so
    /// at 0 stars a match on attack alone is reported with the warning.
    /// </summary>
    private static Func<EquipmentDetails> Ring(int attack, int finalAttack, int star = 0) => () =>
        new EquipmentDetails { Name = "希拉的憤怒", Index = "101", Level = 100, PAtk = attack, Star = star, FinalPAtk = finalAttack };

    /// <summary>頂級培羅德戒指: all four stats 10, attack 8.</summary>
    private static Func<EquipmentDetails> PerodRing(int star, int finalAttack, int finalStats) => () =>
        new EquipmentDetails
        {
            Name = "頂級培羅德戒指", Index = "1012504", Level = 150, STR = 10, DEX = 10, INT = 10, LUK = 10, PAtk = 8, Star = star,
            FinalSTR = finalStats, FinalDEX = finalStats, FinalINT = finalStats, FinalLUK = finalStats, FinalPAtk = finalAttack,
        };

    /// <summary>
    /// The four gap arguments are what the scrolls must have added, since the finals are built as
    /// base plus gap and the INT and LUK bases stay 0. Base attack is 0 too, so finalAttack equals
    /// the attack gap. One fitting gap is enough: with two B scrolls, 4, 1, 0, 0 passes on STR
    /// alone, while 3, 3, 3, 3 fits no mix.
    /// </summary>
    private static Func<EquipmentDetails> Hat(int finalAttack, int gapSTR, int gapDEX, int gapINT, int gapLUK) => () =>
        new EquipmentDetails
        {
            Name = "帽子", Index = "1100101", Level = 140, STR = 40, DEX = 40, Star = 0,
            FinalSTR = 40 + gapSTR, FinalDEX = 40 + gapDEX, FinalINT = gapINT, FinalLUK = gapLUK, FinalPAtk = finalAttack,
        };

    /// <summary>
    /// DEX, INT and LUK end where they began, so only finalSTR can supply a stat gap other than 0.
    /// With finalAttack 162 over 150, finalSTR 50 gives a gap of 10 and one X (12) fits exactly.
    /// With finalSTR 40 every gap is 0, X is refused, and the search falls to RED (10) plus a float
    /// of 2, with the warning.
    /// </summary>
    private static Func<EquipmentDetails> Weapon(int finalAttack, int finalSTR, int star = 0, int attack = 150) => () =>
        new EquipmentDetails
        {
            Name = "夫尼爾", Index = "1080604", Level = 150, STR = 40, DEX = 40, PAtk = attack, Star = star,
            FinalSTR = finalSTR, FinalDEX = 40, FinalPAtk = finalAttack,
        };

    /// <summary>
    /// Sets both lanes, because job type 1 reads the magic fields and the other valid job types
    /// read the physical ones. Stars and stats keep their defaults.
    /// </summary>
    private static Func<EquipmentDetails> Item(string index, int level, int attack, int finalAttack, int magicAttack = 0, int finalMagicAttack = 0) => () =>
        new EquipmentDetails
        {
            Index = index, Level = level, PAtk = attack, FinalPAtk = finalAttack, MAtk = magicAttack, FinalMAtk = finalMagicAttack,
        };

    /// <summary>Gloves with a negative base attack, so that a candidate's total can be 0.</summary>
    private static Func<EquipmentDetails> Gloves(int attack, int finalAttack, int finalSTR) => () =>
        new EquipmentDetails { Name = "手套", Index = "119", Level = 150, PAtk = attack, Star = 5, FinalPAtk = finalAttack, FinalSTR = finalSTR };

    /// <summary>
    /// Each row holds a label, an item factory, a job type, a scroll count and the expected text.
    /// Expected numbers can be checked by hand: the 17-star ring has base 8, six RED at 5 and 19
    /// from stars, which makes 57; with one RED it makes 32, so a typed 33 needs a float of 1.
    /// Averages are scroll attack over scroll count, so 1 over 8 is 0.125 and prints as 0.13. The
    /// near cases sit just past the last single value: 405 is 6 above 100 + 299, while 500 is too
    /// far and fails.
    /// </summary>
    public static TheoryData<string, Func<EquipmentDetails>, int, int, string> Cases => new()
    {
        {
            "ring, exact: RED 3 comes before 極電 2 + X 1, warned", Ring(100, 115), 0, 3,
            "警告! 僅有攻擊力符合!請確認屬性是否正確!\n數值:\n最終攻擊力 = 115 原始攻擊力 = 100\n星力攻擊力 = 0 卷軸攻擊力 = 15\n卷軸數 = 3\n卷軸分析:\n極電(4) = 0張\nRED(5) = 3張\nX(7) = 0張\nV(8) = 0張\nB(9) = 0張\n卷均攻 = 5.00"
        },
        {
            "hat, exact: B 2 with a stat gap of 4, aligned counts", Hat(18, 4, 1, 0, 0), 0, 2,
            "數值:\n最終攻擊力 = 18 原始攻擊力 = 0\n星力攻擊力 = 0 卷軸攻擊力 = 18\n卷軸數 = 2\n卷軸分析:\n極電(4) 0張\nRED (5) 0張\nX   (7) 0張\nV   (8) 0張\nB   (9) 2張\n卷均攻 9.00"
        },
        {
            "hat without a stat gap of 4: nothing fits, below", Hat(18, 3, 3, 3, 3), 0, 2,
            "最終攻擊力 = 18 原始攻擊力 = 0\n分析失敗! 數值低於艾比卷軸!\n卷軸數 = 2\n卷均攻 = 9.00(此卷均攻無參考價值!)"
        },
        {
            "weapon, exact", Weapon(162, 50), 0, 1,
            "數值:\n最終攻擊力 = 162 原始攻擊力 = 150\n星力攻擊力 = 0 卷軸攻擊力 = 12\n卷軸數 = 1\n卷軸分析:\n極電(9) = 0張\nRED(10) = 0張\nX(12) = 1張\nV(13) = 0張\nB(14) = 0張\n卷均攻 = 12.00"
        },
        {
            "weapon whose stats fit no scroll: float 2 with RED, warned", Weapon(162, 40), 0, 1,
            "警告! 僅有攻擊力符合!請確認屬性是否正確!\n數值:\n最終攻擊力 = 162 原始攻擊力 = 150\n星力攻擊力 = 0 卷軸攻擊力 = 10\n卷軸數 = 1\n卷軸分析:\n極電(9) = 0張\nRED(10) = 1張\nX(12) = 0張\nV(13) = 0張\nB(14) = 0張\n攻擊有浮動:2\n卷均攻 10.00"
        },
        {
            "ring, float 1, warned", Ring(100, 106), 0, 1,
            "警告! 僅有攻擊力符合!請確認屬性是否正確!\n數值:\n最終攻擊力 = 106 原始攻擊力 = 100\n星力攻擊力 = 0 卷軸攻擊力 = 5\n卷軸數 = 1\n卷軸分析:\n極電(4) = 0張\nRED(5) = 1張\nX(7) = 0張\nV(8) = 0張\nB(9) = 0張\n攻擊有浮動:1\n卷均攻 = 5.00"
        },
        {
            "hat, float 1 with B, stats fit", Hat(10, 2, 0, 0, 0), 0, 1,
            "數值:\n最終攻擊力 = 10 原始攻擊力 = 0\n星力攻擊力 = 0 卷軸攻擊力 = 9\n卷軸數 = 1\n卷軸分析:\n極電(4) = 0張\nRED(5) = 0張\nX(7) = 0張\nV(8) = 0張\nB(9) = 1張\n攻擊有浮動:1\n卷均攻 = 9.00"
        },
        {
            "ring, 17 stars, stats fit", PerodRing(17, 57, 72), 0, 6,
            "數值:\n最終攻擊力 = 57 原始攻擊力 = 8\n星力攻擊力 = 19 卷軸攻擊力 = 30\n卷軸數 = 6\n卷軸分析:\n極電(4) = 0張\nRED(5) = 6張\nX(7) = 0張\nV(8) = 0張\nB(9) = 0張\n卷均攻 = 5.00"
        },
        {
            "ring, 17 stars, stats off: warned, stars shown", PerodRing(17, 57, 70), 0, 6,
            "警告! 僅有攻擊力符合!請確認屬性是否正確!\n數值:\n最終攻擊力 = 57 原始攻擊力 = 8\n星力攻擊力 = 19 卷軸攻擊力 = 30\n卷軸數 = 6 星力 = 17\n卷軸分析:\n極電(4) = 0張\nRED(5) = 6張\nX(7) = 0張\nV(8) = 0張\nB(9) = 0張\n卷均攻 = 5.00"
        },
        {
            "weapon, 5 stars", Weapon(182, 60, star: 5), 0, 1,
            "數值:\n最終攻擊力 = 182 原始攻擊力 = 150\n星力攻擊力 = 20 卷軸攻擊力 = 12\n卷軸數 = 1 星力 = 5\n卷軸分析:\n極電(9) = 0張\nRED(10) = 0張\nX(12) = 1張\nV(13) = 0張\nB(14) = 0張\n卷均攻 = 12.00"
        },
        {
            "ring, 17 stars, float 1", PerodRing(17, 33, 72), 0, 1,
            "數值:\n最終攻擊力 = 33 原始攻擊力 = 8\n星力攻擊力 = 19 卷軸攻擊力 = 5\n卷軸數 = 1 星力 = 17\n卷軸分析:\n極電(4) = 0張\nRED(5) = 1張\nX(7) = 0張\nV(8) = 0張\nB(9) = 0張\n攻擊有浮動:1\n卷均攻 = 5.00"
        },
        {
            "weapon, 5 stars, float 1, stats off: warned", Weapon(181, 0, star: 5), 0, 1,
            "警告! 僅有攻擊力符合!請確認屬性是否正確!\n數值:\n最終攻擊力 = 181 原始攻擊力 = 150\n星力攻擊力 = 20 卷軸攻擊力 = 10\n卷軸數 = 1 星力 = 5\n卷軸分析:\n極電(9) = 0張\nRED(10) = 1張\nX(12) = 0張\nV(13) = 0張\nB(14) = 0張\n攻擊有浮動:1\n卷均攻 = 10.00"
        },
        {
            "gloves: the first candidate's stars see the typed attack", Gloves(-9, 1, 12), 0, 1,
            "數值:\n最終攻擊力 = 1 原始攻擊力 = -9\n星力攻擊力 = 1 卷軸攻擊力 = 9\n卷軸數 = 1\n卷軸分析:\n極電(4) = 0張\nRED(5) = 0張\nX(7) = 0張\nV(8) = 0張\nB(9) = 1張\n卷均攻 = 9.00"
        },
        {
            "gloves: the next candidate's stars see the previous candidate's total", Gloves(-10, -2, 10), 0, 1,
            "數值:\n最終攻擊力 = -2 原始攻擊力 = -10\n星力攻擊力 = 0 卷軸攻擊力 = 8\n卷軸數 = 1\n卷軸分析:\n極電(4) = 0張\nRED(5) = 0張\nX(7) = 0張\nV(8) = 1張\nB(9) = 0張\n卷均攻 = 8.00"
        },
        {
            "gloves: of two fitting tuples the one visited first wins, after a zero total", Gloves(-19, -2, 12), 0, 2,
            "數值:\n最終攻擊力 = -2 原始攻擊力 = -19\n星力攻擊力 = 0 卷軸攻擊力 = 17\n卷軸數 = 2\n卷軸分析:\n極電(4) = 0張\nRED(5) = 0張\nX(7) = 0張\nV(8) = 1張\nB(9) = 1張\n卷均攻 = 8.50"
        },
        {
            "ring, below", Ring(100, 119), 0, 5,
            "最終攻擊力 = 119 原始攻擊力 = 100\n分析失敗! 數值低於艾比卷軸!\n卷軸數 = 5\n卷均攻 = 3.80(此卷均攻無參考價值!)"
        },
        {
            "weapon, below", Weapon(119, 40, attack: 100), 0, 5,
            "數值:\n最終攻擊力 = 119 原始攻擊力 = 100\n分析失敗! 數值低於艾比卷軸!\n卷軸數 = 5\n卷均攻 = 3.80(此卷均攻無參考價值!)"
        },
        {
            "ring typed below its base: negative average", Ring(100, 99), 0, 2,
            "最終攻擊力 = 99 原始攻擊力 = 100\n分析失敗! 數值低於艾比卷軸!\n卷軸數 = 2\n卷均攻 = -0.50(此卷均攻無參考價值!)"
        },
        {
            "average rounds a half away from zero", Ring(100, 101), 0, 8,
            "最終攻擊力 = 101 原始攻擊力 = 100\n分析失敗! 數值低於艾比卷軸!\n卷軸數 = 8\n卷均攻 = 0.13(此卷均攻無參考價值!)"
        },
        {
            "stars outside 0-25 skip the passes", Ring(100, 105, star: 26), 0, 1,
            "最終攻擊力 = 105 原始攻擊力 = 100\n分析失敗! 數值低於艾比卷軸!\n卷軸數 = 1\n卷均攻 = 5.00(此卷均攻無參考價值!)"
        },
        {
            "weapon, single value", Weapon(210, 40), 0, 1,
            "數值:\n最終攻擊力 = 210 原始攻擊力 = 150\n星力攻擊力 = 0 卷軸攻擊力 = 60\n分析可能失敗! 可能為榮耀捲或非艾比卷軸!\n卷軸數 = 1\n卷均攻 = 60.00"
        },
        {
            "weapon, 5 stars, far above every candidate: single value", Weapon(200, 40, star: 5), 0, 1,
            "數值:\n最終攻擊力 = 200 原始攻擊力 = 150\n星力攻擊力 = 20 卷軸攻擊力 = 30\n分析可能失敗! 可能為榮耀捲或非艾比卷軸!\n卷軸數 = 1\n卷均攻 = 30.00"
        },
        {
            // Every candidate ends at most 50; float 5 would reach 60, but that pass runs only within 9.
            "weapon 10 above every candidate: no float pass, single value", Weapon(60, 40, star: 15, attack: 21), 0, 1,
            "數值:\n最終攻擊力 = 60 原始攻擊力 = 21\n星力攻擊力 = 20 卷軸攻擊力 = 19\n分析可能失敗! 可能為榮耀捲或非艾比卷軸!\n卷軸數 = 1\n卷均攻 = 19.00"
        },
        {
            "ring, single value", Ring(100, 120), 0, 1,
            "最終攻擊力 = 120 原始攻擊力 = 100\n星力攻擊力 = 0 卷軸攻擊力 = 20\n分析可能失敗! 可能為榮耀捲或非艾比卷軸!\n卷軸數 = 1\n卷均攻 = 20.00"
        },
        {
            "ring, near", Ring(100, 405), 0, 1,
            "最終攻擊力 = 405 原始攻擊力 = 100\n推估出的攻擊力 = 399星力攻擊力 = 0 卷軸攻擊力 = 299\n分析失敗! 但差距些微!\n卷軸數 = 1\n卷均攻 = 299.00"
        },
        {
            "weapon, near", Weapon(455, 40), 0, 1,
            "數值:\n最終攻擊力 = 455 原始攻擊力 = 150\n推估出的攻擊力 = 449星力攻擊力 = 0 卷軸攻擊力 = 299\n分析失敗! 但差距些微!\n卷軸數 = 1\n卷均攻 = 299.00"
        },
        {
            "magic weapon, near: the magic lane tries up to 399", Item("1080602", 150, 0, 0, 200, 605), 1, 1,
            "數值:\n最終攻擊力 = 605 原始攻擊力 = 200\n推估出的攻擊力 = 599星力攻擊力 = 0 卷軸攻擊力 = 399\n分析失敗! 但差距些微!\n卷軸數 = 1\n卷均攻 = 399.00"
        },
        {
            "katara on the physical lane is a weapon", () => new EquipmentDetails { Index = "127", Level = 100, PAtk = 100, FinalPAtk = 112, FinalSTR = 10 }, 3, 1,
            "數值:\n最終攻擊力 = 112 原始攻擊力 = 100\n星力攻擊力 = 0 卷軸攻擊力 = 12\n卷軸數 = 1\n卷軸分析:\n極電(9) = 0張\nRED(10) = 0張\nX(12) = 1張\nV(13) = 0張\nB(14) = 0張\n卷均攻 = 12.00"
        },
        { "ring, far from every value: failure", Ring(100, 500), 0, 1, Failure },
        { "job type 5", Ring(100, 115), 5, 3, Failure },
        { "pocket item", Item("105", 140, 5, 20), 0, 1, Failure },
        { "emblem", Item("120", 140, 2, 20), 0, 1, Failure },
        { "badge", Item("121", 140, 2, 20), 0, 1, Failure },
        { "secondary weapon", Item("123", 140, 2, 20), 0, 1, Failure },
        { "shield", Item("126", 140, 0, 20), 0, 1, Failure },
        { "katara on the magic lane", Item("127", 100, 0, 0, 0, 12), 1, 1, Failure },
        { "no item code", Item("", 100, 0, 12), 0, 1, Failure },
        { "no scrolls: failure rather than a division by zero", Ring(100, 100), 0, 0, Failure },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Report(string name, Func<EquipmentDetails> item, int jobType, int totalScroll, string expected)
    {
        // The label is there to identify a failing row in the test output and plays no part in the
        // analysis; an empty one is refused.
        Assert.True(name.Length > 0);
        // The item is built only here, so a row gets a new record each time it runs.
        Assert.Equal(expected, CalEquip.CalEquipScroll(item(), jobType, totalScroll));
    }

    /// <summary>
    /// Uses the input of the 5-star float case in Cases: 150 + 10 + 20 is 180, so the typed 181 is
    /// explained only after mixes without a float have failed. That puts many trial values for
    /// stars, scrolls, floats and totals through the calculation, and none of them may show up in
    /// the caller's record.
    /// </summary>
    [Fact]
    public void AnalysisLeavesTheRecordUnchanged()
    {
        var weapon = Weapon(181, 0, star: 5)();
        // Gives the list one entry, so that clearing it during the analysis would change the count
        // from 1 to 0.
        weapon.ScrollList.Add(3);
        // Takes the list's count and not the list, because a reference would still equal itself
        // after its contents had changed. The tuple compares by value, so one altered field fails
        // the test.
        var before = (weapon.StarPAtk, weapon.ScrollPAtk, weapon.FloatPAtk, weapon.FinalPAtk, weapon.FinalSTR, weapon.Star, weapon.ScrollList.Count);

        CalEquip.CalEquipScroll(weapon, 0, 1);

        Assert.Equal(before, (weapon.StarPAtk, weapon.ScrollPAtk, weapon.FloatPAtk, weapon.FinalPAtk, weapon.FinalSTR, weapon.Star, weapon.ScrollList.Count));
    }
}
