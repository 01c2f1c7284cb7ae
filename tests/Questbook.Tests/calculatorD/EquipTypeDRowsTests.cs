/*
 * Checks the text rows calculator D builds for an item, and the input fields that feed them. A
 * row's total is base + flame + float + stars + scrolls, and those sources sit in parallel arrays
 * where entries 0 to 3 are the main stats and 5 and 6 physical and magic attack. Some tests fill
 * the arrays by hand and call RefreshEquipDetails; others choose an item first, which puts a name
 * row at index 0 and, once scrolls are used, a summary row at index 1. Several switch the culture,
 * since numbers must read and print the same under any.
 */
using System.Globalization;
using Questbook.Calculators;
using Questbook.Frame;
using Questbook.Ui;
using static Questbook.Tests.CalculatorD.EquipTypeDFixture;

namespace Questbook.Tests.CalculatorD;

[Collection(StaticState.Name)]
public sealed class EquipTypeDRowsTests : IDisposable
{
    private readonly EquipTypeDFixture t = new();
    /// <summary>
    /// Captured before a test can change it, so that Dispose can put it back for whatever runs
    /// next.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        t.Dispose();
    }

    private EquipTypeDManage P => t.Page;

    /// <summary>
    /// No item is chosen, so there is no name row. Strength is 10 + 5 + 8 + 6 = 29, with stars and
    /// scrolls merged into +14 and split in brackets because both are present. Magic attack is 0 −
    /// 3 + 7 = 4. Dexterity has a base alone and stays a plain white row, and luck, at zero, has
    /// none.
    /// </summary>
    [Fact]
    public void A_changed_stat_shows_its_total_then_base_flame_float_and_gains()
    {
        var p = P;
        p.EquipBasic[0] = 10;
        p.EquipFlame[0] = 5;
        p.EquipStar[0] = 8;
        p.EquipScrollEffect[0] = 6;
        p.EquipBasic[1] = 12;
        p.EquipBasic[5] = 3;
        p.EquipFloat[5] = 2;
        p.EquipStar[5] = 4;
        p.EquipFloat[6] = -3;
        p.EquipScrollEffect[6] = 7;
        p.EquipFlame[2] = 9;
        p.RefreshEquipDetails();
        Assert.Equal(
        [
            "<color=#00ffffff>力量 : +29</color>  <color=#ffffffff>(10</color>  <color=#00ff00ff>+5</color>  <color=#00ffffff>+14(星8 + 捲6)</color><color=#ffffffff>)</color>",
            "<color=#ffffffff>敏捷 : +12</color>",
            "<color=#00ffffff>智力 : +9</color>  <color=#ffffffff>(0</color>  <color=#00ff00ff>+9</color><color=#ffffffff>)</color>",
            "<color=#00ffffff>物攻 : +9</color>  <color=#ffffffff>(3</color>  <color=#00ffffff>+浮2</color>  <color=#00ffffff>+4</color><color=#ffffffff>)</color>",
            "<color=#00ffffff>魔攻 : +4</color>  <color=#ffffffff>(0</color>  <color=#ff0000ff>-浮3</color>  <color=#00ffffff>+7</color><color=#ffffffff>)</color>",
        ], t.RowTexts());
        Assert.Equal([29, 12, 9, 0, 0, 9, 4], p.EquipFinal[..7]);
    }

    [Fact]
    public void Rows_are_5_percent_of_the_screen_tall_and_sized_by_the_text_step()
    {
        GameDataManager.FontFactor = 5;
        t.OpenWith(6, Line("帽子", "6.0.0.150.0.0.1.1.7", "10.0.0.0.0.0.0"));
        t.ChooseItem(101, 6);
        var rows = P.EquipDetailsContent.Children;
        Assert.All(rows, r => Assert.Equal((int)(Screen.Height * 0.05), r.SizeDelta.Y));
        var name = (Text)rows[0].GetChild(0);
        // Text step 5 adds 20 to both base sizes, so the name goes from 28 to 48 and a stat row
        // from 20 to 40.
        Assert.Equal((TextAlign.Center, 28 + 20), (name.Align, name.FontSize));
        Assert.Equal(20 + 20, ((Text)rows[1].GetChild(0)).FontSize);
    }

    /// <summary>
    /// Rich text is turned off for such a name, and it isn't wrapped in the usual white colour tag.
    /// Otherwise the tag inside the name would be applied instead of shown.
    /// </summary>
    [Fact]
    public void A_name_with_tags_of_its_own_shows_as_plain_text()
    {
        t.OpenWith(6, Line("<color=#ff0000ff>紅帽", "6.0.0.150.0.0.1.1.7", "10.0.0.0.0.0.0"));
        t.ChooseItem(101, 6);
        var name = (Text)P.EquipDetailsContent.Children[0].GetChild(0);
        Assert.Equal(("<color=#ff0000ff>紅帽", false), (name.Value, name.RichText));
    }

    [Theory]
    [InlineData(101, "物攻", "5.00")]
    [InlineData(104, "魔攻", "5.00")]
    public void The_summary_row_counts_the_scroll_kinds_and_the_average_attack(int job, string attack, string average)
    {
        // German formatting writes a decimal comma, so the expected 5.00 fails if the average is
        // printed in the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        t.OpenWith(6, Line("帽子", "6.0.0.150.0.0.1.1.7", "0.0.0.0.0.0.0"));
        t.ChooseItem(job, 6);
        // On a hat, kind 1 gives 5 attack and kind 2 gives 7. With the custom 3 that is 5 + 5 + 7
        // + 3 = 20 over 4 scrolls, or 5.00. Job 104 averages magic attack instead of physical.
        AddKinds(1, 1, 2);
        AddCustom(job == 104 ? "0.0.0.0.0.3" : "0.0.0.0.3.0");
        Assert.Equal($"<color=#ffffffff>使用卷軸4卷，卷均{attack}: {average}\nRed: 2   X: 1   V: 0   B: 0   自訂: 1</color>", t.RowTexts()[1]);
    }

    /// <summary>
    /// The result is rounded, not cut: 6.666… shows as 6.67.
    /// </summary>
    [Fact]
    public void The_average_keeps_two_decimals()
    {
        t.OpenWith(6, Line("帽子", "6.0.0.150.0.0.1.1.7", "0.0.0.0.0.0.0"));
        t.ChooseItem(101, 6);
        AddKinds(1, 2, 3);
        // (5 + 7 + 8) / 3
        Assert.StartsWith("<color=#ffffffff>使用卷軸3卷，卷均物攻: 6.67\n", t.RowTexts()[1]);
    }

    private void AddKinds(params int[] kinds)
    {
        foreach (var kind in kinds)
        {
            // AddScrollToList with type 1 reads the kind from the dropdown, so the value has to be
            // set first. It is set silently to leave out the change handler.
            P.ScrollDropdown.SetValueWithoutNotify(kind);
            P.AddScrollToList(1, "");
        }
    }

    private void AddCustom(string values)
    {
        // Type 2 takes its values from the text: six integers joined by dots, with physical attack
        // fifth and magic attack sixth.
        P.ScrollDropdown.SetValueWithoutNotify(0);
        P.AddScrollToList(2, values);
    }

    /// <summary>
    /// Flame (1) and custom (17) fields take 0 to 999, while float fields (11) also go down to
    /// −999. Surrounding spaces and a plus sign are accepted; empty, fractional or out-of-range
    /// text is refused.
    /// </summary>
    public static TheoryData<int, string, int> Inputs => new()
    {
        // Index, text typed, the value stored (7 is the value before).
        { 1, "1000", 7 }, { 1, "-1", 7 }, { 1, "", 7 }, { 1, "abc", 7 }, { 1, "1.5", 7 }, { 1, " +12 ", 12 }, { 1, "999", 999 }, { 1, "0", 0 },
        { 11, "-5", -5 }, { 11, "-999", -999 }, { 11, "-1000", 7 }, { 11, "1000", 7 }, { 11, "", 7 },
        { 17, "1000", 7 }, { 17, "-1", 7 }, { 17, "42", 42 },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Inputs_store_whole_numbers_in_range_and_otherwise_keep_the_value(int index, string text, int stored)
    {
        // Arabic culture data can use other sign symbols, so parsing has to be independent of the
        // current culture for "-5" and " +12 " to work.
        CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
        var p = P;
        var input = new InputField("probe") { Text = "7" };
        // Stores 7 first, so a refused text can be told apart from one that was stored as 0.
        p.GetInput(input, index);
        input.Text = text;
        p.GetInput(input, index);
        Assert.Equal(stored, index switch { 1 => p.EquipFlame[0], 11 => p.EquipFloat[0], _ => p.CustomSTR });
    }

    [Fact]
    public void Each_input_stores_into_its_entry_and_the_others_store_nothing()
    {
        t.Open();
        var p = P;
        var wired = new (InputField Input, Func<int> Stored)[]
        {
            (p.FlameStrInput, () => p.EquipFlame[0]), (p.FlameDexInput, () => p.EquipFlame[1]), (p.FlameIntInput, () => p.EquipFlame[2]),
            (p.FlameLukInput, () => p.EquipFlame[3]), (p.FlamePAtkInput, () => p.EquipFlame[5]), (p.FlameMAtkInput, () => p.EquipFlame[6]),
            (p.FloatStrInput, () => p.EquipFloat[0]), (p.FloatDexInput, () => p.EquipFloat[1]), (p.FloatIntInput, () => p.EquipFloat[2]),
            (p.FloatLukInput, () => p.EquipFloat[3]), (p.FloatPAtkInput, () => p.EquipFloat[5]), (p.FloatMAtkInput, () => p.EquipFloat[6]),
            (p.CustomStrInput, () => p.CustomSTR), (p.CustomDexInput, () => p.CustomDEX), (p.CustomIntInput, () => p.CustomINT),
            (p.CustomLukInput, () => p.CustomLUK), (p.CustomPAtkInput, () => p.CustomPAtt), (p.CustomMAtkInput, () => p.CustomMAtt),
        };
        foreach (var panel in new Node[] { p.FlamePanel, p.FloatPanel, p.CustomScrollPanel }) panel.SetActive(true);
        // Each field gets a different number from 1 to 18, so a field wired to another's entry
        // breaks the sequence below.
        for (var i = 0; i < wired.Length; i++) wired[i].Input.Enter((i + 1).ToString(CultureInfo.InvariantCulture));
        Assert.Equal(Enumerable.Range(1, 18), wired.Select(w => w.Stored()));

        // Copies are needed here, because comparing the live arrays with themselves would always
        // succeed.
        var (flame, flt) = (p.EquipFlame.ToArray(), p.EquipFloat.ToArray());
        var probe = new InputField("probe") { Text = "5" };
        // None of these indexes belongs to a field. Index 5 would land on entry 4 of the flame
        // array, which no input fills and which must stay 0.
        foreach (var index in new[] { 0, 5, 8, 9, 10, 23, -1 }) p.GetInput(probe, index);
        Assert.Equal(flame, p.EquipFlame);
        Assert.Equal(flt, p.EquipFloat);
        Assert.Equal((0, 0), (p.EquipFlame[4], p.EquipFloat[4]));
    }

    [Fact]
    public void Typed_flames_show_when_the_basic_tab_opens()
    {
        t.OpenWith(6, Line("帽子", "6.0.0.150.0.0.1.1.7", "10.0.0.0.0.0.0"));
        t.ChooseItem(101, 6);
        P.FlameBtn.Click();
        P.FlameStrInput.Enter("5");
        // Typing stores the value but doesn't redraw the rows; opening the basic tab does.
        Assert.Equal("<color=#ffffffff>力量 : +10</color>", t.RowTexts()[1]);
        P.BasicBtn.Click();
        Assert.Equal((true, false), (P.BasicPanel.ActiveSelf, P.FlamePanel.ActiveSelf));
        Assert.Equal("<color=#00ffffff>力量 : +15</color>  <color=#ffffffff>(10</color>  <color=#00ff00ff>+5</color><color=#ffffffff>)</color>", t.RowTexts()[1]);
        // Switching tabs keeps what was typed.
        P.FlameBtn.Click();
        Assert.Equal("5", P.FlameStrInput.Text);
    }
}
