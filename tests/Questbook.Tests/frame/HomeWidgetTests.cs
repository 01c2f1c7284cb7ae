/*
 * Checks the home menu's Sunday widget and its two event tabs on the fixture's regular tables,
 * after a normal start made in the constructor. The tests click the menu's buttons or call its
 * methods, then read the texts and rows back from the node tree. Some replace the static tables in
 * GameDataManager after the start to try missing or short data. The last test checks the parsing
 * of a single event line without the menu.
 */
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Tests.Frame;

[Collection(StaticState.Name)]
public sealed class HomeWidgetTests : IDisposable
{
    private readonly MainSceneFixture app = new();
    private readonly List<string> opened = new();

    public HomeWidgetTests()
    {
        app.Start();
        // Records the address and reports success, so a clicked link is noted in the list and no
        // browser opens.
        app.Services.Runtime.BrowserLauncher = uri => { opened.Add(uri.ToString()); return true; };
    }

    public void Dispose() => app.Dispose();

    private MainBasicManage Menu => app.Menu;

    private string[] Sunday() => new[] { Menu.SundayTitleText, Menu.Sunday1Text, Menu.Sunday2Text, Menu.Sunday3Text }.Select(t => t.Value).ToArray();

    /// <summary>
    /// The table has three Sundays at index 1 to 3. Back from 3 goes 2, 1 and then stays at 1;
    /// forward goes 2, 3 and then stays at 3.
    /// </summary>
    [Fact]
    public void Sunday_widget_starts_on_the_newest_and_steps_within_the_rows()
    {
        Assert.Equal(new[] { "2026-12-20", "1. 咒文痕跡折扣", "2. 經驗值加倍", "3. 掉寶率加倍" }, Sunday());
        Menu.SundayPreviousBtn.Click();
        Menu.SundayPreviousBtn.Click();
        Assert.Equal(new[] { "2026-12-06", "1. 經驗值加倍", "2. 掉寶率加倍", "3. 無" }, Sunday());
        Menu.SundayPreviousBtn.Click();
        Assert.Equal(1, Menu.SundayIndex);
        Menu.SundayNextBtn.Click();
        Menu.SundayNextBtn.Click();
        Menu.SundayNextBtn.Click();
        Assert.Equal(3, Menu.SundayIndex);
    }

    [Fact]
    public void No_sunday_lines_queue_103_without_showing_it_and_keep_the_texts()
    {
        var before = Sunday();
        // Not even a heading is left. The widget keeps its former texts, and the error is queued
        // with NeedPopError still false, so no message pops up.
        GameDataManager.SundayCsv = Array.Empty<string>();
        Menu.ShowLatestSunday(2);
        Assert.Equal(before, Sunday());
        Assert.True(GameDataManager.ErrorDic.ContainsKey(ErrorKey.SundayDataBroken));
        Assert.False(GameDataManager.NeedPopError);
    }

    [Fact]
    public void Short_sunday_lines_show_missing_bonuses_as_none()
    {
        // Only the first bonus column exists; the absent second and third are treated like an
        // empty field and not as a broken line.
        GameDataManager.SundayCsv = new[] { "h", "2027-01-03,只有一項" };
        Menu.ShowLatestSunday(1);
        Assert.Equal(new[] { "2027-01-03", "1. 只有一項", "2. 無", "3. 無" }, Sunday());
    }

    /// <summary>
    /// Relies on the row layout: child 0 holds the title text and child 1 the description. Child 3
    /// is the link button used further down.
    /// </summary>
    private string[] Rows() => Menu.Parent_ScrollViewContent.Children
        .Select(r => r.GetChild(0).GetChild<Text>(0).Value + "|" + r.GetChild(1).GetChild<Text>(0).Value).ToArray();

    [Fact]
    public void Event_lists_hold_the_running_events_of_their_kind_with_their_counts()
    {
        // After start-up the cash tab is selected and both captions carry their counts.
        Assert.Equal(new[] { "[現金活動]\n12/01~01/15|還在進行" }, Rows());
        Assert.Equal("課金活動(1)", Menu.ShowCashEventBtn.GetChild<Text>(1).Value);
        Assert.Equal("版本活動(2)", Menu.ShowVersionEventBtn.GetChild<Text>(1).Value);
        Assert.Equal(UiColor.Red, Menu.ShowCashEventBtn.GetChild<Text>(1).Color);

        Menu.ShowVersionEventBtn.Click();
        // The second event has not begun yet but is listed and counted all the same, hence the 2
        // in the caption.
        Assert.Equal(new[] { "[版本活動]\n12/10~02/01|還在進行", "[未來版本]\n01/05~03/01|尚未開始" }, Rows());
        Assert.True(Menu.ShowVersionEventBtn.GetChild(0).ActiveSelf);
        Assert.False(Menu.ShowCashEventBtn.GetChild(0).ActiveSelf);
        Assert.All(Menu.Parent_ScrollViewContent.Children, r => Assert.False(r.GetChild(2).ActiveSelf));
        Assert.All(Menu.Parent_ScrollViewContent.Children, r => Assert.Equal(120f, r.SizeDelta.Y));
    }

    [Fact]
    public void Each_row_opens_its_own_link()
    {
        Menu.ShowVersionEvent();
        // Clicked in reverse order, so the result shows that the link belongs to the row and not
        // to the order of clicks.
        Menu.Parent_ScrollViewContent.GetChild(1).GetChild<Button>(3).Click();
        Menu.Parent_ScrollViewContent.GetChild(0).GetChild<Button>(3).Click();
        Assert.Equal(new[] { "https://example.com/future", "https://example.com/version" }, opened);
    }

    [Fact]
    public void Without_latest_lines_the_list_is_empty_with_a_zero_count()
    {
        GameDataManager.LatestCsv = null;
        Menu.ShowCashEvent();
        Assert.Empty(Rows());
        Assert.Equal("課金活動(0)", Menu.ShowCashEventBtn.GetChild<Text>(1).Value);
    }

    /// <summary>
    /// The start is a date alone and the end needs a time too; other forms fail, as do a kind that
    /// is no number and a line with too few fields. An extra field at the end is accepted. After a
    /// failure the out value can still be read and has kind 0.
    /// </summary>
    [Theory]
    [InlineData("a,b,199,2026-12-01,2027-01-01 00:00,https://x.test/", true, 199)]
    [InlineData("a,b,201,2026-12-01,2027-01-01 00:00,https://x.test/,extra", true, 201)]
    [InlineData("a,b,kind,2026-12-01,2027-01-01 00:00,https://x.test/", false, 0)]
    [InlineData("a,b,150,2026-12-01,2027-01-01,https://x.test/", false, 0)]
    [InlineData("a,b,150,12/01/2026,2027-01-01 00:00,https://x.test/", false, 0)]
    [InlineData("a,b,150,2026-12-01", false, 0)]
    public void Latest_lines_parse_with_the_exact_formats(string line, bool ok, int kind)
    {
        Assert.Equal(ok, LatestEvent.TryParse(line, out var ev));
        Assert.Equal(kind, ev.Kind);
    }
}
