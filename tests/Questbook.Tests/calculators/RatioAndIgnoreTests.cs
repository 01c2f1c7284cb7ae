/*
 * Tests two calculator pages through their boxes, dropdowns and buttons, comparing the exact
 * result text. The first works out a ratio between stats and attack, the second how much of a boss
 * defence remains after several sources of ignore. Each class opens its page on a new
 * CalculatorScene for each test case and disposes it afterwards. Both share the StaticState
 * collection, because the scene swaps static platform services.
 */
using System.Globalization;
using Questbook.Calculators;

namespace Questbook.Tests.Calculators;

[Collection(StaticState.Name)]
public sealed class RatioCalculatorTests : IDisposable
{
    private readonly CalculatorScene t = new();
    private readonly CalATTStateRatioManage page;

    public RatioCalculatorTests() => page = t.Open<CalATTStateRatioManage>(t.Layer.CalASRPanel);

    public void Dispose() => t.Dispose();

    // In the page's box order: primary, secondary (second box), percentage (third box), attack.
    private string Ratio(string primary, string secondary, string percent, string attack)
    {
        page.PrimaryStateInputField.Enter(primary);
        page.PrimaryPercentInputField.Enter(secondary);
        page.SecondStateInputField.Enter(percent);
        page.ATTInputField.Enter(attack);
        page.CalBtn.Click();
        return page.ResultText.Value;
    }

    /// <summary>
    /// The expected ratios fit (4 × primary + secondary) / (4 × attack × (1 + percent / 100)). The
    /// first row gives 41000 / (2000 × 2) = 10.25 and the third 41000 / (2000 × 16) = 1.281.
    /// Secondary may be 0 but the others start at 1, so the divisor cannot be zero. All rejected
    /// values are listed together, in box order.
    /// </summary>
    [Theory]
    [InlineData("10000", "1000", "100", "500", "攻屬比 =10.250")]
    [InlineData("10000", "0", "1", "333", "攻屬比 =29.733")]
    [InlineData("10000", "1000", "1500", "500", "攻屬比 =1.281")]
    [InlineData("10000", "1000", "0", "500", "發生錯誤:\n主屬%輸入錯誤(1~1500)\n")]
    [InlineData("10000", "1000", "1501", "500", "發生錯誤:\n主屬%輸入錯誤(1~1500)\n")]
    [InlineData("10000", "-1", "100", "500", "發生錯誤:\n副屬輸入錯誤(0~300000)\n")]
    [InlineData("", "", "", "", "發生錯誤:\n主屬輸入錯誤(1~300000)\n副屬輸入錯誤(0~300000)\n主屬%輸入錯誤(1~1500)\n攻擊力輸入錯誤(1~99999)\n")]
    public void The_ratio_or_the_rejected_values(string primary, string secondary, string percent, string attack, string expected) =>
        Assert.Equal(expected, Ratio(primary, secondary, percent, attack));

    [Fact]
    public void The_labels_name_what_each_box_holds()
    {
        // A label has its box's name with Input replaced by Label, so renaming a box without its
        // label breaks this lookup.
        string Label(string input) => ((Questbook.Ui.Text)page.Page.FindByName(input.Replace("Input", "Label"))!).Value;
        Assert.Equal("副屬", Label("PrimaryPercentInputField"));
        Assert.Equal("主屬%", Label("SecondStateInputField"));
    }

    [Fact]
    public void Showing_the_page_again_resets_the_result_without_a_blank()
    {
        Ratio("10000", "1000", "100", "500");
        t.Tick(back: true);
        t.Hub.ATTDetailsBtn.Click();
        t.Hub.CalASRBtn.Click();
        // The cleared text has no blank before the equals sign, whereas a computed result does.
        // The press that follows shows that the values behind the boxes were reset as well.
        Assert.Equal("攻屬比=", page.ResultText.Value);
        Assert.Equal("", page.ATTInputField.Text);
        page.CalBtn.Click();
        Assert.StartsWith("發生錯誤:\n主屬輸入錯誤", page.ResultText.Value);
    }
}

[Collection(StaticState.Name)]
public sealed class IgnoreCalculatorTests : IDisposable
{
    /// <summary>
    /// With no ignore the full defence remains, and even 100 % counts as unbroken: damage needs a
    /// remainder below 100 %.
    /// </summary>
    private const string NothingChosen =
        "等效無視 = 0.00000 %\n400%防->400.000%防->無法破防\n380%防->380.000%防->無法破防\n"
        + "300%防->300.000%防->無法破防\n200%防->200.000%防->無法破防\n100%防->100.000%防->無法破防\n";

    private readonly CalculatorScene t = new();
    private readonly IgnoreManage page;

    public IgnoreCalculatorTests() => page = t.Open<IgnoreManage>(t.Layer.CalIgnorePanel);

    public void Dispose() => t.Dispose();

    private string Calculate(string typed = "")
    {
        page.IgnoreUser_Input.Enter(typed);
        page.CalIgnoreBtn.Click();
        return page.ResultText.Value;
    }

