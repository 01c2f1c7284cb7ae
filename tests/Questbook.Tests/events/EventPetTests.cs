/*
 * Checks the pet history page with a table that mixes good, incomplete and mismatched records. The
 * tests open the page from a freshly started app, choose a year or search, and compare the blocks
 * listed under ContentTranform. Block turns one record into a line of text that holds its date,
 * link state and prize rows. The last test removes the table between two visits and follows the
 * error that the page then queues.
 */
using Questbook.Frame;
using Questbook.Info;
using Questbook.Ui;
using static Questbook.Tests.Events.EventsApp;

namespace Questbook.Tests.Events;

/// <summary>
/// The last test changes static tables and reads the static error queue, so it must not overlap
/// with the other app tests.
/// </summary>
[Collection(StaticState.Name)]
public sealed class EventPetTests : IDisposable
{
    public const string Pet =
        "日期,標題,獎勵,機率,連結\n" +
        "2021-02-10,雪原轉蛋,小狐狸.小熊,40%&60%,https://example.com/pet/2021-02\n" +
        "2021-05-12,櫻花轉蛋,小狗.小貓,,https://example.com/pet/2021-05\n" +
        "2021-08-11,短列,小龍\n" +
        "2021-09-15,星空轉蛋,小龍.小鳥.小魚,10%&90%,https://example.com/pet/2021-09\n" +
        "2022-03-09,金兔轉蛋,金兔.銀兔,50%&50%\n" +
        "2026-08-12,月光轉蛋,月兔,100%,https://example.com/pet/2026-08\n";

    private readonly EventsApp app = new EventsApp(new Dictionary<string, string> { ["Pet"] = Pet }).Start();

    public void Dispose() => app.Dispose();

    // The date, the link button's state, then each row as name=rate, a heading row marked with "#".
    private static string Block(Node block)
    {
        // The button must be active even without a link; only Interactable tells the two cases
        // apart.
        var link = block.GetChild(0).GetChild<Button>(1);
        Assert.True(link.ActiveSelf);
        // Child 0 is the date row, so the rows start at child 1. The heading row is known by its
        // colour alone: "#標題: 櫻花轉蛋=機率".
        var rows = block.Children.Skip(1).Cast<Picture>().Select(r =>
            (r.Color == EventRecordBlock.HeadingColor ? "#" : "") + r.GetChild<Text>(0).Value + "=" + r.GetChild<Text>(1).Value);
        return block.GetChild(0).GetChild<Text>(0).Value + (link.Interactable ? " [link] " : " [no link] ") + string.Join(" ", rows);
    }

    /// <summary>
    /// Both broken lines are of 2021, so the other years report none: a line outside the chosen
    /// year is not warned about. Empty rates leave the prize with nothing after "=".
    /// </summary>
    [Theory]
    [InlineData("2021", 2, "日期: 2021-05-12 [link] #標題: 櫻花轉蛋=機率 小狗= 小貓=", "日期: 2021-02-10 [link] #標題: 雪原轉蛋=機率 小狐狸=40% 小熊=60%")]
    [InlineData("2022", 0, "日期: 2022-03-09 [no link] #標題: 金兔轉蛋=機率 金兔=50% 銀兔=50%")]
    [InlineData("2026", 0, "日期: 2026-08-12 [link] #標題: 月光轉蛋=機率 月兔=100%")]
    [InlineData("2023", 0, "(這一年沒有活動紀錄。)")]
    public void A_year_lists_its_records_newest_first_and_skips_broken_ones(string year, int skipped, params string[] expected)
    {
        var page = app.Open<EventPetManage>();
        Assert.Equal(new[] { "年份", "2019", "2020", "2021", "2022", "2023", "2026" }, page.YearDropdown.Options);
        ChooseYear(page, year);
        Assert.Equal(expected, Listed(page, Block));
        Assert.Equal(skipped, app.Warnings().Count(w => w.Contains("skipped")));
    }

    /// <summary>
    /// 金兔 and 銀兔 both match 兔, yet their record is listed once. 小 also occurs in the two broken
    /// records, which stay out.
    /// </summary>
    [Theory]
    [InlineData("兔", "日期: 2026-08-12", "日期: 2022-03-09")]
    [InlineData("小", "日期: 2021-05-12", "日期: 2021-02-10")]
    [InlineData("轉蛋", "(找不到符合關鍵字的紀錄。)")]
    public void A_search_finds_prizes_of_any_year_but_never_the_title(string keyword, params string[] expected)
    {
        var page = app.Open<EventPetManage>();
        Search(page, keyword);
        Assert.Equal(expected, Listed(page, b => b.GetChild(0).GetChild<Text>(0).Value));
    }

    [Fact]
    public void The_link_button_reaches_the_runtimes_launcher()
    {
        var page = app.Open<EventPetManage>();
        ChooseYear(page, "2021");
        // Child 1 is the older 2021 record, 2021-02-10. The 2022 record has no link, so its click
        // must add nothing to the opened addresses.
        page.ContentTranform.GetChild(1).GetChild(0).GetChild<Button>(1).Click();
        ChooseYear(page, "2022");
        page.ContentTranform.GetChild(0).GetChild(0).GetChild<Button>(1).Click();
        Assert.Equal(new[] { "https://example.com/pet/2021-02" }, app.Opened);
    }

    [Fact]
    public void An_unloaded_table_queues_108_without_showing_it_and_hiding_the_page_empties_it()
    {
        var page = app.Open<EventPetManage>();
        ChooseYear(page, "2021");
        page.ReturnBtn!.Click();
        Assert.Equal(0, page.ContentTranform.ChildCount);

        // The first visit loaded the table, so the file, the download and the copy in memory must
        // all be gone before the page is shown again.
        File.Delete(GameDataManager.EventV3PetPath);
        app.App.Downloads.Failing.Add("EventDataV3/Pet.csv");
        GameDataManager.PetCsv = null;
        app.Hub.To_Gacha_PetBtn.Click();
        app.WaitForLoad(page);
        ChooseYear(page, "2021");
        Search(page, "兔");
        // A choice and a search both meet the missing table, yet one entry is queued. The beauty
        // and Sunday pages queue none in the same state.
        Assert.Equal(new[] { ErrorKey.PetDataBroken }, GameDataManager.ErrorDic.Snapshot().Select(m => m.Key));
        Assert.Equal(ErrorText.PetDataBroken, GameDataManager.ErrorDic.Snapshot().Single().Value);
        Assert.False(GameDataManager.NeedPopError);
        Assert.Equal(new[] { "(尚無活動資料，請連接網路後重新開啟此頁。)" }, Listed(page));
    }
}
