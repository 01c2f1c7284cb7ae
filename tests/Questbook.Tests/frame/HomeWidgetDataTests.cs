/*
 * Feeds the home menu's Sunday widget and event list with unusual tables and checks what they
 * show. A test either writes seed files before Start, so the tables come in through the normal
 * loading, or starts first and then assigns the static arrays in GameDataManager directly. Event
 * rows are built over several frames, so the large-list tests drive the frame loop until a row
 * count is reached. Row counts are measured against MainBasicManage.RowWindow, the number of rows
 * built before more are asked for.
 */
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Tests.Frame;

/// <summary>The home widgets on odd and hostile tables: blank and broken lines, markup, huge lists, nothing at all.</summary>
[Collection(StaticState.Name)]
public sealed class HomeWidgetDataTests : IDisposable
{
    private readonly MainSceneFixture app = new();

    public void Dispose() => app.Dispose();

    private MainBasicManage Menu => app.Menu;

    private string[] Sunday() => new[] { Menu.SundayTitleText, Menu.Sunday1Text, Menu.Sunday2Text, Menu.Sunday3Text }.Select(t => t.Value).ToArray();

    private const string Header = "日期,活動1,活動2,活動3,類型";

    [Fact]
    public void A_trailing_blank_line_is_no_sunday()
    {
        app.Start();
        // Assigned after Start, since the start-up load would otherwise put its own table in place
        // of this one.
        GameDataManager.SundayCsv = new[] { Header, "2027-01-03,甲,乙,丙,1.2.3", "" };
        Menu.ShowLatestSunday(1);
        Assert.Equal(new[] { "2027-01-03", "1. 甲", "2. 乙", "3. 丙" }, Sunday());
        // The blank line comes after the newest Sunday, so a step forward must stay where it is
        // and not land on it.
        Menu.SundayNextBtn.Click();
        Assert.Equal("2027-01-03", Menu.SundayTitleText.Value);
    }

    /// <summary>
    /// Nothing here has a date in its first column: a heading alone, a heading with an empty and a
    /// whitespace line, and a heading that is repeated.
    /// </summary>
    [Theory]
    [InlineData(Header)]
    [InlineData(Header + "\n\n  ")]
    [InlineData(Header + "\n日期,活動1,活動2,活動3")]
    public void A_table_without_a_dated_line_shows_no_sunday_and_says_so(string table)
    {
        var lines = table.Split('\n');
        app.Start(s => s with { ForceOffline = true });
        // Start-up may have queued errors of its own; clearing them means the key found below
        // comes from the calls under test.
        GameDataManager.ErrorDic.Clear();
        GameDataManager.SundayCsv = lines;
        // The three call types are all tried, since none of them may show a text from such a
        // table.
        foreach (var type in new[] { 1, 2, 3 }) Menu.ShowLatestSunday(type);

        Assert.All(Sunday(), t => Assert.Equal("", t));
        Assert.True(Menu.SundayEmptyText.ActiveSelf);
        Assert.True(GameDataManager.ErrorDic.ContainsKey(ErrorKey.SundayDataBroken));
    }

    [Fact]
    public void Stepping_passes_over_broken_lines_and_never_reaches_the_header()
    {
        app.Start();
        GameDataManager.SundayCsv = new[]
        {
            Header, "2027-01-03,一,,,", "壞掉的一行", "", "2027-01-10,二,,,", "2027/01/17,格式錯,,,", "2027-01-24,三,,,",
        };
        Menu.ShowLatestSunday(1);
        var seen = new List<string> { Menu.SundayTitleText.Value };
        for (var i = 0; i < 4; i++)
        {
            Menu.SundayPreviousBtn.Click();
            seen.Add(Menu.SundayTitleText.Value);
        }
        Assert.Equal(new[] { "2027-01-24", "2027-01-10", "2027-01-03", "2027-01-03", "2027-01-03" }, seen);
        Menu.SundayNextBtn.Click();
        // SundayIndex counts lines of the whole table, skipped ones included, so the second valid
        // Sunday has index 4 and not 2.
        Assert.Equal(4, Menu.SundayIndex);
    }

