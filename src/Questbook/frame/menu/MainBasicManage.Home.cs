using System.Diagnostics;
using System.Globalization;
using Questbook.Ui;

namespace Questbook.Frame;

public sealed partial class MainBasicManage
{
    /// <summary>Tables up to this many lines are matched at once, inside the call; larger ones on a worker thread.</summary>
    public const int InlineMatchLines = 2_000;

    /// <summary>Rows built inside the call that fills the list: a normal table is complete at once.</summary>
    public const int FirstSliceRows = 60;

    /// <summary>Rows the list builds ahead of the user; more follow when the list is scrolled to its end.</summary>
    public const int RowWindow = 1_000;

    // Rows built per frame beyond the first slice, and the time they may take.
    private const int SliceRows = 200;
    private static readonly TimeSpan SliceBudget = TimeSpan.FromMilliseconds(6);

    // The lines still to become rows: built a slice at a time, so a table of thousands of
    // running events neither stalls a frame nor fills memory with rows nobody scrolls to.
    private EventListFill? pendingRows;
    private int eventListGeneration;
    private int rowTarget;

    /// <summary>How many events the selected list holds, built or still waiting to be built.</summary>
    public int ListedEventCount { get; private set; }

    /// <summary>Whether rows of the selected list are still waiting to be built.</summary>
    public bool EventRowsPending => pendingRows is not null || matching;

    private bool matching;

    /// <summary>Shows a Sunday: 1 the newest, 2 the previous one, 3 the next one.</summary>
    public void ShowLatestSunday(int Type)
    {
        var lines = GameDataManager.SundayCsv;
        var newest = lines is null ? -1 : SundayLine.Newest(lines);
        if (lines is null || newest < 0)
        {
            // No lines, a header alone or only lines without a date: there is no Sunday to show.
            GameDataManager.QueueMessage(ErrorKey.SundayDataBroken, ErrorText.SundayDataBroken);
            UpdateSundayEmptyState();
            return;
        }
        var current = SundayLine.IsSunday(lines, SundayIndex) ? SundayIndex : -1;
        SundayIndex = Type switch
        {
            1 => newest,
            // From a position that is no Sunday (never set, or a table reloaded under it) both
            // steps start at the newest Sunday instead of at the header or the oldest line.
            2 or 3 when current < 0 => newest,
            2 => SundayLine.Previous(lines, current) is var p and >= 0 ? p : current,
            3 => SundayLine.Next(lines, current) is var n and >= 0 ? n : current,
            _ => current < 0 ? SundayIndex : current,
        };
        if (!SundayLine.IsSunday(lines, SundayIndex)) return;
        var columns = lines[SundayIndex].Split(',');
        // A line short of bonuses shows the missing ones as none rather than failing.
        string Column(int i) => i < columns.Length ? columns[i] : "";
        SundayTitleText.Value = Column(0);
        Sunday1Text.Value = Bonus(1, Column(1));
        Sunday2Text.Value = Bonus(2, Column(2));
        Sunday3Text.Value = Bonus(3, Column(3));
        UpdateSundayEmptyState();

        static string Bonus(int number, string text) => number + ". " + (text.Length == 0 ? "無" : text);
    }

    private void UpdateSundayEmptyState() => SundayEmptyText.SetActive(SundayTitleText.Value.Length == 0);

    public void ShowCashEvent() => ShowEvents(cash: true);

    public void ShowVersionEvent() => ShowEvents(cash: false);

    /// <summary>Builds the next rows of a long list now; the view calls it when the user reaches the last built row.</summary>
    public void ShowMoreEvents()
    {
        if (pendingRows is null) return;
        rowTarget = Parent_ScrollViewContent.ChildCount + RowWindow;
        BuildPendingRows(SliceRows, SliceBudget);
    }

