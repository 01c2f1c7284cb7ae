/*
 * Drives the golden apple event page through its controls and reads back what it lists, covering
 * year choice, keyword search, a missing table and text containing markup. Each test gets its own
 * started EventsApp, opens the page with app.Open and then inspects the child nodes of the content
 * area. Error messages, the loaded table and the file path are static in GameDataManager, so the
 * class joins the StaticState collection, whose tests do not run in parallel with each other.
 */
using Questbook.Frame;
using Questbook.Info;
using Questbook.Ui;
using static Questbook.Tests.Events.EventsApp;

namespace Questbook.Tests.Events;

[Collection(StaticState.Name)]
public sealed class EventAppleTests : IDisposable
{
    /// <summary>
    /// Dots separate names and ampersands separate rates. Three rows are broken on purpose:
    /// 2021-05-05 is one field short, 2021-07-07 has three names for two rates, and 2022-09-09 has
    /// two boxes for one rate. 2021-03-03 has no rates at all, which is accepted and shown as
    /// blanks.
    /// </summary>
    public const string Apple =
        "日期,黃金蘋果產物,機率,幸運的金箱子,機率\n" +
        "2021-01-06,椅子A.戒指A,10%&90%,,\n" +
        "2021-03-03,椅子B.戒指B,,箱子B1.箱子B2,\n" +
        "2021-05-05,椅子C,,\n" +
        "2021-07-07,椅子D.戒指D.方塊D,1%&2%,,\n" +
        "2022-02-02,椅子E.方塊E,5%&95%,箱子E.方塊箱,60%&40%\n" +
        "2022-09-09,椅子F,100%,箱子F.箱子G,100%\n" +
        "2026-07-08,夏日椅子,100%,,\n";

    private readonly EventsApp app = new EventsApp(new Dictionary<string, string> { ["Apple"] = Apple }).Start();

    public void Dispose() => app.Dispose();

    // A block as its date, then each row as name=rate, a heading row marked with "#".
    private static string Block(Node block)
    {
        var rows = block.Children.Skip(1).Cast<Picture>().Select(r =>
            (r.Color == EventRecordBlock.HeadingColor ? "#" : "") + r.GetChild<Text>(0).Value + "=" + r.GetChild<Text>(1).Value);
        Assert.False(block.GetChild(0).GetChild(1).ActiveSelf);
        return block.GetChild(0).GetChild<Text>(0).Value + " " + string.Join(" ", rows);
    }

    [Theory]
    [InlineData("2021", 2, "日期: 2021-03-03 #黃金蘋果產物=機率 椅子B= 戒指B= #幸運的金箱子=機率 箱子B1= 箱子B2=",
        "日期: 2021-01-06 #黃金蘋果產物=機率 椅子A=10% 戒指A=90%")]
    [InlineData("2022", 1, "日期: 2022-02-02 #黃金蘋果產物=機率 椅子E=5% 方塊E=95% #幸運的金箱子=機率 箱子E=60% 方塊箱=40%")]
    [InlineData("2026", 0, "日期: 2026-07-08 #黃金蘋果產物=機率 夏日椅子=100%")]
    [InlineData("2019", 0, "(這一年沒有活動紀錄。)")]
    public void A_year_lists_its_records_newest_first_and_skips_broken_ones(string year, int skipped, params string[] expected)
    {
        var page = app.Open<EventAppleManage>();
        ChooseYear(page, year);
        Assert.Equal(expected, Listed(page, Block));
        // Only the chosen year's broken rows are warned about: 2 for 2021, 1 for 2022 and none for
        // 2026. They queue no error message.
        Assert.Equal(skipped, app.Warnings().Count(w => w.Contains("skipped")));
        Assert.Equal(0, GameDataManager.ErrorDic.Count);
    }

    [Fact]
    public void The_choices_keep_their_places_and_the_later_years_follow()
    {
        var page = app.Open<EventAppleManage>();
        // 2023 is offered although the table has no such rows, while 2024 and 2025 are missing and
        // 2026 comes from the data.
        Assert.Equal(new[] { "年份", "2019", "2020", "2021", "2022", "2023", "2026" }, page.YearDropdown.Options);
        Assert.Equal(page.YearList, page.YearDropdown.Options);
        Assert.Equal("(請選擇年份，或輸入關鍵字後搜尋。)", Listed(page)[0]);
        ChooseYear(page, "2021");
        page.YearDropdown.Choose(0);
        // Choosing the heading entry keeps the two 2021 records on the page.
        Assert.Equal(2, page.ContentTranform.ChildCount);
    }

