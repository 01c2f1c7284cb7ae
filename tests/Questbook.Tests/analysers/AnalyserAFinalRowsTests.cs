/*
 * Checks the text, order and size of the equipment detail rows that EquipTypeAManage draws, and
 * the flame and float entries that feed them. Each test gets its own page from AnalyserPage.NewA,
 * and Dispose closes it. The row tests skip the page's pickers: Rows puts a hand-made record into
 * CurrentEquip, refreshes and reads the texts back. The entry tests call PickWeapon first, then
 * drive the buttons and inputs and compare CurrentEquip with the labels.
 */
using Questbook.Analysers;
using Questbook.Equipment;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Analysers;

/// <summary>
/// Some tests write the static GameDataManager.FontFactor. xUnit runs the classes of one collection
/// one after another, so they cannot change it under each other.
/// </summary>
[Collection(StaticState.Name)]
public sealed class AnalyserAFinalRowsTests : IDisposable
{
    private readonly AnalyserPage host;
    private readonly EquipTypeAManage a;

    /// <summary>
    /// xUnit builds a new instance for every test case, so each row of theory data also starts from
    /// a fresh page.
    /// </summary>
    public AnalyserAFinalRowsTests() => a = AnalyserPage.NewA(out host);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Replaces the current record, so whatever was picked before no longer counts. The texts come
    /// back raw, colour tags included.
    /// </summary>
    private List<string> Rows(EquipmentDetails record)
    {
        a.CurrentEquip = record;
        a.RefreshEquipDetails();
        return a.EquipDetailsContent.Children.Select(r => ((Text)r.GetChild(0)).Value).ToList();
    }

    /// <summary>
    /// The name has two characters on purpose: a shorter one gets no row, and the expected lists
    /// start with it.
    /// </summary>
    private static EquipmentDetails Item(Action<EquipmentDetails> set)
    {
        var e = new EquipmentDetails { Name = "測試", Index = "110" };
        set(e);
        return e;
    }

    /// <summary>
    /// A stat with only a base is one white part. Any bonus turns the total cyan and adds a
    /// bracket: base, flame, float marked 浮, then star and scroll as one sum. For DEX 40 + 24 + 2 +
    /// 9 + 15 = 90, the green +24 is the flame and the last +24 is scroll 9 plus star 15. Attack
    /// splits that sum only when both are present. The plus before the total is fixed, so a total
    /// of -1 reads "+-1".
    /// </summary>
    public static TheoryData<string, Action<EquipmentDetails>, string> Golden => new()
    {
        { "plain STR", e => e.STR = 40, "<color=#ffffffff>力量 : +40</color>" },
        { "scroll on base 0", e => e.ScrollSTR = 3,
            "<color=#00ffffff>力量 : +3</color>  <color=#ffffffff>(0</color>  <color=#00ffffff>+3</color><color=#ffffffff>)</color>" },
        { "negative float", e => { e.STR = 40; e.FloatSTR = -3; },
            "<color=#00ffffff>力量 : +37</color>  <color=#ffffffff>(40</color>  <color=#ff0000ff>-浮3</color><color=#ffffffff>)</color>" },
        { "negative float on nothing", e => e.FloatLUK = -1,
            "<color=#00ffffff>幸運 : +-1</color>  <color=#ffffffff>(0</color>  <color=#ff0000ff>-浮1</color><color=#ffffffff>)</color>" },
        { "every part of a stat", e => { e.DEX = 40; e.FlameDEX = 24; e.FloatDEX = 2; e.ScrollDEX = 9; e.StarDEX = 15; },
            "<color=#00ffffff>敏捷 : +90</color>  <color=#ffffffff>(40</color>  <color=#00ff00ff>+24</color>  <color=#00ffffff>+浮2</color>  <color=#00ffffff>+24</color><color=#ffffffff>)</color>" },
        { "attack broken down", e => { e.PAtk = 150; e.StarPAtk = 10; e.ScrollPAtk = 15; },
            "<color=#00ffffff>攻擊力 : +175</color>  <color=#ffffffff>(150</color>  <color=#00ffffff>+25(星10 + 捲15)</color><color=#ffffffff>)</color>" },
        { "a star gain alone", e => { e.PAtk = 150; e.StarPAtk = 5; },
            "<color=#00ffffff>攻擊力 : +155</color>  <color=#ffffffff>(150</color>  <color=#00ffffff>+5</color><color=#ffffffff>)</color>" },
        { "magic attack scroll alone", e => { e.MAtk = 9; e.ScrollMAtk = 4; },
            "<color=#00ffffff>魔法攻擊力 : +13</color>  <color=#ffffffff>(9</color>  <color=#00ffffff>+4</color><color=#ffffffff>)</color>" },
        { "HP takes no float", e => { e.MaxHP = 200; e.FlameMaxHP = 300; e.StarMaxHP = 50; },
            "<color=#00ffffff>MaxHP : +550</color>  <color=#ffffffff>(200</color>  <color=#00ff00ff>+300</color>  <color=#00ffffff>+50</color><color=#ffffffff>)</color>" },
        { "boss flame on base 0", e => e.FlameBossDamage = 30,
            "<color=#00ffffff>Boss攻擊時傷害  +30%</color>  <color=#ffffffff>(0</color>  <color=#00ff00ff>+30%</color><color=#ffffffff>)</color>" },
        { "plain boss damage", e => e.BossDamage = 30, "<color=#ffffffff>Boss攻擊時傷害  +30%</color>" },
        { "ignore defence", e => e.Ignore = 10, "<color=#ffffffff>無視怪物防禦力10%</color>" },
        { "total damage", e => e.FlameTotalDamage = 6,
            "<color=#00ffffff>總傷害 : +6%</color>  <color=#ffffffff>(0%</color>  <color=#00ff00ff>+6%</color><color=#ffffffff>)</color>" },
        { "all stats", e => e.FlameAllstate = 5,
            "<color=#00ffffff>全部屬性 : +5%</color>  <color=#ffffffff>(0%</color>  <color=#00ff00ff>+5%</color><color=#ffffffff>)</color>" },
    };

