/*
 * Checks the Sunday history page in its two views: the records of a year or a search, and the
 * statistics that count bonus types over the whole table. Both views fill the same
 * ContentTranform, so each replaces the other, and Row and Statistic read their rows. The year
 * dropdown, the text box and the stored InputWord change separately, and several tests pin down
 * which of them an action resets. Tables are set through the app or directly in GameDataManager.
 */
using Questbook.Frame;
using Questbook.Info;
using Questbook.Ui;
using static Questbook.Tests.Events.EventsApp;

namespace Questbook.Tests.Events;

/// <summary>
/// GameDataManager's table and font step are static, and tests here assign both, so they must not
/// run beside other app tests.
/// </summary>
[Collection(StaticState.Name)]
public sealed class EventSundayTests : IDisposable
{
    public const string Sunday =
        "日期,活動1,活動2,活動3,類型\n" +
        "2021-01-03,經驗加倍,,掉寶加倍,7.0.1\n" +
        "2021-01-10,星力折扣,楓幣加倍,,5.3.0\n" +
        "2021-01-17,短列,少欄\n" +
        "2022-01-02,符文配發,經驗加倍,每日任務2倍,29.28.30\n" +
        "2022-01-09,怪物公園,經驗加倍,組隊Buff,5.5.32\n" +
        "2022-01-16,壞類型,經驗加倍,,5.x.23\n" +
        "2026-12-27,年末活動,經驗加倍,,27.31.7.99\n";

    private readonly EventsApp app = new EventsApp(new Dictionary<string, string> { ["Sunday"] = Sunday }).Start();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Child 0 holds the date and child 1 the three bonus texts, which already carry their "1: " to
    /// "3: " prefixes.
    /// </summary>
    private static string Row(Node row) =>
        row.GetChild(0).GetChild<Text>(0).Value + " | " + string.Join(" | ", row.GetChild(1).Children.Cast<Text>().Select(t => t.Value));

    private static string Statistic(Node row) =>
        row.GetChild(0).GetChild<Text>(0).Value + " | " + row.GetChild(1).GetChild<Text>(0).Value;

    /// <summary>
    /// An empty third bonus reads 無, but an empty second one stays blank, as in the row of
    /// 2021-01-03. The short line belongs to 2021, so it is reported for 全部 and 2021 only.
    /// </summary>
    [Theory]
    [InlineData("全部", 1, "2026-12-27 | 1: 年末活動 | 2: 經驗加倍 | 3: 無", "2022-01-16 | 1: 壞類型 | 2: 經驗加倍 | 3: 無",
        "2022-01-09 | 1: 怪物公園 | 2: 經驗加倍 | 3: 組隊Buff", "2022-01-02 | 1: 符文配發 | 2: 經驗加倍 | 3: 每日任務2倍",
        "2021-01-10 | 1: 星力折扣 | 2: 楓幣加倍 | 3: 無", "2021-01-03 | 1: 經驗加倍 | 2:  | 3: 掉寶加倍")]
    [InlineData("2021", 1, "2021-01-10 | 1: 星力折扣 | 2: 楓幣加倍 | 3: 無", "2021-01-03 | 1: 經驗加倍 | 2:  | 3: 掉寶加倍")]
    [InlineData("2026", 0, "2026-12-27 | 1: 年末活動 | 2: 經驗加倍 | 3: 無")]
    [InlineData("2023", 0, "(這一年沒有活動紀錄。)")]
    public void A_choice_lists_its_Sundays_newest_first_and_skips_short_lines(string choice, int skipped, params string[] expected)
    {
        var page = app.Open<EventSundayManage>();
        Assert.Equal(new[] { "年份", "全部", "2020", "2021", "2022", "2023", "2026" }, page.YearDropdown.Options);
        // Typed but never searched for: the year choice must clear the box while InputWord keeps
        // the word.
        page.KeyWordInput.Enter("留著");
        ChooseYear(page, choice);
        Assert.Equal(expected, Listed(page, Row));
        Assert.Equal(skipped, app.Warnings().Count(w => w.Contains("skipped")));
        Assert.Equal("", page.KeyWordInput.Text);
        Assert.Equal("留著", page.InputWord);
    }

    /// <summary>
    /// Case counts, so "buff" misses 組隊Buff, and dates are not searched, so "2021" finds nothing.
    /// The results span all years although the dropdown still reads 2022.
    /// </summary>
    [Theory]
    [InlineData("楓幣加倍", "2021-01-10")]
    [InlineData("組隊Buff", "2022-01-09")]
    [InlineData("經驗加倍", "2026-12-27", "2022-01-16", "2022-01-09", "2022-01-02", "2021-01-03")]
    [InlineData("buff", "(找不到符合關鍵字的紀錄。)")]
    [InlineData("2021", "(找不到符合關鍵字的紀錄。)")]
    public void A_search_matches_the_three_bonuses_and_keeps_the_year_choice(string keyword, params string[] expected)
    {
        var page = app.Open<EventSundayManage>();
        ChooseYear(page, "2022");
        Search(page, keyword);
        Assert.Equal(expected, Listed(page, r => r.GetChild(0).GetChild<Text>(0).Value));
        Assert.Equal("2022", page.YearDropdown.CaptionText);
    }

    [Fact]
    public void An_empty_keyword_changes_nothing()
    {
        var page = app.Open<EventSundayManage>();
        ChooseYear(page, "2021");
        var before = Listed(page, Row);
        // The first click comes with a box never typed in, the second after an empty entry; both
        // must leave the 2021 list standing.
        page.SearchBtn.Click();
        Search(page, "");
        Assert.Equal(before, Listed(page, Row));
    }