    [Fact]
    public void Offline_first_run_fetches_nothing_and_stepping_a_table_loaded_later_starts_at_the_newest()
    {
        app.Start(s => s with { ForceOffline = true });
        Assert.Empty(app.Downloads.Paths);
        Assert.True(Menu.SundayEmptyText.ActiveSelf);
        Assert.True(Menu.EventEmptyText.ActiveSelf);

        // The Sunday history page may load the table later, while the widget was never set.
        GameDataManager.SundayCsv = MainSceneFixture.Sunday.TrimEnd('\n').Split('\n');
        // With no Sunday chosen yet, a step in either direction goes to the newest one and hides
        // the empty line.
        Menu.SundayPreviousBtn.Click();
        Assert.Equal("2026-12-20", Menu.SundayTitleText.Value);
        Assert.False(Menu.SundayEmptyText.ActiveSelf);

        // Index 0 is the heading's place and so means that nothing is chosen; this puts the widget
        // back in that state to try the other button.
        Menu.SundayIndex = 0;
        Menu.SundayNextBtn.Click();
        Assert.Equal("2026-12-20", Menu.SundayTitleText.Value);
    }

    [Fact]
    public void Texts_from_the_tables_are_plain_text_shown_as_typed()
    {
        // Seed files have to be written before Start, because the start-up load reads them.
        app.WriteSeedFile("storage/EventDataV3/Latest.csv",
            "名稱,說明,種類,開始,結束,連結\n" +
            "<size=3000>大標題</size>,<color=#ff0000><b>紅字</b></color>,150,2026-12-01,2027-01-15 23:59,https://example.com/x\n");
        app.WriteSeedFile("storage/EventDataV3/Sunday.csv", Header + "\n2026-12-20,<b>粗體</b>,<size=1>小</size>,,\n");
        app.Start();

        var row = Menu.Parent_ScrollViewContent.GetChild(0);
        var title = row.GetChild(0).GetChild<Text>(0);
        var description = row.GetChild(1).GetChild<Text>(0);
        // The title is the name in brackets, then a line with the start and end as month/day. The
        // tags stay visible as typed because RichText is off for these texts.
        Assert.Equal("[<size=3000>大標題</size>]\n12/01~01/15", title.Value);
        Assert.Equal("<color=#ff0000><b>紅字</b></color>", description.Value);
        Assert.Equal("1. <b>粗體</b>", Menu.Sunday1Text.Value);
        Assert.All(new[] { title, description, Menu.SundayTitleText, Menu.Sunday1Text, Menu.Sunday2Text, Menu.Sunday3Text },
            t => Assert.False(t.RichText));
        // Our own captions keep their styles.
        Assert.True(Menu.ShowCashEventBtn.GetChild<Text>(1).RichText);
    }

    [Fact]
    public void Empty_lists_say_so_per_tab()
    {
        // The only event is of kind 250, which belongs to the version tab, so the cash tab that
        // start-up selects has nothing to list.
        app.WriteSeedFile("storage/EventDataV3/Latest.csv",
            "名稱,說明,種類,開始,結束,連結\n版本,還在,250,2026-12-01,2027-01-15 23:59,https://example.com/v\n");
        app.Start();

        Assert.True(Menu.EventEmptyText.ActiveSelf);
        Assert.Equal(HomeTexts.NoCashEvents, Menu.EventEmptyText.Value);
        Menu.ShowVersionEventBtn.Click();
        Assert.False(Menu.EventEmptyText.ActiveSelf);
        Assert.Equal(1, Menu.Parent_ScrollViewContent.ChildCount);
        // No table at all gives another message than a table without matching events.
        GameDataManager.LatestCsv = null;
        Menu.ShowVersionEvent();
        Assert.Equal(HomeTexts.NoEventData, Menu.EventEmptyText.Value);
    }

    /// <summary>
    /// Even numbers get kind 150 (cash) and odd ones 250 (version), so each tab lists half of the
    /// rows. Row k of the cash tab is event 2k, and row k of the version tab is event 2k + 1.
    /// </summary>
    private static string LargeLatest(int rows)
    {
        var text = new System.Text.StringBuilder("名稱,說明,種類,開始,結束,連結\n");
        for (var i = 0; i < rows; i++)
            text.Append("活動").Append(i).Append(",說明").Append(i).Append(i % 2 == 0 ? ",150" : ",250")
                .Append(",2026-12-01,2027-01-15 23:59,https://example.com/e/").Append(i).Append('\n');
        return text.ToString();
    }