    [Theory]
    [MemberData(nameof(Golden))]
    public void A_row_reads_exactly(string _, Action<EquipmentDetails> set, string row)
    {
        // Comparing the whole list also proves that stats left at zero get no row.
        Assert.Equal(["測試", row], Rows(Item(set)));
    }

    [Fact]
    public void Rows_come_in_their_order_and_all_stats_is_not_added_to_the_stats()
    {
        // The fields are set in exactly the reverse of the expected row order, so the order cannot
        // come from the order of assignment.
        var rows = Rows(Item(e =>
        {
            e.FlameAllstate = 5; e.FlameTotalDamage = 6; e.Ignore = 10; e.BossDamage = 30; e.MAtk = 1; e.PAtk = 1;
            e.MaxHP = 1; e.LUK = 1; e.INT = 1; e.DEX = 1; e.STR = 1;
        }));
        string[] heads = ["測試", "<color=#ffffffff>力量", "<color=#ffffffff>敏捷", "<color=#ffffffff>智力", "<color=#ffffffff>幸運",
            "<color=#ffffffff>MaxHP", "<color=#ffffffff>攻擊力", "<color=#ffffffff>魔法攻擊力", "<color=#ffffffff>Boss", "<color=#ffffffff>無視",
            "<color=#00ffffff>總傷害", "<color=#00ffffff>全部屬性"];
        // The count is checked first because Zip stops at the shorter list and would hide a
        // missing or extra row.
        Assert.Equal(heads.Length, rows.Count);
        Assert.All(heads.Zip(rows), p => Assert.StartsWith(p.First, p.Second, StringComparison.Ordinal));
        // The 5% all-stats flame has its own row only; STR 1 still ends as 1.
        Assert.Equal(1, a.CurrentEquip.FinalSTR);
    }

    [Theory]
    [InlineData("a", 0)]
    [InlineData("", 0)]
    [InlineData("ab", 1)]
    public void Only_a_name_of_two_or_more_characters_has_a_row(string name, int rows)
    {
        Assert.Equal(rows, Rows(new EquipmentDetails { Name = name }).Count);
    }