    // The expected statistics: a count and a date for the types that came, "0次 上次出現: 無" for the rest.
    private static string[] ExpectedStatistics(Dictionary<int, (int Count, string Last)> came) =>
        SundayBuffType.Listed.Select(t => "類型: " + SundayBuffType.Names[t] + " | 出現次數: "
            + (came.TryGetValue(t, out var c) ? c.Count + "次 上次出現: " + c.Last : "0次 上次出現: 無")).ToArray();

    [Fact]
    public void Statistics_count_each_type_over_the_whole_table_and_keep_its_newest_date()
    {
        var page = app.Open<EventSundayManage>();
        ChooseYear(page, "2021");
        page.KeyWordInput.Enter("經驗");
        // Choosing 2021 has already warned about the short line, so the warnings are cleared to
        // count only those of the statistics.
        app.ClearWarnings();
        // Set before the click, since the text sizes checked below are those of the rows that this
        // click builds.
        GameDataManager.FontFactor = 5;
        page.StatisticBtn.Click();

        var rows = Listed(page, Statistic);
        // Type 5 gives 3: once in 5.3.0 of 2021-01-10 and twice in 5.5.32 of 2022-01-09, so a
        // number repeated in one record counts each time. The 5 of 2022-01-16 does not count
        // because its record is malformed, which also keeps the last date at 2022-01-09.
        Assert.Equal(ExpectedStatistics(new()
        {
            [1] = (1, "2021-01-03"),
            [3] = (1, "2021-01-10"),
            [5] = (3, "2022-01-09"),
            [7] = (2, "2026-12-27"),
            [27] = (1, "2026-12-27"),
            [29] = (1, "2022-01-02"),
            [31] = (1, "2026-12-27"),
            [32] = (1, "2022-01-09"),
        }), rows);
        Assert.Equal(30, rows.Length);
        // The rows start at type 1, so type 5 is at index 4.
        Assert.Equal("類型: " + SundayBuffType.Names[5] + " | 出現次數: 3次 上次出現: 2022-01-09", rows[4]);
        // With 28 and 30 left out, the rows at 26, 27 and 28 are types 27, 29 and 31. The slice
        // drops the four characters of "類型: " and stops before the count, leaving the name to look
        // up.
        Assert.Equal(new[] { 27, 29, 31 }, rows.Skip(26).Take(3).Select(r => Array.IndexOf(SundayBuffType.Names.ToArray(), r[4..r.IndexOf(" | ", StringComparison.Ordinal)])));
        // 0, 28 and 30 are counted but not listed; a fourth number and a malformed line's numbers are not counted.
        var t = page.TimeCount;
        Assert.Equal((2, 1, 1, 0, 0), (t[0], t[28], t[30], t[99], t[23]));
        // One warning for the short line and one for the malformed type numbers.
        Assert.Equal(2, app.Warnings().Count(w => w.Contains("skipped")));

        // The statistics reset the year and the box, keep the keyword, and are sized by the text step.
        Assert.Equal(0, page.YearDropdown.Value);
        Assert.Equal("", page.KeyWordInput.Text);
        Assert.Equal("經驗", page.InputWord);
        Assert.All(page.ContentTranform.Find<Text>(), text => Assert.Equal(text.Tag == "Font32" ? 40 : 36, text.FontSize));

        // A year choice, or a search, replaces them.
        ChooseYear(page, "2026");
        Assert.Equal(new[] { "2026-12-27 | 1: 年末活動 | 2: 經驗加倍 | 3: 無" }, Listed(page, Row));
        page.StatisticBtn.Click();
        page.SearchBtn.Click();
        // The box is empty, but the search still uses the kept keyword 經驗, which five listed
        // Sundays contain.
        Assert.Equal(5, page.ContentTranform.ChildCount);
    }

    [Fact]
    public void A_table_of_only_its_header_shows_every_type_unseen_and_an_unloaded_one_nothing()
    {
        var page = app.Open<EventSundayManage>();
        // The table is replaced after the page has opened, so the statistics must read the current
        // static table on each click. A header alone counts as a loaded table, unlike null.
        GameDataManager.SundayCsv = new[] { "日期,活動1,活動2,活動3,類型" };
        page.StatisticBtn.Click();
        Assert.Equal(ExpectedStatistics(new()), Listed(page, Statistic));

        GameDataManager.SundayCsv = null;
        page.StatisticBtn.Click();
        Assert.Equal(new[] { "(尚無活動資料，請連接網路後重新開啟此頁。)" }, Listed(page));
        ChooseYear(page, "全部");
        Assert.Equal(new[] { "(尚無活動資料，請連接網路後重新開啟此頁。)" }, Listed(page));
        Assert.Equal(0, GameDataManager.ErrorDic.Count);
    }

    [Fact]
    public void Each_showing_opens_the_list_at_its_top()
    {
        var page = app.Open<EventSundayManage>();
        ChooseYear(page, "全部");
        // 1 is the top of the list and 0 the bottom, so the scroll is moved away first to make the
        // reset visible.
        page.ContentScroll.VerticalPosition = 0.25f;
        ChooseYear(page, "2021");
        Assert.Equal(1f, page.ContentScroll.VerticalPosition);
        // Covers a search, the statistics, and leaving and reopening the page. The position is put
        // back to 0 before each, so none can pass on the reset of the one before.
        foreach (var act in new Action[] { () => Search(page, "經驗"), page.ShowStatistic, () => { page.ReturnBtn!.Click(); app.Hub.To_Attend_SundayBtn.Click(); } })
        {
            page.ContentScroll.VerticalPosition = 0f;
            act();
            Assert.Equal(1f, page.ContentScroll.VerticalPosition);
        }
    }
}
