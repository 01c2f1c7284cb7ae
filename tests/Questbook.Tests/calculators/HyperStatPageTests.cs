/*
 * Drives the hyper stat page as a user would: it fills the twelve boxes, presses the boss or
 * levelling button and compares the result text. The page parses and checks each box, then prints
 * either the list of rejected figures, a message about an unbroken defence, or the allocation. The
 * constructor opens the page on a fresh scene for each test case, so boxes start empty. The scene
 * replaces static platform services, which is why the class is in the StaticState collection.
 */
using Questbook.Calculators;

namespace Questbook.Tests.Calculators;

[Collection(StaticState.Name)]
public sealed class HyperStatPageTests : IDisposable
{
    // Level, attack, primary, secondary, crit rate, crit damage, damage, boss damage, own arcane, map arcane, boss defence, ignore.
    private static readonly string[] Typical = { "250", "3000", "40000", "4000", "80", "60", "50", "200", "1100", "880", "300", "90" };

    private const string AllBossLines =
        "發生錯誤:\n等級請輸入200~300。\n主屬輸入錯誤\n副屬輸入錯誤\n攻擊力輸入錯誤\n爆擊機率輸入錯誤\n爆擊傷害輸入錯誤\n傷害輸入錯誤\n"
        + "Boss傷害輸入錯誤\n自身祕法輸入錯誤\n地圖祕法輸入錯誤，\n若不在Arc區則輸入0\nBoss防禦輸入錯誤\n無視防禦輸入錯誤\n";

    private readonly CalculatorScene t = new();
    private readonly CalEffectTypeAManage page;

    public HyperStatPageTests() => page = t.Open<CalEffectTypeAManage>(t.Layer.CalEffectTypeAPanel);

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Fills all the boxes from a copy, so the shared Typical array is not changed. The index in a
    /// change counts from 1, in the order listed above Typical.
    /// </summary>
    private void Type(string[] figures, params (int Index, string Text)[] changes)
    {
        var texts = (string[])figures.Clone();
        foreach (var (index, text) in changes) texts[index - 1] = text;
        for (var i = 0; i < texts.Length; i++) page.Inputs[i].Text = texts[i];
    }

    private string Boss(params (int, string)[] changes)
    {
        Type(Typical, changes);
        page.CalBossBtn.Click();
        return page.ResultText.Value;
    }

    private string Levelling(params (int, string)[] changes)
    {
        Type(Typical, changes);
        page.CalLevelBtn.Click();
        return page.ResultText.Value;
    }

    /// <summary>
    /// Under de-DE the comma is the decimal sign, so this fails if the page reads \"300.0\" or
    /// prints the effect by the current culture. The culture is put back afterwards so that later
    /// tests on the thread are not affected.
    /// </summary>
    [Theory]
    [InlineData("zh-TW")]
    [InlineData("de-DE")]
    public void Boss_mode_prints_the_allocation(string culture)
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.Equal(
                "打王建議配點如下:\n點數預算 = 894 實際消耗 = 894\n極限屬性的效益為 = 1.76380297957425\n"
                + "攻擊力提升至 LV 4\n主屬性提升至 LV 2\n副屬性提升至  LV 1\n爆擊機率提升至 LV 11\n爆擊傷害提升至 LV 7\n"
                + "傷害提升至 LV 10\nBoss傷害提升至 LV 10\n祕法符文提升至 LV 9\n無視防禦提升至 LV 11\n",
                Boss((11, "300.0"), (12, "90")));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The exp level is paid first: 894 - 550 = 344 points go to the other stats. The secondary
    /// stat stays at level 0 and so gets no line.
    /// </summary>
    [Fact]
    public void Levelling_mode_prints_the_exp_line_and_the_allocation()
    {
        Assert.Equal(
            "練等建議配點如下:\n點數預算 = 894\n效益消耗 = 344 經驗值消耗 = 550\n極限屬性的效益為 = 1.37159748733346\n"
            + "經驗值提升至 LV 15\n攻擊力提升至 LV 3\n主屬性提升至 LV 3\n爆擊機率提升至 LV 9\n爆擊傷害提升至 LV 6\n"
            + "傷害提升至 LV 7\n祕法符文提升至 LV 9\n",
            Levelling());
    }