    [Fact]
    public void Rows_are_sized_by_the_screen_and_the_text_step()
    {
        // Set before Rows, because the font size asserted below is given while the rows are built.
        GameDataManager.FontFactor = 5;
        Rows(Item(e => e.STR = 1));
        var name = a.EquipDetailsContent.GetChild(0);
        var stat = a.EquipDetailsContent.GetChild(1);
        Assert.Equal(new UiVector(1080, 117), name.SizeDelta);
        Assert.Equal((TextAlign.Center, TextAlign.Left), (name.GetChild<Text>(0).Align, stat.GetChild<Text>(0).Align));
        Assert.Equal(40, stat.GetChild<Text>(0).FontSize);
        // The template row is only copied: after a refresh it still has no parent and an empty
        // text.
        Assert.Null(a.EquipmentDetailsElement.Parent);
        Assert.Equal("", a.EquipmentDetailsElement.GetChild<Text>(0).Value);
    }

    [Fact]
    public void The_pages_sizing_leaves_font28_texts_alone()
    {
        GameDataManager.FontFactor = 1;
        // All three texts start at 10, so a size of 10 at the end means the text was skipped. The
        // other two end eight below the number in their font name.
        var root = new Node("r");
        var sized = root.Add(new Text("a", "", 10, "Font44"));
        var kept = root.Add(new Text("b", "", 10, "Font28"));
        var hidden = root.Add(new Node("h"));
        var deep = hidden.Add(new Text("c", "", 10, "Font32"));
        // Hidden before the sizing, to show that texts under an inactive node are reached too.
        hidden.SetActive(false);
        EquipTypeAManage.CheckFontSize(root);
        Assert.Equal((36, 10, 24), (sized.FontSize, kept.FontSize, deep.FontSize));
    }

    private void PickWeapon() => a.PickHeroAxe();

    /// <summary>
    /// A refused entry leaves the stored value alone. Both bounds are included, so 500 is stored
    /// and 501 is not. Spaces around the number and a leading plus pass; separators, decimals and
    /// numbers too large for an int do not.
    /// </summary>
    [Theory]
    [InlineData(1, "500", 500)]
    [InlineData(1, "501", 7)]
    [InlineData(1, "-1", 7)]
    [InlineData(1, "0", 0)]
    [InlineData(1, " 12 ", 12)]
    [InlineData(1, "+12", 12)]
    [InlineData(1, "", 7)]
    [InlineData(1, "12.5", 7)]
    [InlineData(1, "1,000", 7)]
    [InlineData(1, "abc", 7)]
    [InlineData(1, "99999999999", 7)]
    [InlineData(5, "5000", 5000)]
    [InlineData(5, "5001", 7)]
    [InlineData(10, "500", 500)]
    public void A_flame_is_stored_only_within_its_bounds(int index, string typed, int stored)
    {
        PickWeapon();
        var input = a.FlameInputs[index - 1];
        a.FlameBtn.Click();
        // Stores 7 first, so that a refused entry (still 7) differs from one stored as 0.
        input.Enter("7");
        input.Enter(typed);
        var field = index switch { 1 => a.CurrentEquip.FlameSTR, 5 => a.CurrentEquip.FlameMaxHP, _ => a.CurrentEquip.FlameBossDamage };
        Assert.Equal(stored, field);
        // The box keeps what was typed, even when it was refused or stored without its spaces.
        Assert.Equal(typed, input.Text);
    }

    [Fact]
    public void Flames_show_at_the_next_basic_and_survive_a_star_change()
    {
        PickWeapon();
        a.FlameBtn.Click();
        a.FlamePAtkInput.Enter("30");
        a.FlameTotalDamageInput.Enter("6");
        a.FlameHPInput.Enter("900");
        // The entries alone do not redraw the rows; that happens when the basic tab opens.
        Assert.DoesNotContain(RowTexts(), r => r.Contains("總傷害", StringComparison.Ordinal));

        a.BasicBtn.Click();
        // 295 is the axe's own attack, and 295 + 30 = 325.
        Assert.Contains("<color=#00ffffff>攻擊力 : +325</color>  <color=#ffffffff>(295</color>  <color=#00ff00ff>+30</color><color=#ffffffff>)</color>", RowTexts());
        Assert.Contains(RowTexts(), r => r.StartsWith("<color=#00ffffff>總傷害 : +6%", StringComparison.Ordinal));
        Assert.Contains(RowTexts(), r => r.StartsWith("<color=#00ffffff>MaxHP : +900</color>", StringComparison.Ordinal));

        a.StarDropdown.Choose(23);
        Assert.Equal(30, a.CurrentEquip.FlamePAtk);
        // The star part is read from the record, so the check is that the flame is still counted,
        // not how much 23 stars give.
        Assert.Equal(295 + 30 + a.CurrentEquip.StarPAtk, a.CurrentEquip.FinalPAtk);
    }

