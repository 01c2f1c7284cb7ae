/*
 * Supplies render cases for the event pages: the hub with its folding groups, and the history
 * pages listed by year, searched by keyword or opened on help and statistics. A case starts the
 * program over sample tables through EventsHub, and EventsPage then swaps the hub for the page it
 * wants. EventsListed and EventsSearched build on that to fill in one control and return the page
 * node. The pages are found through the static EventLayer.Last, which is read only after the
 * events screen has been opened.
 */
using Questbook.Desktop.Views.Info;
using Questbook.Frame;
using Questbook.Info;
using Questbook.Tests.Frame;
using Questbook.Ui;

namespace Questbook.Desktop.Tests.Render;

public static partial class RenderCases
{
    public static IEnumerable<RenderCase> Events()
    {
        yield return new RenderCase("Events.Hub.Folded", typeof(EventBasicManageView), s => EventsHub(s).Page)
        {
            Title = "活動資訊",
            Check = r => RenderChecks.AssertTextShows(r, "課金活動"),
        };
        // One case per heading, with the group to unfold and a text that proves it is open. The
        // loop variables are new in each pass, so every lambda keeps its own heading and group
        // even when it runs after the loop has ended.
        foreach (var (heading, group, shows) in new[] { (1, 101, "黃金蘋果"), (2, 201, "星期天活動"), (3, 302, "已停辦活動的歷史尚未整理。") })
        {
            yield return new RenderCase($"Events.Hub.Heading{heading}", typeof(EventBasicManageView), s =>
            {
                var hub = EventsHub(s);
                // The heading is opened first and the group under it second; group 101 lies under
                // heading 1, 201 under 2 and 302 under 3.
                hub.ManageSubTitle(heading);
                hub.MangeScrollViewShow(group);
                s.Tick();
                return hub.Page;
            })
            {
                // The gacha button's colour is listed just for group 101; the other two groups
                // pass an empty list.
                Title = shows,
                Accents = group == 101 ? [("To_Gacha_AppleBtn", "AccentColor")] : [],
            };
        }
        yield return new RenderCase("Events.Apple.Year", typeof(EventRecordPageView), s => EventsListed(s, l => l.Apple, "2021"))
        {
            Title = "日期: 2021-11-10",
            Accents = [("SearchBtn", "AccentColor")],
        };
        yield return new RenderCase("Events.Apple.Search", typeof(EventRecordPageView), s => EventsSearched(s, l => l.Apple, "方塊"))
        {
            Title = EventAppleManage.GoldBoxHeading,
        };
        // EventsPage returns the page under its own type, which is how AdvanceBtn can be reached
        // here without a cast.
        yield return new RenderCase("Events.Apple.Help", typeof(EventRecordPageView), s =>
        {
            var page = EventsPage(s, l => l.Apple);
            page.AdvanceBtn!.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "關閉",
        };
        yield return new RenderCase("Events.Beauty.Year", typeof(EventBeautyManageView), s => EventsListed(s, l => l.Beauty, "全部"))
        {
            Title = "日期: 2026-11-04",
        };
        yield return new RenderCase("Events.Beauty.Search", typeof(EventBeautyManageView), s => EventsSearched(s, l => l.Beauty, "星河"))
        {
            Title = "星河漸層捲",
        };
        yield return new RenderCase("Events.Pet.Year", typeof(EventRecordPageView), s => EventsListed(s, l => l.Pet, "2026"))
        {
            Title = "標題: 金兔寵物轉蛋",
        };
        yield return new RenderCase("Events.Pet.Search", typeof(EventRecordPageView), s => EventsSearched(s, l => l.Pet, "月"))
        {
            Title = "月兔",
        };
        yield return new RenderCase("Events.Sunday.All", typeof(EventSundayManageView), s => EventsListed(s, l => l.Sunday, "全部"))
        {
            Title = "2026-12-27",
            Check = r => RenderChecks.AssertTextShows(r, "3: 無"),
        };
        yield return new RenderCase("Events.Sunday.Search", typeof(EventSundayManageView), s => EventsSearched(s, l => l.Sunday, "符文"))
        {
            Title = "年份",
        };
        yield return new RenderCase("Events.Sunday.Statistics", typeof(EventSundayManageView), s =>
        {
            var page = EventsPage(s, l => l.Sunday);
            page.StatisticBtn.Click();
            s.Tick();
            return page.Page;
        })
        {
            // Taken from the table of names, so the title follows a renamed buff type; the index
            // fixes which entry is meant to show.
            Title = "類型: " + SundayBuffType.Names[1],
        };
        yield return new RenderCase("Events.Fashion.Empty", typeof(EventRecordPageView), s =>
        {
            var page = EventsPage(s, l => l.Fashion);
            // The table is dropped after the page has finished loading and before a year is
            // chosen, so the choice runs with no data behind it and the page has to show the
            // unloaded notice instead of an empty list.
            GameDataManager.AppleCsv = null;
            page.YearDropdown.Choose(1);
            s.Tick();
            return page.Page;
        })
        {
            Title = EventEmptyState.Unloaded,
        };
    }

    // The program over the sample event tables, on the events hub.
    private static EventBasicManage EventsHub(RenderStage s)
    {
        // The callback puts the sample tables in place for the program that Main starts. Screen 2
        // is the events screen, and the tick lets it open before the hub is taken from
        // EventLayer.Last.
        var app = s.Main(EventsSampleTables);
        app.Menu.SwitchScreen(2);
        s.Tick();
        return EventLayer.Last!.Hub;
    }

    /// <summary>
    /// Opens one history page in place of the hub. The selector runs after EventsHub, because the
    /// layer it picks from belongs to the program just started.
    /// </summary>
    private static T EventsPage<T>(RenderStage s, Func<EventLayer, T> page) where T : EventHistoryManage
    {
        var hub = EventsHub(s);
        var shown = page(EventLayer.Last!);
        hub.Page.SetActive(false);
        shown.Page.SetActive(true);
        s.Tick();
        // Loading has to be over after this one tick. Without the assertion, a page still loading
        // would go on to the year or search step and fail later on a missing text, far from the
        // cause.
        Assert.True(shown.LoadTask.IsCompleted);
        return shown;
    }

    /// <summary>
    /// Draws a page with one entry of its year list chosen. The choice is given by its label, such
    /// as "2021" or "全部", so a case doesn't depend on how many years the sample holds.
    /// </summary>
    private static Node EventsListed(RenderStage s, Func<EventLayer, EventHistoryManage> page, string choice)
    {
        var shown = EventsPage(s, page);
        // Choose wants a position, so the label is looked up among the options; it has to match
        // one of them exactly.
        shown.YearDropdown.Choose(shown.YearDropdown.Options.ToList().IndexOf(choice));
        s.Tick();
        return shown.Page;
    }

    /// <summary>
    /// Draws a page after a keyword search. The keyword is entered before the button is clicked,
    /// and no year is chosen, so the search runs with the year list as the page opened it.
    /// </summary>
    private static Node EventsSearched(RenderStage s, Func<EventLayer, EventHistoryManage> page, string keyword)
    {
        var shown = EventsPage(s, page);
        shown.KeyWordInput.Enter(keyword);
        shown.SearchBtn.Click();
        s.Tick();
        return shown.Page;
    }

    /// <summary>
    /// Copies the four sample tables under the same relative path they have in the repository's
    /// cloud folder. A missing sample file makes ReadAllText throw, which stops the case at its
    /// set-up. Another history table needs its name added here as well as its file.
    /// </summary>
    private static void EventsSampleTables(MainSceneFixture fixture)
    {
        var folder = Path.Combine(EventsSampleCloud(), "storage", "EventDataV3");
        foreach (var name in new[] { "Sunday", "Apple", "Beauty", "Pet" })
            fixture.WriteSeedFile($"storage/EventDataV3/{name}.csv", File.ReadAllText(Path.Combine(folder, name + ".csv")));
    }

    /// <summary>
    /// Finds the sample data without a fixed path: starting at the test's output folder, it climbs
    /// until a folder holds Questbook.slnx and takes data/cloud below that. Above the root, Parent
    /// is null, so the loop ends and the exception names where the search began.
    /// </summary>
    private static string EventsSampleCloud()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Questbook.slnx"))) return Path.Combine(folder.FullName, "data", "cloud");
        throw new DirectoryNotFoundException("no Questbook.slnx above " + AppContext.BaseDirectory);
    }
}