    /// <summary>
    /// A null error means the figure is accepted. Both ends of a range are tried where they matter:
    /// ignore must stay below 100, while boss defence may be exactly 500. Whole-number boxes take
    /// spaces and a plus sign but no decimals, and a comma is refused rather than read as a decimal
    /// or group sign. A crit rate of 500 is valid; the stat is merely left out.
    /// </summary>
    [Theory]
    [InlineData(1, "199", "發生錯誤:\n等級請輸入200~300。\n")]
    [InlineData(1, "301", "發生錯誤:\n等級請輸入200~300。\n")]
    [InlineData(1, "", "發生錯誤:\n等級請輸入200~300。\n")]
    [InlineData(10, "", "發生錯誤:\n地圖祕法輸入錯誤，\n若不在Arc區則輸入0\n")]
    [InlineData(10, "1321", "發生錯誤:\n地圖祕法輸入錯誤，\n若不在Arc區則輸入0\n")]
    [InlineData(12, "100", "發生錯誤:\n無視防禦輸入錯誤\n")]
    [InlineData(12, "99.99", null)]
    [InlineData(11, "500", null)]
    [InlineData(11, "500.01", "發生錯誤:\nBoss防禦輸入錯誤\n")]
    [InlineData(11, "3,5", "發生錯誤:\nBoss防禦輸入錯誤\n")]
    [InlineData(8, "901", "發生錯誤:\nBoss傷害輸入錯誤\n")]
    [InlineData(2, " +3000 ", null)]
    [InlineData(2, "3000.5", "發生錯誤:\n攻擊力輸入錯誤\n")]
    [InlineData(5, "500", null)]
    public void Boss_mode_checks_each_figure(int index, string text, string? error)
    {
        var result = Boss((index, text));
        if (error is null) Assert.StartsWith("打王建議配點如下:\n", result);
        else Assert.Equal(error, result);
    }

    /// <summary>
    /// The boxes are still empty here. Levelling does not check boss damage, boss defence or
    /// ignore, so its list is the boss list without those three lines.
    /// </summary>
    [Fact]
    public void Every_figure_missing_lists_every_line_in_order_and_levelling_asks_only_its_nine()
    {
        page.CalBossBtn.Click();
        Assert.Equal(AllBossLines, page.ResultText.Value);
        page.CalLevelBtn.Click();
        Assert.Equal(AllBossLines.Replace("Boss傷害輸入錯誤\n", "").Replace("Boss防禦輸入錯誤\n", "").Replace("無視防禦輸入錯誤\n", ""),
            page.ResultText.Value);
    }

    /// <summary>
    /// Boss damage is not checked in levelling but still counts when it is valid: 900 changes the
    /// result, while 5000 and \"abc\" are treated as 0 and raise no error.
    /// </summary>
    [Fact]
    public void Levelling_runs_with_the_boss_figures_empty_and_ignores_an_unchecked_boss_damage()
    {
        var empty = Levelling((8, ""), (11, ""), (12, ""));
        Assert.StartsWith("練等建議配點如下:\n", empty);
        Assert.Equal(Levelling((8, "0")), Levelling((8, "5000")));
        Assert.Equal(Levelling((8, "0")), Levelling((8, "abc")));
        Assert.NotEqual(Levelling((8, "0")), Levelling((8, "900")));
    }

    [Fact]
    public void A_crit_rate_at_100_and_a_map_arcane_of_0_leave_their_lines_out()
    {
        var result = Boss((5, "100"), (10, "0"));
        Assert.StartsWith("打王建議配點如下:\n", result);
        Assert.DoesNotContain("爆擊機率", result);
        Assert.DoesNotContain("祕法符文", result);
    }