    private void ShowEvents(bool cash)
    {
        var selected = cash ? ShowCashEventBtn : ShowVersionEventBtn;
        var other = cash ? ShowVersionEventBtn : ShowCashEventBtn;
        StyleTab(selected, UiColor.Red, markerShown: true);
        StyleTab(other, UiColor.DarkGrey, markerShown: false);

        Parent_ScrollViewContent.ClearChildren();
        pendingRows = null;
        var generation = ++eventListGeneration;
        var now = Time.LocalNow();
        var lines = GameDataManager.LatestCsv;
        var table = lines ?? Array.Empty<string>();
        // Off the frame thread only where a frame loop is there to take the result back.
        if (table.Length > InlineMatchLines && SynchronizationContext.Current is FrameSynchronizationContext)
        {
            matching = true;
            ShowEventEmptyText(HomeTexts.EventsLoading);
            _ = Task.Run(() => EventListFill.Match(table, cash, now)).ContinueWith(done =>
            {
                if (generation != eventListGeneration) return;
                matching = false;
                if (done.IsCompletedSuccessfully) FillEvents(cash, lines, done.Result);
                else ShowEventEmptyText(HomeTexts.NoEventData);
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.FromCurrentSynchronizationContext());
            return;
        }
        matching = false;
        FillEvents(cash, lines, EventListFill.Match(table, cash, now));
    }

    private void FillEvents(bool cash, string[]? lines, EventListFill fill)
    {
        var selected = cash ? ShowCashEventBtn : ShowVersionEventBtn;
        ListedEventCount = fill.Count;
        selected.GetChild<Text>(1).Value = string.Format(CultureInfo.InvariantCulture, cash ? "課金活動({0})" : "版本活動({0})", fill.Count);
        if (fill.Count == 0)
        {
            ShowEventEmptyText(lines is null ? HomeTexts.NoEventData : cash ? HomeTexts.NoCashEvents : HomeTexts.NoVersionEvents);
            return;
        }
        EventEmptyText.SetActive(false);
        pendingRows = fill;
        rowTarget = RowWindow;
        BuildPendingRows(FirstSliceRows, budget: null);
    }

    private void ShowEventEmptyText(string text)
    {
        EventEmptyText.Value = text;
        EventEmptyText.SetActive(true);
    }

    /// <summary>Each frame: the next slice of a long list, while the rows built are short of the window.</summary>
    private void BuildEventRowsForFrame()
    {
        if (pendingRows is null) return;
        // The user scrolled to the end of what is built: build the next window.
        if (EventScroll.VerticalPosition <= 0.05f && Parent_ScrollViewContent.ChildCount >= rowTarget)
            rowTarget = Parent_ScrollViewContent.ChildCount + RowWindow;
        BuildPendingRows(SliceRows, SliceBudget);
    }

    private void BuildPendingRows(int most, TimeSpan? budget)
    {
        if (pendingRows is not { } fill) return;
        var clock = budget is null ? null : Stopwatch.StartNew();
        for (var built = 0; built < most && !fill.Done && Parent_ScrollViewContent.ChildCount < rowTarget; built++)
        {
            Parent_ScrollViewContent.AddChild(BuildEventRow(fill.Next()));
            if (clock is not null && clock.Elapsed >= budget) break;
        }
        if (fill.Done) pendingRows = null;
    }

    private Node BuildEventRow(LatestEvent ev)
    {
        var row = HomePageEventPrefab.Instantiate();
        row.GetChild(0).GetChild<Text>(0).Value =
            "[" + ev.Name + "]\n" + ev.Start.ToString("MM/dd", CultureInfo.InvariantCulture) + "~" + ev.End.ToString("MM/dd", CultureInfo.InvariantCulture);
        row.GetChild(1).GetChild<Text>(0).Value = ev.Description;
        row.GetChild(2).SetActive(false);
        var link = ev.Link;
        row.GetChild<Button>(3).OnClick.AddListener(() => GoToOfficialWeb(link));
        GameTaskCenter.PrefabPreProcess(1, row);
        return row;
    }

    private static void StyleTab(Button tab, UiColor color, bool markerShown)
    {
        var marker = tab.GetChild<Picture>(0);
        marker.Color = color;
        marker.SetActive(markerShown);
        tab.GetChild<Text>(1).Color = color;
    }
}

/// <summary>The lines of one event list: which lines are listed, and how far rows have been built.</summary>
internal sealed class EventListFill
{
    private readonly string[] lines;
    private readonly int[] listed;
    private int next;

