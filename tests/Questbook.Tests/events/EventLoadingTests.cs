/*
 * Checks how the history pages obtain their tables when shown: by download if the local file is
 * missing, not at all when offline, and with the old data kept if the download fails. Tables seeds
 * the app at the start, and Arrived holds one later record per table, so a listed new record
 * proves that the download was read. Open maps a table name to its page, and the tests then look
 * at the requested paths, the static tables and the message or records listed.
 */
using Questbook.Frame;
using Questbook.Info;
using static Questbook.Tests.Events.EventsApp;

namespace Questbook.Tests.Events;

/// <summary>How each history page gets its table on showing: from the file, by download, or not at all.</summary>
[Collection(StaticState.Name)]
public sealed class EventLoadingTests : IDisposable
{
    /// <summary>
    /// Keyed by the file name without its extension, which LocalPath and the download paths also
    /// build on. The records come from the test class of each page.
    /// </summary>
    private static readonly Dictionary<string, string> Tables = new()
    {
        ["Apple"] = EventAppleTests.Apple,
        ["Beauty"] = EventBeautyTests.Beauty,
        ["Pet"] = EventPetTests.Pet,
        ["Sunday"] = EventSundayTests.Sunday,
    };

    // A newer record each table gets on the server after the start-up.
    private static readonly Dictionary<string, string> Arrived = new()
    {
        ["Apple"] = "2026-12-16,新到的椅子,100%,,",
        ["Beauty"] = "2026-12-02,新髮1.新髮2.新髮3,女1.女2.女3,臉1.臉2.臉3,臉4.臉5.臉6,https://example.com/beauty/new",
        ["Pet"] = "2026-12-23,新到轉蛋,新寵物,100%,https://example.com/pet/new",
        ["Sunday"] = "2026-12-27,新到的獎勵,經驗加倍,,1.2.3",
    };

    /// <summary>
    /// Not started here, unlike in the sibling classes, because the offline test has to pass its
    /// own flag to Start.
    /// </summary>
    private readonly EventsApp app = new(Tables);

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Any other name, in practice "Fashion", opens the fashion page, which has no table of its
    /// own.
    /// </summary>
    private EventHistoryManage Open(string table) => table switch
    {
        "Apple" => app.Open<EventAppleManage>(),
        "Beauty" => app.Open<EventBeautyManage>(),
        "Pet" => app.Open<EventPetManage>(),
        "Sunday" => app.Open<EventSundayManage>(),
        _ => app.Open<EventFashionManage>(),
    };

    private static string LocalPath(string table) => Path.Combine(GameDataManager.CsvDirPath, table + ".csv");

    [Theory]
    [InlineData("Apple", "新到的椅子")]
    [InlineData("Beauty", "新髮1")]
    [InlineData("Pet", "新寵物")]
    [InlineData("Sunday", "新到的獎勵")]
    [InlineData("Fashion", "新到的椅子")]
    public void A_missing_table_is_downloaded_and_listed_as_soon_as_it_arrives(string table, string arrived)
    {
        app.Start();
        // The fashion page lists from the Apple table, so that file is the one to be replaced,
        // removed and asked for.
        var name = table == "Fashion" ? "Apple" : table;
        // The order matters: the app starts with the old table, then the longer one is put on the
        // server and the local copy goes. Clearing the download record last leaves only what the
        // page itself requests.
        app.App.WriteStorageFile($"EventDataV3/{name}.csv", Tables[name] + Arrived[name] + "\n");
        File.Delete(LocalPath(name));
        app.App.Downloads.Clear();

        var page = Open(table);
        Assert.Equal(new[] { $"EventDataV3/{name}.csv" }, app.App.Downloads.Paths);
        Assert.True(File.Exists(LocalPath(name)));
        Assert.Equal("(請選擇年份，或輸入關鍵字後搜尋。)", Listed(page)[0]);
        ChooseYear(page, "2026");
        // The new record is the last line of its table, so newest first puts it at child 0. For
        // Sunday this holds although the line before it has the same date, 2026-12-27.
        Assert.Contains(arrived, Texts(page.ContentTranform.GetChild(0)));
        Assert.Equal(0, GameDataManager.ErrorDic.Count);
    }

    [Theory]
    [InlineData("Apple")]
    [InlineData("Beauty")]
    [InlineData("Pet")]
    [InlineData("Sunday")]
    public void Offline_a_page_fetches_nothing_and_says_so(string table)
    {
        app.Start(offline: true);
        app.App.Downloads.Clear();
        var page = Open(table);
        Assert.Empty(app.App.Downloads.Paths);
        Assert.Equal(new[] { "(目前沒有網路連線，本機也還沒有這份活動資料。)" }, Listed(page));
        // Choosing and searching must not replace the offline message with the one for a missing
        // table.
        page.YearDropdown.Choose(1);
        Search(page, "a");
        Assert.Equal(new[] { "(目前沒有網路連線，本機也還沒有這份活動資料。)" }, Listed(page));
    }

    [Theory]
    [InlineData("Apple")]
    [InlineData("Sunday")]
    public void A_failed_download_leaves_the_table_as_it_was(string table)
    {
        app.Start();
        // Kept to compare by reference: Same fails even if the table was replaced by an equal
        // copy.
        var before = table == "Apple" ? GameDataManager.AppleCsv : GameDataManager.SundayCsv;
        File.Delete(LocalPath(table));
        app.App.Downloads.Failing.Add($"EventDataV3/{table}.csv");
        var page = Open(table);
        Assert.Same(before, table == "Apple" ? GameDataManager.AppleCsv : GameDataManager.SundayCsv);
        // The last year option comes from the table's records, so the page still works from the
        // data in memory.
        Assert.Equal("2026", page.YearDropdown.Options[^1]);
        Assert.Equal(0, GameDataManager.ErrorDic.Count);
    }

    [Fact]
    public void A_table_file_that_cannot_be_read_counts_as_not_loaded()
    {
        app.Start();
        // With the table in memory the page could list without the file, so it is cleared to force
        // a read.
        GameDataManager.SundayCsv = null;
        // Holding the file open with no sharing makes the page's read fail although the file
        // exists. The checks stay inside the block because the lock ends with it.
        using (new FileStream(LocalPath("Sunday"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var page = Open("Sunday");
            Assert.Equal(new[] { "(尚無活動資料，請連接網路後重新開啟此頁。)" }, Listed(page));
            Assert.Contains(app.Warnings(), w => w.Contains("could not be read"));
        }
    }
}
