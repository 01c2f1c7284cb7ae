/*
 * Drives the calculator A page through its dropdowns, inputs and button, and checks the text it
 * answers with. A test picks a job with Job, types numbers with Figures and reads the outcome
 * through Calculate; one theory skips the page and calls AttackMath.StatAttackA directly to pin
 * the rounding. Success and failure arrive in the same result text, so tests tell them apart by
 * its opening words. xUnit builds a new instance per test case, so each case starts from a newly
 * opened page.
 */
using System.Globalization;
using Questbook.Calculators;
using Questbook.Platform;

namespace Questbook.Tests.Calculators;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the Log
/// listener is registered through a static call.
/// </summary>
[Collection(StaticState.Name)]
public sealed class AttackCalculatorATests : IDisposable
{
    private readonly CalculatorScene t = new();
    private readonly CalATKTypeAManage page;

    /// <summary>
    /// Field initialisers run before the constructor body, so the scene already exists when the
    /// page is opened from it.
    /// </summary>
    public AttackCalculatorATests() => page = t.Open<CalATKTypeAManage>(t.Layer.ATTTypeAPanel);

    public void Dispose() => t.Dispose();

    /// <summary>Chooses group, job and, when given, weapon type as the user would.</summary>
    private void Job(int group, int position, int weapon = 0)
    {
        // The group goes first because choosing it fills the job options that the next line picks
        // from. A weapon of 0 leaves the weapon dropdown untouched.
        page.JobGroupDropdown.Choose(group);
        page.JobDropdown.Choose(position);
        if (weapon > 0) page.WeaponTypeDropdown.Choose(weapon);
    }

    /// <summary>
    /// Fills from the first input on: primary, secondary, attack, attack %, damage %, final damage
    /// %. Fewer texts leave the later inputs as they were.
    /// </summary>
    private void Figures(params string[] texts)
    {
        for (var i = 0; i < texts.Length; i++) page.Inputs[i].Enter(texts[i]);
    }

    private string Calculate()
    {
        page.CalBtn.Click();
        return page.ResultText.Value;
    }

    /// <summary>
    /// Traced: 4 * 10000 + 1000 = 41000, times 1.2 is 49200, times 550 * 0.01 is 270600, and times
    /// 1.2 * 1.05 gives 340956.
    /// </summary>
    [Fact]
    public void The_worked_example_shows_the_stat_attack_and_its_expression()
    {
        Job(1, 4); // 火毒
        Figures("10000", "1000", "500", "10", "20", "5");
        Assert.Equal("您的表攻為: 340,956\n(4 * 10000 + 1000 ) * 1.2 * ( 500 * 1.1) * 0.01  * 1.2 * 1.05", Calculate());
        Assert.Equal(340956, page.UpperRealATT);
    }

    /// <summary>
    /// The figures make (123000 * factor) * 1300 * 0.01 * 1.5 * 1.2, so only the factor separates
    /// the rows: 1.44 gives 4,144,608 and 1.34 gives 3,856,788.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, "4,144,608")] // 英雄, 雙手劍
    [InlineData(1, 1, 1, "3,856,788")] // 英雄, 單手劍: 1.34 here, 1.3 in calculator B
    [InlineData(9, 3, 0, "3,453,840")] // 凱內西斯 1.2
    [InlineData(9, 4, 0, "5,036,850")] // 墨玄 1.75
    public void Jobs_and_weapon_types_compute_with_their_factors(int group, int position, int weapon, string expected)
    {
        Job(group, position, weapon);
        Figures("30000", "3000", "1000", "30", "50", "20");
        Assert.StartsWith("您的表攻為: " + expected + "\n", Calculate());
    }

    /// <summary>
    /// The attack term is rounded before it is multiplied. In the first row 480 * 4 * 0.01 = 19.2
    /// gives 19, where an unrounded 4.5 would give 22. In the second the term becomes 1017, and 480
    /// * 1017 * 0.01 = 4881.6 gives 4882.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 1.2, 3, 50, 19)] // a = 4.5 rounds to 4, t = 19.2
    [InlineData(100, 0, 1.2, 950, 7, 4882)] // (107 / 100) × 950 lies just above 1016.5
    [InlineData(10000, 1000, 1.2, 500, 10, 270600)]
    public void The_arithmetic_keeps_its_order_and_rounds_halves_to_even(int primary, int secondary, double factor, int attack, int percent, double expected) =>
        Assert.Equal(expected, AttackMath.StatAttackA(primary, secondary, factor, attack, percent, 0, 0));

    /// <summary>
    /// The six figures are valid, so the missing factor is the only cause of failure, and it adds
    /// no line of its own below the head.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] // nothing chosen since the page was shown
    [InlineData(4, 2)] // 惡魔復仇者
    [InlineData(4, 6)] // 傑諾
    [InlineData(9, 1)] // 神之子
    public void Without_a_computable_job_the_error_head_stands_alone(int group, int position)
    {
        if (group > 0) Job(group, position);
        Figures("10000", "1000", "500", "10", "20", "5");
        Assert.Equal("發生錯誤:\n", Calculate());
    }

    [Fact]
    public void Empty_inputs_list_all_six_lines_in_order()
    {
        Job(1, 4);
        Assert.Equal("發生錯誤:\n主屬輸入錯誤(1~300000)\n副屬輸入錯誤(1~300000)\n攻擊力輸入錯誤(1~99999)\n"
            + "攻擊力%輸入錯誤(0~1000)\n傷害輸入錯誤(0~1000)\n最終傷害輸入錯誤(0~1000)\n", Calculate());
    }