    [Fact]
    public void A_new_item_empties_the_flames_and_floats()
    {
        PickWeapon();
        a.FlameBtn.Click();
        a.FlameStrInput.Enter("40");
        a.FloatSTRPlus();
        a.EquipDropdown.Choose(3);
        // Both the page's texts and the record's fields must be reset, or one would show a bonus
        // the other lacks.
        Assert.Equal(("", "力量: 0", 0, 0), (a.FlameStrInput.Text, a.FloatSTRText.Value, a.CurrentEquip.FlameSTR, a.CurrentEquip.FloatSTR));
    }

    [Fact]
    public void Fifteen_presses_stop_at_ten_each_way()
    {
        PickWeapon();
        a.FloatBtn.Click();
        for (var i = 0; i < 15; i++) a.FloatSTRPlusBtn.Click();
        Assert.Equal((10, "力量: 10"), (a.CurrentEquip.FloatSTR, a.FloatSTRText.Value));
        // From 0, 25 presses would reach -25 without the lower limit.
        for (var i = 0; i < 25; i++) a.FloatMATTMinusBtn.Click();
        Assert.Equal((-10, "魔法攻擊力: -10"), (a.CurrentEquip.FloatMAtk, a.FloatMATTText.Value));
        // One press back gives -9, so presses beyond the limit are not saved up.
        a.FloatMATTPlus();
        Assert.Equal("魔法攻擊力: -9", a.FloatMATTText.Value);
    }

    [Fact]
    public void Each_float_button_steps_its_own_stat()
    {
        PickWeapon();
        a.FloatBtn.Click();
        (Button Plus, Button Minus, Func<EquipmentDetails, int> Field, Text Label, string Prefix)[] floats =
        [
            (a.FloatSTRPlusBtn, a.FloatSTRMinusBtn, e => e.FloatSTR, a.FloatSTRText, "力量: "),
            (a.FloatDEXPlusBtn, a.FloatDEXMinusBtn, e => e.FloatDEX, a.FloatDEXText, "敏捷: "),
            (a.FloatINTPlusBtn, a.FloatINTMinusBtn, e => e.FloatINT, a.FloatINTText, "智力: "),
            (a.FloatLUKPlusBtn, a.FloatLUKMinusBtn, e => e.FloatLUK, a.FloatLUKText, "幸運: "),
            (a.FloatPATTPlusBtn, a.FloatPATTMinusBtn, e => e.FloatPAtk, a.FloatPATTText, "物理攻擊力: "),
            (a.FloatMATTPlusBtn, a.FloatMATTMinusBtn, e => e.FloatMAtk, a.FloatMATTText, "魔法攻擊力: "),
        ];
        // Stat i gets i + 1 steps up and two down, so it ends at i - 1: STR -1, DEX 0, up to magic
        // attack 4. The different results expose a button wired to another stat.
        for (var i = 0; i < floats.Length; i++)
        {
            for (var n = 0; n <= i; n++) floats[i].Plus.Click();
            floats[i].Minus.Click();
            floats[i].Minus.Click();
        }
        // Compared only after all the clicking, so a later button that disturbs an earlier stat is
        // caught.
        Assert.All(floats.Select((f, i) => (f, i)), x =>
        {
            Assert.Equal(x.i - 1, x.f.Field(a.CurrentEquip));
            Assert.Equal(x.f.Prefix + (x.i - 1), x.f.Label.Value);
        });
    }

    /// <summary>
    /// Reads the rows as they stand. Unlike Rows it does not refresh, which the test for stale rows
    /// depends on.
    /// </summary>
    private List<string> RowTexts() => a.EquipDetailsContent.Children.Select(r => ((Text)r.GetChild(0)).Value).ToList();
}
