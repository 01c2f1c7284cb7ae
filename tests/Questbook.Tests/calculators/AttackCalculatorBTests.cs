/*
 * Checks calculator B, which goes the other way from A: given a stat attack and the other figures,
 * it looks for the attack between 1 and 29999 that yields it. Job sets the factor, Search types
 * the figures, clicks and returns the answer text. Two theories call AttackMath.Search directly,
 * where rounding decides the result. Some job and weapon pairs have other factors here than in A,
 * so expected numbers cannot be carried over between the two test classes.
 */
using Questbook.Calculators;

namespace Questbook.Tests.Calculators;

[Collection(StaticState.Name)]
public sealed class AttackCalculatorBTests : IDisposable
{
    private readonly CalculatorScene t = new();
    private readonly CalATKTypeBManage page;

    public AttackCalculatorBTests() => page = t.Open<CalATKTypeBManage>(t.Layer.ATTTypeBPanel);

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Choosing a group drops the job's factor, so the order group, job, weapon has to be kept.
    /// </summary>
    private void Job(int group, int position, int weapon = 0)
    {
        page.JobGroupDropdown.Choose(group);
        page.JobDropdown.Choose(position);
        if (weapon > 0) page.WeaponTypeDropdown.Choose(weapon);
    }

    // Stat attack, primary, secondary, damage %, final damage %, attack %.
    private string Search(params string[] texts)
    {
        // Inputs without a text keep their content, so calling this with no texts on a new page
        // tests empty inputs.
        for (var i = 0; i < texts.Length; i++) page.Inputs[i].Enter(texts[i]);
        page.CalBtn.Click();
        return page.ResultText.Value;
    }

    /// <summary>
    /// With these figures attack 500 gives 340956 and 501 about 341576, so 340956.5 and 340957 both
    /// fall back to 500. A value below the result of attack 1 or above that of 29999 gets no
    /// closest answer.
    /// </summary>
    [Theory]
    [InlineData("340956", "您的攻擊力為: 500\n")]
    [InlineData("340956.5", "未找到完全相符。\n您的攻擊力接近: 500\n")]
    [InlineData("340957", "未找到完全相符。\n您的攻擊力接近: 500\n")]
    [InlineData("20456740", "您的攻擊力為: 29999\n")]
    [InlineData("618", "在攻擊力1~29999之間無法達到此表攻。\n")] // attack 1 gives 619
    [InlineData("3", "在攻擊力1~29999之間無法達到此表攻。\n")]
    [InlineData("20456741", "在攻擊力1~29999之間無法達到此表攻。\n")] // attack 29999 gives 20,456,740
    [InlineData("1000000000", "在攻擊力1~29999之間無法達到此表攻。\n")]
    public void The_search_answers_exact_closest_from_below_or_out_of_reach(string typed, string expected)
    {
        Job(1, 4); // 火毒, 1.2
        Assert.Equal(expected, Search(typed, "10000", "1000", "20", "5", "10"));
    }

    /// <summary>
    /// 950 * 107 / 100 is exactly 1016.5 and rounds to the even 1016; 480 * 1016 * 0.01 = 4876.8
    /// then gives 4877. Dividing first would land just above the half and give 4882.
    /// </summary>
    [Theory]
    [InlineData(4877, 950, true)]
    [InlineData(4882, 950, false)] // calculator A's result for 950; here the attack term rounds to 1016
    public void The_search_multiplies_before_dividing(double typed, int attack, bool exact) =>
        Assert.Equal(new AttackSearchResult(attack, exact), AttackMath.Search(typed, 100, 0, 1.2, 7, 0, 0));

    /// <summary>
    /// One point of attack adds 0.048 here: 10 gives 0.48, rounded to 0, 11 gives 0.528, rounded to
    /// 1, and 32 gives 1.536, rounded to 2. For 2.5 the closest result from below is therefore 2.
    /// </summary>
    [Theory]
    [InlineData(1, 11, true)] // attacks 11 to 31 all give 1
    [InlineData(2.5, 32, false)] // the first attack that gives 2
    public void On_a_plateau_the_smallest_attack_is_reported(double typed, int attack, bool exact) =>
        Assert.Equal(new AttackSearchResult(attack, exact), AttackMath.Search(typed, 1, 0, 1.2, 0, 0, 0));

