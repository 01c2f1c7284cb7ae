using Questbook.Frame;
using Questbook.Info;
using Questbook.Tests.Frame;
using Questbook.Ui;

namespace Questbook.Tests.Info;

/// <summary>
/// The main scene with the information layer at hand: the entry values of the guide pages
/// cleared, links recorded instead of opened, and helpers for what is shown and logged.
/// </summary>
public sealed class InfoScene : IDisposable
{
    public const string ConfiguredLevelLink = "https://example.com/configured/level-statistics";

    public InfoScene(bool start = true, Action<MainSceneFixture>? beforeStart = null)
    {
        ResetEntryValues();
        beforeStart?.Invoke(App);
        if (start) Start();
    }

    public MainSceneFixture App { get; } = new();

    public List<string> Opened { get; } = new();

    public InformationLayer Layer => App.Scene.Information;

    public InfoBasicManage Centre => Layer.Centre;

    public MainBasicManage Menu => App.Menu;

    public void Start()
    {
        App.Start(s => s with
        {
            Links = new Dictionary<string, string>(StringComparer.Ordinal) { [InfoGuideTable.LevelStatisticLink] = ConfiguredLevelLink },
        });
        App.Services.Runtime.BrowserLauncher = uri => { Opened.Add(uri.ToString()); return true; };
    }

    /// <summary>The menu's Information button: the layer and its centre.</summary>
    public void OpenCentre() => Menu.SwitchScreen(1);

    public void Tick(bool back = false) => App.Loop.Tick(new FrameInput { BackReleased = back });

    /// <summary>The names of the information layer's pages shown now (the layer itself must be shown).</summary>
    public string[] ShownPages() => App.Scene.InformationCanvas.ActiveSelf
        ? App.Scene.InformationCanvas.Children.Where(p => p.ActiveSelf).Select(p => p.Name).ToArray()
        : Array.Empty<string>();

    /// <summary>The analytics events logged so far, in order.</summary>
    public string[] Events()
    {
        var file = App.Services.Settings.AnalyticsLogFile;
        return File.Exists(file)
            ? File.ReadAllLines(file).Select(l => l.Split(' ')[^1]).Where(e => e.StartsWith("v", StringComparison.Ordinal)).ToArray()
            : Array.Empty<string>();
    }

    /// <summary>The entry value each guide page would read now, by page class.</summary>
    public static (string Page, int Value)[] EntryValues() => new[]
    {
        ("MustSee", MustSeeManage.EnterPoint), ("QA", QAManage.EnterPoint), ("Battle", BattleManage.EnterPoint),
        ("CashSystem", CashSystemManage.EnterPoint), ("EquipSystem", EquipSystemManage.EnterPoint),
        ("PersonalP1", PersonalP1Manage.EnterPoint), ("PersonalP2", PersonalP2Manage.EnterPoint),
        ("SpecialP1", SpecialP1Manage.EnterPoint), ("SpecialP2", SpecialP2Manage.EnterPoint),
        ("Nova", NovaGroupManage.EnterType),
    };

    /// <summary>Only the entry values that are set, as "Page=value".</summary>
    public static string[] SetEntryValues() => EntryValues().Where(e => e.Value != 0).Select(e => e.Page + "=" + e.Value).ToArray();

    public static void ResetEntryValues()
    {
        InfoBasicManage.SetEnterPoint(0);
        MustSeeManage.SetEnterPoint(0);
        QAManage.SetEnterPoint(0);
        BattleManage.SetEnterPoint(0);
        CashSystemManage.SetEnterPoint(0);
        EquipSystemManage.SetEnterPoint(0);
        PersonalP1Manage.SetEnterPoint(0);
        PersonalP2Manage.SetEnterPoint(0);
        SpecialP1Manage.SetEnterPoint(0);
        SpecialP2Manage.SetEnterPoint(0);
        NovaGroupManage.SetEnterType(0);
        BossDetailsManage.SetEnter(0);
    }

    /// <summary>The heading that is unfolded (0 for none), the content group shown (0 for none), the tinted sub-buttons.</summary>
    public (int Open, int Shown, int[] Tinted) CentreState()
    {
        var open = Enumerable.Range(1, 6).Where(k => Centre.HeadingGroup(k).ActiveSelf).ToArray();
        var shown = InfoGuideTable.ContentGroups.Where(g => Centre.ContentGroup(g.Code).ActiveSelf).Select(g => g.Code).ToArray();
        var tinted = InfoGuideTable.ContentGroups.Where(g => Centre.SubButton(g.Code).Tint != InfoBasicManage.SubButtonColor)
            .Select(g => g.Code).ToArray();
        Assert.True(open.Length <= 1 && shown.Length <= 1, "the accordion shows one heading and one group at most");
        return (open.SingleOrDefault(), shown.SingleOrDefault(), tinted);
    }

    public float[] Arrows() => Enumerable.Range(1, 6).Select(k => Centre.Heading(k).GetChild(0).Rotation).ToArray();

    public void Dispose()
    {
        ResetEntryValues();
        App.Dispose();
    }
}