    /// <summary>
    /// Sources multiply what they leave instead of adding up. Two 40 % lines, the 10 % option and a
    /// typed 20 leave 0.6 × 0.6 × 0.9 × 0.8 = 0.2592, an ignore of 74.08 %. For 380 % defence that
    /// leaves 98.496 %, so 1.504 % of the damage gets through, while 400 % keeps 103.68 % and is
    /// not broken.
    /// </summary>
    [Fact]
    public void The_worked_example()
    {
        page.Ignore40_Dropdown.Choose(2);
        page.IgnoreZero_Dropdown.Choose(5);
        Assert.Equal(
            "等效無視 = 74.08000 %\n400%防->103.680%防->無法破防\n380%防->98.496%防->可造成1.504%傷害\n"
            + "300%防->77.760%防->可造成22.240%傷害\n200%防->51.840%防->可造成48.160%傷害\n100%防->25.920%防->可造成74.080%傷害\n",
            Calculate("20"));
        // A second press gives the same text, not an appended one.
        page.CalIgnoreBtn.Click();
        Assert.Equal(1, page.ResultText.Value.Split("等效無視").Length - 1);
    }

    [Fact]
    public void One_40_percent_line_breaks_only_the_100_percent_defence()
    {
        page.Ignore40_Dropdown.Choose(1);
        Assert.Equal(
            "等效無視 = 40.00000 %\n400%防->240.000%防->無法破防\n380%防->228.000%防->無法破防\n"
            + "300%防->180.000%防->無法破防\n200%防->120.000%防->無法破防\n100%防->60.000%防->可造成40.000%傷害\n",
            Calculate());
    }

    /// <summary>
    /// A typed value that is empty, unreadable, zero or negative counts as no ignore and gives no
    /// error, unlike a value above 100.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-5")]
    [InlineData("abc")]
    [InlineData("0")]
    public void Nothing_chosen_and_ignored_typed_values_leave_no_ignore(string typed) =>
        Assert.Equal(NothingChosen, Calculate(typed));

    /// <summary>
    /// The chosen 40 % line is not used either: a refused value replaces the whole result.
    /// \"Infinity\" can be read as a number, so it is caught by the upper limit and not as wrong
    /// text.
    /// </summary>
    [Theory]
    [InlineData("101")]
    [InlineData("100.5")]
    [InlineData("Infinity")]
    public void A_typed_ignore_above_100_is_refused(string typed)
    {
        page.Ignore40_Dropdown.Choose(1);
        Assert.Equal("發生錯誤:\n自訂無視輸入錯誤(0~100)\n", Calculate(typed));
    }

    [Fact]
    public void A_typed_100_breaks_every_defence()
    {
        Assert.StartsWith("等效無視 = 100.00000 %\n400%防->0.000%防->可造成100.000%傷害\n", Calculate("100"));
    }

    [Fact]
    public void The_options_and_the_reset()
    {
        // Entry 0 is the prompt, so an index is a row count in the first list but only a position
        // in the percentage lists. The last list has no 4 %, so its index 4 means 5 %.
        Assert.Equal(new[] { "選擇排數", "1排", "2排", "3排", "4排", "5排", "6排", "7排", "8排", "9排", "10排" }, page.Ignore5_Dropdown.Options);
        Assert.Equal(new[] { "選擇%數", "2%", "4%", "6%", "8%", "10%" }, page.IgnoreZero_Dropdown.Options);
        Assert.Equal(new[] { "選擇%數", "1%", "2%", "3%", "5%", "6%" }, page.IgnoreBeastTamer_Dropdown.Options);
        // Only whole parts are compared, since the product 655.2 has a fraction.
        Assert.All(page.Dropdowns, d => Assert.Equal((int)(0.28 * 2340), (int)d.ListHeight));

        page.Ignore10_Dropdown.Choose(3);
        page.IgnoreBeastTamer_Dropdown.Choose(4);
        Calculate("5");
        page.AdvanceBtn!.Click();
        t.Tick(back: true);
        t.Hub.ATTDetailsBtn.Click();
        t.Hub.CalIgnoreBtn.Click();
        Assert.All(page.Dropdowns, d => Assert.Equal(0, d.Value));
        Assert.Equal("", page.IgnoreUser_Input.Text);
        Assert.Equal("", page.ResultText.Value);
        Assert.False(page.AdvancePanel!.ActiveSelf);
    }

    [Fact]
    public void A_decimal_typed_value_reads_the_same_under_a_decimal_comma_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // 1.5 % ignore leaves 394 % of 400 %. Read by German rules the point would be a group
            // sign and the value 15; the comma form is unreadable to the page and counts as no
            // ignore.
            Assert.StartsWith("等效無視 = 1.50000 %\n400%防->394.000%防->無法破防\n", Calculate("1.5"));
            page.IgnoreUser_Input.Enter("1,5");
            Assert.Equal(NothingChosen, Calculate("1,5"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