    [Theory]
    [InlineData("方塊", "日期: 2022-02-02")]
    [InlineData("椅子", "日期: 2026-07-08", "日期: 2022-02-02", "日期: 2021-03-03", "日期: 2021-01-06")]
    [InlineData("箱子", "(找不到符合關鍵字的紀錄。)")]
    [InlineData("椅子g", "(找不到符合關鍵字的紀錄。)")]
    public void A_search_finds_golden_apple_prizes_of_any_year_but_not_the_gold_box(string keyword, params string[] expected)
    {
        var page = app.Open<EventAppleManage>();
        ChooseYear(page, "2022");
        Search(page, keyword);
        // Matching is by substring, so 椅子 also finds 夏日椅子. Broken rows stay out of the results,
        // and the chosen year does not narrow them.
        Assert.Equal(expected, Listed(page, b => b.GetChild(0).GetChild<Text>(0).Value));
        Assert.Equal("2022", page.YearDropdown.CaptionText);
    }

    [Fact]
    public void An_empty_keyword_leaves_the_list_and_a_year_choice_empties_the_box_but_keeps_the_keyword()
    {
        var page = app.Open<EventAppleManage>();
        page.KeyWordInput.Enter("戒指");
        ChooseYear(page, "2026");
        Assert.Equal("", page.KeyWordInput.Text);
        Assert.Equal("戒指", page.InputWord);
        page.SearchBtn.Click();
        // Search uses the stored keyword, not the emptied box: 戒指 finds the two valid 2021
        // records, where the list for 2026 had one.
        Assert.Equal(2, page.ContentTranform.ChildCount);

        // A new showing clears the stored keyword but not the box; search then does nothing.
        page.KeyWordInput.SetTextWithoutNotify("椅子");
        page.ReturnBtn!.Click();
        Assert.Equal(0, page.ContentTranform.ChildCount);
        app.Hub.To_Gacha_AppleBtn.Click();
        ChooseYear(page, "2026");
        // Filling the box without notifying leaves the stored keyword empty, so the click keeps
        // the 2026 list.
        page.KeyWordInput.SetTextWithoutNotify("椅子");
        page.SearchBtn.Click();
        Assert.Equal("", page.InputWord);
        Assert.Equal(new[] { "日期: 2026-07-08 黃金蘋果產物 機率 夏日椅子 100%" }, Listed(page));
    }

    [Fact]
    public void An_unloaded_table_queues_107_without_showing_it_and_says_why()
    {
        File.Delete(GameDataManager.EventV3ApplePath);
        app.App.Downloads.Failing.Add("EventDataV3/Apple.csv");
        // The local file, the download and the table in memory must all be out of reach, or the
        // page could still find data.
        GameDataManager.AppleCsv = null;
        GameDataManager.QueueMessage(ErrorKey.AppleDataBroken, "waiting");
        var page = app.Open<EventAppleManage>();
        Assert.Equal(new[] { "(尚無活動資料，請連接網路後重新開啟此頁。)" }, Listed(page));
        ChooseYear(page, "2021");
        // A message already queued under the same key is kept; the page's own text appears only
        // after that entry is removed.
        Assert.Equal("waiting", GameDataManager.ErrorDic.Snapshot().Single().Value);
        GameDataManager.ErrorDic.Remove(ErrorKey.AppleDataBroken);
        ChooseYear(page, "2022");
        Assert.Equal(ErrorText.AppleDataBroken, GameDataManager.ErrorDic.Snapshot().Single().Value);
        Assert.False(GameDataManager.NeedPopError);
        app.App.Loop.Tick();
        Assert.False(app.App.Scene.ErrorCanvas.ActiveSelf);
        Assert.Equal(new[] { "(尚無活動資料，請連接網路後重新開啟此頁。)" }, Listed(page));
        Search(page, "椅子");
        Assert.Equal(1, GameDataManager.ErrorDic.Count);
    }

    [Fact]
    public void Table_texts_are_shown_as_stored_without_styling_the_page()
    {
        app.App.WriteStorageFile("EventDataV3/Apple.csv", "h\n2026-01-01,<color=#ff0000ff>椅子</color>,1%,,\n");
        File.Delete(GameDataManager.EventV3ApplePath);
        var page = app.Open<EventAppleManage>();
        ChooseYear(page, "2026");
        var texts = page.ContentTranform.Find<Text>().ToArray();
        Assert.Contains(texts, t => t.Value == "<color=#ff0000ff>椅子</color>");
        // With rich text on, the colour tag would be applied as styling instead of shown.
        Assert.All(texts.Where(t => t.Parent is not Button), t => Assert.False(t.RichText));
    }
}