    /// <summary>
    /// What is left of the defence must be below 100 % to be broken. 400 % with ignore 75 leaves
    /// exactly 100 %, which still counts as unbroken. In all three cases ignore level 15 would
    /// help, leaving 55 %, 82.5 % and 55 %, so the player is asked for more ignore instead.
    /// </summary>
    [Theory]
    [InlineData("100", "0")]
    [InlineData("150", "0")]
    [InlineData("400", "75")]
    public void An_unbroken_defence_that_ignore_could_break_gets_a_message(string defence, string ignore) =>
        Assert.Equal("以目前的無視防禦無法對此Boss破防，\n請提高無視防禦後再計算。", Boss((11, defence), (12, ignore)));

    /// <summary>
    /// Even level 15 leaves 275 % of this defence. The checks for a minus or infinity sign guard
    /// against a ratio divided by 1 - X leaking into the text when X is 1 or more.
    /// </summary>
    [Fact]
    public void Beyond_any_ignore_level_ignore_drops_out_and_the_rest_is_allocated()
    {
        var result = Boss((11, "500"), (12, "0"));
        Assert.StartsWith("打王建議配點如下:\n", result);
        Assert.DoesNotContain("無視防禦", result);
        Assert.DoesNotContain("-", result);
        Assert.DoesNotContain("∞", result);
    }

    /// <summary>
    /// The number and its validity are separate. Code that reads the number has to look at the flag
    /// too, because an out-of-range value is kept as typed and 0 may stand for unreadable text.
    /// </summary>
    [Fact]
    public void A_figure_outside_its_range_keeps_its_number_and_a_wrong_text_reads_0()
    {
        page.LevelInput.Text = "350";
        Assert.Equal((350, false), (page.Level, page.LevelValid));
        page.LevelInput.Text = "abc";
        Assert.Equal((0, false), (page.Level, page.LevelValid));
        page.BossDefInput.Text = "600.5";
        Assert.Equal((600.5, false), (page.BossDef, page.BossDefValid));
    }

    /// <summary>
    /// The page's MergeTable takes its limit from SP, so SP must be set first. With 3 points, the
    /// pair costing 3 + 1 = 4 is dropped.
    /// </summary>
    [Fact]
    public void The_page_merges_within_its_own_budget()
    {
        page.SP = 3;
        var a = new List<Table> { new(0, 1, 100), new(3, 2, 105) };
        var b = new List<Table> { new(0, 1, 200), new(1, 3, 201) };
        var merged = page.MergeTable(a, b);
        Assert.Equal(new[] { 0, 1, 3 }, merged.Select(e => e.SP));
        // Three points for an effect of 2 lose to one point for 3.
        Assert.Equal(new[] { 0, 1 }, page.ClearTable(merged).Select(e => e.SP));
    }

    /// <summary>
    /// Opening and closing the help leaves result and figures alone; only leaving the page and
    /// showing it again clears the boxes, numbers, budget and flags.
    /// </summary>
    [Fact]
    public void Showing_the_page_again_resets_it_and_the_help_keeps_the_figures()
    {
        Boss();
        page.AdvanceBtn!.Click();
        Assert.True(page.AdvancePanel!.ActiveSelf);
        page.AdvanceReturnBtn!.Click();
        Assert.StartsWith("打王建議配點如下:\n", page.ResultText.Value);
        Assert.True(page.LevelValid);

        t.Tick(back: true);
        t.Hub.EffectDetailsBtn.Click();
        t.Hub.CalEffectTypeABtn.Click();
        Assert.Equal("", page.ResultText.Value);
        Assert.All(page.Inputs, i => Assert.Equal("", i.Text));
        Assert.Equal((0, 0, false), (page.Level, page.SP, page.IgnoreValid));
    }
}