    /// <summary>
    /// The figures reduce to 283,...
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "369369")] // 英雄 單手劍: 1.3 here
    [InlineData(1, 1, 2, "409147")] // 雙手劍: 1.44 in both calculators
    [InlineData(1, 2, 1, "340956")] // 聖騎士 單手劍: 1.2 here
    [InlineData(9, 3, 0, "340956")] // 凱內西斯 1.2
    public void Weapon_types_and_jobs_search_with_this_pages_factors(int group, int position, int weapon, string typed)
    {
        Job(group, position, weapon);
        Assert.Equal("您的攻擊力為: 500\n", Search(typed, "10000", "1000", "20", "5", "10"));
    }

    /// <summary>
    /// Unlike the stats, this input takes fractions and exponents. Accepted only means no error
    /// head: 0.5 passes the check and is then answered as out of reach.
    /// </summary>
    [Theory]
    [InlineData("0", false)]
    [InlineData("0.5", true)]
    [InlineData("9999999999", true)]
    [InlineData("10000000000", false)]
    [InlineData("-3", false)]
    [InlineData("1,000", false)]
    [InlineData("NaN", false)]
    [InlineData("Infinity", false)]
    [InlineData(" 1e3 ", true)]
    public void The_stat_attack_is_a_number_above_0_up_to_the_bound_its_line_names(string typed, bool accepted)
    {
        Job(1, 4);
        var result = Search(typed, "10000", "1000", "20", "5", "10");
        Assert.Equal(accepted, !result.StartsWith("發生錯誤", StringComparison.Ordinal));
        if (!accepted) Assert.Equal("發生錯誤:\n表攻輸入錯誤(1~9999999999)\n", result);
    }

    [Fact]
    public void Empty_inputs_list_all_six_lines_in_order()
    {
        Job(1, 4);
        Assert.Equal("發生錯誤:\n表攻輸入錯誤(1~9999999999)\n主屬輸入錯誤(1~300000)\n副屬輸入錯誤(1~300000)\n"
            + "傷害輸入錯誤(0~1000)\n最終傷害輸入錯誤(0~1000)\n攻擊力%輸入錯誤(0~1000)\n", Search());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 2)]
    [InlineData(4, 6)]
    [InlineData(9, 1)]
    public void Without_a_computable_job_the_error_head_stands_alone(int group, int position)
    {
        if (group > 0) Job(group, position);
        Assert.Equal("發生錯誤:\n", Search("340956", "10000", "1000", "20", "5", "10"));
    }

    /// <summary>
    /// The group change clears the factor but not the typed figures, so picking a new job and
    /// clicking again is enough to get 500.
    /// </summary>
    [Fact]
    public void A_group_change_drops_the_previous_jobs_factor()
    {
        Job(1, 4);
        page.JobGroupDropdown.Choose(3);
        Assert.Equal("發生錯誤:\n", Search("340956", "10000", "1000", "20", "5", "10"));
        page.JobDropdown.Choose(2); // 龍魔導士, 1.2
        page.CalBtn.Click();
        Assert.Equal("您的攻擊力為: 500\n", page.ResultText.Value);
    }

    [Fact]
    public void Showing_the_page_again_resets_it()
    {
        Job(1, 4);
        Search("340956", "10000", "1000", "20", "5", "10");
        t.Tick(back: true);
        // Going back resets the hub's tabs, so the tab is opened again before its calculator
        // button is clicked.
        t.Hub.ATTDetailsBtn.Click();
        t.Hub.ATTTypeBBtn.Click();
        Assert.Equal("您的攻擊力為: ", page.ResultText.Value);
        Assert.All(page.Inputs, i => Assert.Equal("", i.Text));
        Assert.Equal(-1, page.WeaponFactor);
        Assert.False(page.UIATTValid);
    }
}