    /// <summary>
    /// The index counts from 1: 1 is the primary stat, 3 the attack, 4 the attack %. The other five
    /// inputs stay valid, so the verdict depends on the replaced text alone.
    /// </summary>
    [Theory]
    [InlineData(3, "99999", true)]
    [InlineData(3, "100000", false)]
    [InlineData(1, "0", false)]
    [InlineData(1, "300000", true)]
    [InlineData(4, "0", true)]
    [InlineData(4, "1000", true)]
    [InlineData(4, "1001", false)]
    [InlineData(4, "-1", false)]
    [InlineData(4, " +10 ", true)]
    [InlineData(1, "12.5", false)]
    [InlineData(1, "1,000", false)]
    [InlineData(1, "abc", false)]
    [InlineData(1, "", false)]
    [InlineData(1, "99999999999", false)]
    public void Inputs_accept_whole_numbers_in_their_ranges(int index, string text, bool accepted)
    {
        Job(1, 4);
        Figures("10000", "1000", "500", "10", "20", "5");
        page.Inputs[index - 1].Enter(text);
        Assert.Equal(accepted, !Calculate().StartsWith("發生錯誤", StringComparison.Ordinal));
    }

    [Fact]
    public void An_accepted_value_writes_its_log_line()
    {
        var lines = new List<string>();
        using (Log.Listen((_, m) => lines.Add(m)))
        {
            Figures("10000", "1000", "500", "10", "20", "5");
            // Attack starts at 1, so this 0 is refused and must add no seventh line. No job is
            // chosen either: logging depends on the input alone.
            page.Inputs[2].Enter("0");
        }
        Assert.Equal(new[] { "主屬合法輸入 10000", "副屬合法輸入 1000", "攻擊力合法輸入 500", "攻擊力%合法輸入 10",
            "傷害%合法輸入 20", "最終傷害%合法輸入 5" }, lines);
    }

    /// <summary>
    /// The figures stay valid while the job selection becomes incomplete in three ways. A factor
    /// left at 1.2 would produce a number instead of the bare error head.
    /// </summary>
    [Theory]
    [InlineData("weapon job")]
    [InlineData("group change")]
    [InlineData("job prompt")]
    public void The_previous_jobs_factor_is_never_used(string step)
    {
        Figures("10000", "1000", "500", "10", "20", "5");
        Job(1, 4); // 火毒, 1.2
        switch (step)
        {
            case "weapon job": page.JobDropdown.Choose(1); break; // 英雄, no weapon type yet
            case "group change": page.JobGroupDropdown.Choose(2); break;
            case "job prompt": page.JobDropdown.Choose(0); break;
        }
        Assert.Equal("發生錯誤:\n", Calculate());
    }

    [Fact]
    public void The_job_dropdowns_follow_the_group_and_the_job()
    {
        Assert.Equal(new[] { "請選職業群", "冒險家", "皇家騎士團", "英雄團", "末日反抗軍", "超新星", "雷普族", "曉之陣", "阿尼瑪", "其他" },
            page.JobGroupDropdown.Options);
        page.JobGroupDropdown.Choose(9);
        Assert.Equal(new[] { "請選職業", "神之子", "幻獸師", "凱內西斯", "墨玄" }, page.JobDropdown.Options);
        Assert.False(page.WeaponTypeDropdown.ActiveSelf);
        page.JobGroupDropdown.Choose(2);
        page.JobDropdown.Choose(2);
        Assert.Equal(202, page.JobIndex);
        Assert.True(page.WeaponTypeDropdown.ActiveSelf);
        Assert.Equal(new[] { "請選武器", "單手劍", "雙手劍" }, page.WeaponTypeDropdown.Options);
        // The casts drop fractions, so 655.2 is compared as 655 and 163.8 as 163, and tiny
        // floating-point differences in the heights do not matter.
        Assert.Equal((int)(0.28 * 2340), (int)page.JobDropdown.ListHeight);
        Assert.Equal((int)(0.07 * 2340), (int)page.JobDropdown.ItemHeight);
    }

    [Fact]
    public void Showing_the_page_again_resets_it()
    {
        Job(1, 1, 2);
        Figures("10000", "1000", "500", "10", "20", "5");
        Calculate();
        page.ReturnBtn!.Click();
        t.Hub.ATTDetailsBtn.Click();
        t.Hub.ATTTypeABtn.Click();

        Assert.Equal("您的表攻為: ", page.ResultText.Value);
        Assert.All(page.Inputs, i => Assert.Equal("", i.Text));
        Assert.Equal(0, page.JobGroupDropdown.Value);
        // After a reset even the prompt entry is gone; the options return only once a group is
        // chosen.
        Assert.Empty(page.JobDropdown.Options);
        Assert.False(page.WeaponTypeDropdown.ActiveSelf);
        Assert.Equal(-1, page.WeaponFactor);
        Assert.StartsWith("發生錯誤:\n主屬輸入錯誤(1~300000)\n", Calculate());
    }

    [Fact]
    public void The_help_opens_and_closes()
    {
        page.AdvanceBtn!.Click();
        Assert.True(page.AdvancePanel!.ActiveSelf);
        page.AdvanceReturnBtn!.Click();
        Assert.False(page.AdvancePanel.ActiveSelf);
    }

    [Fact]
    public void Texts_and_parsing_do_not_follow_a_decimal_comma_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German formatting swaps the roles of comma and point, so text that followed the culture
        // would show 380.734 and 1,34. The finally block restores the previous culture even when
        // an assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Job(1, 1, 1); // 1.34
            Figures("10000", "1000", "500", "10", "20", "5");
            Assert.Equal("您的表攻為: 380,734\n(4 * 10000 + 1000 ) * 1.34 * ( 500 * 1.1) * 0.01  * 1.2 * 1.05", Calculate());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
