using Questbook.Frame;
using Questbook.Info;
using Questbook.Platform;
using Questbook.Tests.Frame;
using Questbook.Ui;

namespace Questbook.Tests.Events;

/// <summary>
/// The main scene with small event tables of the test's own in its cloud, started as a first
/// run; opens the events pages as the user would and records warnings, links and analytics.
/// </summary>
public sealed class EventsApp : IDisposable
{
    private readonly List<string> warnings = new();
    private readonly IDisposable logListener;

    public EventsApp(IReadOnlyDictionary<string, string>? tables = null)
    {
        foreach (var (name, content) in tables ?? new Dictionary<string, string>())
            App.WriteSeedFile($"storage/EventDataV3/{name}.csv", content);
        logListener = Log.Listen((level, message) =>
        {
            if (level == LogLevel.Warning) lock (warnings) warnings.Add(message);
        });
    }

    public MainSceneFixture App { get; } = new();

    public List<string> Opened { get; } = new();

    public EventLayer Layer => EventLayer.Last!;

    public EventBasicManage Hub => Layer.Hub;

    public string[] Warnings()
    {
        lock (warnings) return warnings.ToArray();
    }

    public void ClearWarnings()
    {
        lock (warnings) warnings.Clear();
    }

    public EventsApp Start(bool offline = false, params string[] failingDownloads)
    {
        App.Start(s => offline ? s with { ForceOffline = true } : s, failingDownloads: failingDownloads);
        App.Services.Runtime.BrowserLauncher = uri => { Opened.Add(uri.ToString()); return true; };
        return this;
    }

    /// <summary>The analytics events logged so far, oldest first.</summary>
    public string[] Events() => File.Exists(App.Services.Settings.AnalyticsLogFile)
        ? File.ReadAllLines(App.Services.Settings.AnalyticsLogFile).Select(l => l.Split(' ', '\t')[^1]).Where(e => e.StartsWith('v')).ToArray()
        : Array.Empty<string>();

    /// <summary>The menu's events button, then a frame.</summary>
    public EventBasicManage OpenHub()
    {
        App.Menu.SwitchScreen(2);
        App.Loop.Tick();
        return Hub;
    }

    /// <summary>From the hub, the page's own button; then waits for its table to load.</summary>
    public T Open<T>() where T : EventHistoryManage
    {
        OpenHub();
        EventHistoryManage page = typeof(T) == typeof(EventAppleManage) ? Layer.Apple
            : typeof(T) == typeof(EventBeautyManage) ? Layer.Beauty
            : typeof(T) == typeof(EventPetManage) ? Layer.Pet
            : typeof(T) == typeof(EventSundayManage) ? Layer.Sunday
            : Layer.Fashion;
        if (page == Layer.Fashion)
        {
            // Nothing in the program opens it; a layout that shows it would do this.
            Hub.Page.SetActive(false);
            page.Page.SetActive(true);
        }
        else
        {
            MangeGroupFor(page).Click();
            (page == Layer.Sunday ? Hub.To_Attend_SundayBtn
                : page == Layer.Apple ? Hub.To_Gacha_AppleBtn
                : page == Layer.Beauty ? Hub.To_Gacha_BeautyBtn : Hub.To_Gacha_PetBtn).Click();
        }
        App.Loop.Tick();
        WaitForLoad(page);
        return (T)page;
    }

    public void WaitForLoad(EventHistoryManage page) =>
        Assert.True(App.Loop.RunUntil(() => page.LoadTask.IsCompleted), "the table did not load");

    // Unfolds the heading and picks the content group that holds the page's button.
    private Button MangeGroupFor(EventHistoryManage page)
    {
        var resident = page == Layer.Sunday;
        var heading = resident ? Hub.EventBtn : Hub.CashBtn;
        var group = resident ? Hub.Event_Group : Hub.Cash_Group;
        if (!group.ActiveSelf) heading.Click();
        return resident ? Hub.Event_ResidentBtn : Hub.Cash_GachaBtn;
    }

    /// <summary>The user picks a year choice by its caption.</summary>
    public static void ChooseYear(EventHistoryManage page, string caption)
    {
        var index = page.YearDropdown.Options.ToList().IndexOf(caption);
        Assert.True(index >= 0, $"no choice {caption}");
        page.YearDropdown.Choose(index);
    }

    /// <summary>The user types a keyword, leaves the box and presses search.</summary>
    public static void Search(EventHistoryManage page, string keyword)
    {
        page.KeyWordInput.Enter(keyword);
        page.SearchBtn.Click();
    }

    /// <summary>Every text of a listed record, in tree order, hidden ones left out.</summary>
    public static string Texts(Node record) =>
        string.Join(" ", record.Find<Text>(includeInactive: false).Select(t => t.Value).Where(v => v.Length > 0));

    /// <summary>What the page shows: each record on its own line, or the empty line's reason.</summary>
    public static string[] Listed(EventHistoryManage page, Func<Node, string>? describe = null)
    {
        var rows = page.ContentTranform.Children.Select(describe ?? Texts).ToArray();
        if (rows.Length > 0)
        {
            Assert.False(page.EmptyText.ActiveSelf, "the empty line shows beside records");
            return rows;
        }
        Assert.True(page.EmptyText.ActiveSelf, "an empty list without its reason");
        return new[] { "(" + page.EmptyText.Value + ")" };
    }

    public void Dispose()
    {
        logListener.Dispose();
        EventBasicManage.EnterPoint = 0;
        App.Dispose();
    }
}
