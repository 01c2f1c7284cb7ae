/*
 * Checks the beauty history page against a small table held in a constant. A fresh EventsApp is
 * started with that table for each test case. The tests open the page, drive it by year, keyword
 * or link, and read the nodes it built under ContentTranform. Date reads one line of a block,
 * while Dump flattens a whole block so that its layout can be compared as text.
 */
using Questbook.Info;
using Questbook.Ui;
using static Questbook.Tests.Events.EventsApp;

namespace Questbook.Tests.Events;

/// <summary>
/// The page reads its table from static fields of GameDataManager, so these tests share one
/// collection with the other app tests: xUnit does not run classes of one collection in parallel.
/// </summary>
[Collection(StaticState.Name)]
public sealed class EventBeautyTests : IDisposable
{
    public const string Beauty =
        "日期,男生髮型,女生髮型,男生臉型,女生臉型,連結\n" +
        "2021-02-03,男髮1.男髮2.男髮3,女髮1.女髮2.女髮3.女髮4,男臉1.男臉2.男臉3,女臉1.女臉2.女臉3,https://example.com/beauty/2021-02\n" +
        "2021-06-02,甲.乙,女髮1.女髮2.女髮3,男臉1.男臉2.男臉3,女臉1.女臉2.女臉3,https://example.com/beauty/bad\n" +
        "2021-08-04,男髮1.男髮2.男髮3,女髮1.女髮2.女髮3,男臉1.男臉2.男臉3,女臉X.女臉Y.女臉Z\n" +
        "2022-01-05,短,列\n" +
        "2022-04-06,男髮A.男髮B.男髮C,女髮A.女髮B.女髮C,男臉A.男臉B.男臉C,女臉A.女臉B.女臉C.限定臉,https://example.com/beauty/2022-04\n" +
        "2026-03-04,男髮新.男髮二.男髮三,女髮新.女髮二.女髮三,男臉新.男臉二.男臉三,女臉新.女臉二.女臉三,javascript:alert(1)\n";

    private readonly EventsApp app = new EventsApp(new Dictionary<string, string> { ["Beauty"] = Beauty }).Start();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Relies on the block's layout: child 0 is the top row, with the date text at 0 and the link
    /// button at 1.
    /// </summary>
    private static string Date(Node block) => block.GetChild(0).GetChild<Text>(0).Value;