    private EventListFill(string[] lines, int[] listed)
    {
        this.lines = lines;
        this.listed = listed;
    }

    public int Count => listed.Length;

    public bool Done => next >= listed.Length;

    /// <summary>The next listed line's event.</summary>
    public LatestEvent Next()
    {
        LatestEvent.TryParse(lines[listed[next++]], out var ev);
        return ev;
    }

    /// <summary>The lines after the header whose event runs at <paramref name="now"/> and is of the list's kind, in file order.</summary>
    public static EventListFill Match(string[] lines, bool cash, DateTime now)
    {
        var listed = new List<int>();
        for (var i = 1; i < lines.Length; i++)
        {
            if (!LatestEvent.TryParse(lines[i], out var ev)) continue;
            if (now >= ev.End) continue;
            if (cash ? ev.Kind >= 200 : ev.Kind <= 200) continue;
            listed.Add(i);
        }
        return new EventListFill(lines, listed.ToArray());
    }
}

/// <summary>One event line of "Latest.csv": name, description, kind, start, end, link.</summary>
internal readonly record struct LatestEvent(string Name, string Description, int Kind, DateTime Start, DateTime End, string Link)
{
    /// <summary>
    /// Parses one line; a line with too few columns or a kind or date that does not parse is
    /// refused, so one bad line of a downloaded table never breaks the list.
    /// </summary>
    public static bool TryParse(string line, out LatestEvent result)
    {
        result = default;
        var c = line.Split(',');
        if (c.Length < 6) return false;
        if (!DateTime.TryParseExact(c[3], "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var start)) return false;
        if (!DateTime.TryParseExact(c[4], "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var end)) return false;
        if (!int.TryParse(c[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind)) return false;
        result = new LatestEvent(c[0], c[1], kind, start, end, c[5]);
        return true;
    }
}

/// <summary>
/// Which lines of "Sunday.csv" are Sundays: after the header, the lines whose first column is a
/// "yyyy-MM-dd" date. A blank line, a second header or a broken line is never shown as a Sunday.
/// </summary>
internal static class SundayLine
{
    public static bool IsSunday(string[] lines, int index)
    {
        if (index < 1 || index >= lines.Length) return false;
        var line = lines[index];
        var comma = line.IndexOf(',');
        var date = comma < 0 ? line : line[..comma];
        return DateTime.TryParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
    }

    /// <summary>The last Sunday line, or -1 when the table holds none.</summary>
    public static int Newest(string[] lines) => Previous(lines, lines.Length);

    public static int Previous(string[] lines, int index)
    {
        for (var i = Math.Min(index, lines.Length) - 1; i >= 1; i--)
            if (IsSunday(lines, i)) return i;
        return -1;
    }

    public static int Next(string[] lines, int index)
    {
        for (var i = Math.Max(index, 0) + 1; i < lines.Length; i++)
            if (IsSunday(lines, i)) return i;
        return -1;
    }
}

/// <summary>Our own short lines for home widgets that have nothing to show.</summary>
public static class HomeTexts
{
    public const string NoSunday = "目前沒有可顯示的星期天資料。";
    public const string NoEventData = "目前沒有活動資料。";
    public const string NoCashEvents = "目前沒有進行中的課金活動。";
    public const string NoVersionEvents = "目前沒有進行中的版本活動。";
    public const string EventsLoading = "活動資料讀取中…";
}