    [Fact]
    public void A_large_list_builds_rows_up_to_the_window_and_more_when_asked()
    {
        app.WriteSeedFile("storage/EventDataV3/Latest.csv", LargeLatest(6_000));
        app.Start();
        Assert.True(app.Loop.RunUntil(() => Menu.Parent_ScrollViewContent.ChildCount >= MainBasicManage.RowWindow));
        // Two more frames would add rows if the building did not stop at the window, so the count
        // below proves that it does.
        app.Loop.Tick();
        app.Loop.Tick();

        // Caption counts every listed event; rows stop at the window until the user scrolls on.
        Assert.Equal("課金活動(3000)", Menu.ShowCashEventBtn.GetChild<Text>(1).Value);
        Assert.Equal(3000, Menu.ListedEventCount);
        Assert.Equal(MainBasicManage.RowWindow, Menu.Parent_ScrollViewContent.ChildCount);
        Assert.True(Menu.EventRowsPending);

        // Each request raises the limit by one window, and the new rows are added behind the
        // existing ones.
        Menu.ShowMoreEvents();
        Assert.True(app.Loop.RunUntil(() => Menu.Parent_ScrollViewContent.ChildCount == 2 * MainBasicManage.RowWindow));

        // Rows keep file order and their own links.
        var rows = Menu.Parent_ScrollViewContent.Children;
        Assert.Equal("[活動0]\n12/01~01/15", rows[0].GetChild(0).GetChild<Text>(0).Value);
        // Row 999 holds event 2 × 999 = 1998, so the order also holds across the slices and
        // windows it was built in.
        Assert.Equal("[活動1998]\n12/01~01/15", rows[999].GetChild(0).GetChild<Text>(0).Value);

        // A tab switch drops the pending rows of the other tab at once.
        Menu.ShowVersionEventBtn.Click();
        Assert.True(app.Loop.RunUntil(() => !Menu.EventRowsPending || Menu.Parent_ScrollViewContent.ChildCount >= MainBasicManage.RowWindow));
        Assert.All(Menu.Parent_ScrollViewContent.Children.Take(50), r => Assert.Contains("說明", r.GetChild(1).GetChild<Text>(0).Value));
        // Event 1 is the first odd number; an event 0 here would be a row left over from the cash
        // tab.
        Assert.Equal("[活動1]\n12/01~01/15", Menu.Parent_ScrollViewContent.GetChild(0).GetChild(0).GetChild<Text>(0).Value);
    }

    [Fact]
    public void A_large_table_is_matched_off_the_frame_then_built_a_slice_per_frame()
    {
        app.WriteSeedFile("storage/EventDataV3/Latest.csv", LargeLatest(4_000));
        app.Start();

        // On the frame thread the matching goes to the background, so the list is still empty when
        // the call returns.
        app.Loop.RunOnFrameThread(Menu.ShowCashEvent);
        // The call returns before the table is matched; the list says it is loading meanwhile.
        Assert.Equal(0, Menu.Parent_ScrollViewContent.ChildCount);
        Assert.Equal(HomeTexts.EventsLoading, Menu.EventEmptyText.Value);
        Assert.True(Menu.EventEmptyText.ActiveSelf);
        Assert.True(app.Loop.RunUntil(() => Menu.Parent_ScrollViewContent.ChildCount > 0));
        Assert.False(Menu.EventEmptyText.ActiveSelf);
        // The upper bound lies below the window, so the first rows to appear are only a part of it
        // and not the whole window in one frame.
        Assert.InRange(Menu.Parent_ScrollViewContent.ChildCount, 1, MainBasicManage.RowWindow - 1);

        // Called outside the frame loop (a tool, a test) the match runs inline: the first slice at once.
        Menu.ShowCashEvent();
        Assert.Equal(MainBasicManage.FirstSliceRows, Menu.Parent_ScrollViewContent.ChildCount);
        app.Loop.Tick();
        // One frame adds at least one row and at most 200 to the first slice.
        Assert.InRange(Menu.Parent_ScrollViewContent.ChildCount, MainBasicManage.FirstSliceRows + 1, MainBasicManage.FirstSliceRows + 200);
    }

    [Fact]
    public void Scrolling_to_the_end_of_the_built_rows_builds_the_next_window()
    {
        app.WriteSeedFile("storage/EventDataV3/Latest.csv", LargeLatest(4_000));
        app.Start();
        Assert.True(app.Loop.RunUntil(() => Menu.Parent_ScrollViewContent.ChildCount >= MainBasicManage.RowWindow));
        // Position 0 is the bottom of the scroll view. The 2,000 cash events leave enough rows for
        // a second window.
        Menu.EventScroll.VerticalPosition = 0f;
        Assert.True(app.Loop.RunUntil(() => Menu.Parent_ScrollViewContent.ChildCount == 2 * MainBasicManage.RowWindow));
    }
}