    // Every text of a block by its child position, "/" between the levels.
    private static IEnumerable<string> Dump(Node node, string at = "")
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            // The first text inside the first child gets the path "0/0". A container prints no
            // line of its own, and a button's children are not walked, only its caption.
            var path = at + i;
            if (child is Text t) yield return path + " " + t.Value;
            else if (child is Button b) yield return path + " [" + b.Caption!.Value + (b.Interactable ? "" : " off") + "]";
            else foreach (var line in Dump(child, path + "/")) yield return line;
        }
    }

    [Fact]
    public void A_block_holds_the_date_link_and_four_lists_at_their_child_positions()
    {
        var page = app.Open<EventBeautyManage>();
        ChooseYear(page, "2021");
        Assert.Equal(new[] { "日期: 2021-08-04", "日期: 2021-02-03" }, page.ContentTranform.Children.Select(Date));
        // The source record has 女髮4 as a fourth name, and its absence here shows that a list stops
        // at three. The line endings are normalised because a raw string takes those of the source
        // file, while the joined text uses "\n".
        Assert.Equal(
            """
            0/0 日期: 2021-02-03
            0/1 [活動連結]
            1 男生
            2/0 髮型
            2/1 男髮1
            2/2 男髮2
            2/3 男髮3
            2/4 臉型
            2/5 男臉1
            2/6 男臉2
            2/7 男臉3
            3 女生
            4/0 髮型
            4/1 女髮1
            4/2 女髮2
            4/3 女髮3
            4/4 臉型
            4/5 女臉1
            4/6 女臉2
            4/7 女臉3
            """.ReplaceLineEndings("\n"),
            string.Join("\n", Dump(page.ContentTranform.GetChild(1))));
        Assert.Single(app.Warnings(), w => w.Contains("line 2") && w.Contains("skipped"));
    }

    /// <summary>
    /// 2026 is offered because the table has a record of that year. 2020 is offered without any
    /// record and gives the message instead of blocks.
    /// </summary>
    [Theory]
    [InlineData("全部", "日期: 2026-03-04", "日期: 2022-04-06", "日期: 2021-08-04", "日期: 2021-02-03")]
    [InlineData("2022", "日期: 2022-04-06")]
    [InlineData("2026", "日期: 2026-03-04")]
    [InlineData("2020", "(這一年沒有活動紀錄。)")]
    public void A_choice_lists_its_records_newest_first(string choice, params string[] expected)
    {
        var page = app.Open<EventBeautyManage>();
        Assert.Equal(new[] { "年份", "全部", "2019", "2020", "2021", "2022", "2023", "2026" }, page.YearDropdown.Options);
        ChooseYear(page, choice);
        Assert.Equal(expected, Listed(page, Date));
    }

    /// <summary>
    /// The last four keywords do occur in the table or nearly so: 女髮4 and 限定臉 are fourth names, 甲
    /// stands in a skipped record, and 女臉y differs from 女臉Y only in case.
    /// </summary>
    [Theory]
    [InlineData("男髮", "日期: 2026-03-04", "日期: 2022-04-06", "日期: 2021-08-04", "日期: 2021-02-03")]
    [InlineData("女臉B", "日期: 2022-04-06")]
    [InlineData("男臉C", "日期: 2022-04-06")]
    [InlineData("女髮C", "日期: 2022-04-06")]
    [InlineData("女髮4", "(找不到符合關鍵字的紀錄。)")]
    [InlineData("限定臉", "(找不到符合關鍵字的紀錄。)")]
    [InlineData("甲", "(找不到符合關鍵字的紀錄。)")]
    [InlineData("女臉y", "(找不到符合關鍵字的紀錄。)")]
    public void A_search_tests_the_first_three_names_of_each_list(string keyword, params string[] expected)
    {
        var page = app.Open<EventBeautyManage>();
        Search(page, keyword);
        Assert.Equal(expected, Listed(page, Date));
    }

    [Fact]
    public void Links_open_through_the_runtime_and_a_missing_or_unsafe_one_opens_nothing()
    {
        var page = app.Open<EventBeautyManage>();
        ChooseYear(page, "全部");
        var links = page.ContentTranform.Children.Select(b => b.GetChild(0).GetChild<Button>(1)).ToArray();
        // Clicks run newest first: 2026, 2022-04, 2021-08, 2021-02. Only the second and fourth
        // have a web link, which gives the order of the opened addresses.
        foreach (var link in links) link.Click();
        Assert.Equal(new[] { "https://example.com/beauty/2022-04", "https://example.com/beauty/2021-02" }, app.Opened);
        Assert.Equal(new[] { false, true, false, true }, links.Select(l => l.Interactable));
        page.SwitchContent();
    }

    [Fact]
    public void An_unloaded_table_lists_nothing_and_queues_nothing()
    {
        // All three steps are needed: without the file, the download or the table in memory, the
        // page has nowhere left to get its records.
        File.Delete(Questbook.Frame.GameDataManager.EventV3BeautyPath);
        app.App.Downloads.Failing.Add("EventDataV3/Beauty.csv");
        Questbook.Frame.GameDataManager.BeautyCsv = null;
        var page = app.Open<EventBeautyManage>();
        ChooseYear(page, "全部");
        Search(page, "男髮");
        Assert.Equal(new[] { "(尚無活動資料，請連接網路後重新開啟此頁。)" }, Listed(page));
        Assert.Equal(0, Questbook.Frame.GameDataManager.ErrorDic.Count);
    }
}
