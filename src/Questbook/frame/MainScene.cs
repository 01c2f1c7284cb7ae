using Questbook.Account;
using Questbook.Calculators;
using Questbook.Info;
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// Builds the main scene "Android": the global state holder first, then the layers in drawing
/// order, each with its pages, and the references a layout would have held.
/// </summary>
public static class MainScene
{
    public const string Name = "Android";

    /// <summary>The parts of a built scene, for the desktop program and for tests.</summary>
    public sealed record Parts(
        Scene Scene,
        GameDataManager Manager,
        MainBasicManage Menu,
        InformationLayer Information,
        EventBasicManage Events,
        CalBasicManage Calculators,
        SettingLayer Settings,
        AdManage Ads,
        Canvas MainCanvas,
        Canvas InformationCanvas,
        Canvas EventCanvas,
        Canvas PersonalCanvas,
        Canvas CalCanvas,
        Canvas SettingCanvas,
        Canvas LoadingCanvas,
        Canvas ErrorCanvas)
    {
        /// <summary>The calculator layer: the hub and the ten pages it opens.</summary>
        public CalculatorLayer CalculatorLayer { get; init; } = null!;

        /// <summary>The personal layer: the personal page and the character pages.</summary>
        public PersonalLayer PersonalLayer { get; init; } = null!;
    }

    /// <summary>The parts of the scene built last.</summary>
    public static Parts? Last { get; private set; }

    public static Scene Build() => BuildParts().Scene;

    public static Parts BuildParts(bool startServices = true)
    {
        var scene = new Scene(Name);
        var managerNode = scene.Add(new Node("GameDataManager"));

        var before = scene.Add(new Canvas("BeforeCanvas"));
        before.AddBehaviour(new CanvasScaler());
        before.AddChild(new StartSplash("BeforePanel", "啟動中…").Page);

        var main = scene.Add(new Canvas("MainCanvas"));
        var info = scene.Add(new Canvas("InformationCanvas"));
        var events = scene.Add(new Canvas("EventCanvas"));
        events.AddBehaviour(new CanvasScaler());
        var personal = scene.Add(new Canvas("PersonalCanvas"));
        var cal = scene.Add(new Canvas("CalCanvas"));
        var setting = scene.Add(new Canvas("SettingCanvas"));
        var ads = new AdManage();
        scene.AddChild(ads.Layer);
        var loading = scene.Add(new Canvas("LoadingCanvas"));
        var error = scene.Add(new Canvas("ErrorCanvas"));
        error.AddBehaviour(new CanvasScaler());
        // Whichever layer is open follows a resized window, not only while the menu runs.
        foreach (var layer in new[] { main, info, personal, cal, setting, loading }) layer.AddBehaviour(new CanvasScaler());

        // Main layer: the menu and the market page it opens.
        var menu = new MainBasicManage
        {
            BeforeCanvas = before,
            MainCanvas = main,
            InformationCanvas = info,
            EventCanvas = events,
            PersonalCanvas = personal,
            CalCanvas = cal,
            SettingCanvas = setting,
            LoadingCanvas = loading,
        };
        main.AddChild(menu.Page);
        var market = new MarketManage { LastPanel = menu.Page };
        market.Page.SetActive(false);
        main.AddChild(market.Page);
        menu.MarketPanel = market.Page;

        // Information layer: the centre, every page it opens and the menu's must-see page.
        var information = InformationLayer.Build(info, main);
        menu.InformationBasicPanel = information.Centre.Page;
        menu.ReturnMustSeePanel = information.ReturnMustSee.Page;

        // Event layer: the hub and the history pages it opens.
        var hub = EventLayer.Build(events, main).Hub;

        var calculatorLayer = CalculatorLayer.Build(cal, main);
        var calculators = calculatorLayer.Hub;

        var settings = SettingLayer.Build(setting, main, new[] { main, info, events, personal, cal, setting });

        // Personal layer: the menu's Personal buttons enter it (or, signed out, the sign-in page).
        var personalLayer = PersonalLayer.Build(personal, main, settings);
        menu.PersonalLayer = personalLayer;

        var loadingPage = loading.Add(new Panel("LoadingPanel"));
        var loadingText = loadingPage.Add(new Text("LoadingText", "", 36) { Color = UiColor.White });
        _ = new LoadingOverlay(loadingPage, loadingText);

        var manager = new GameDataManager
        {
            MainCanvas = main,
            LoadingCanvas = loading,
            ErrorCanvas = error,
            ErrorPrefab = BuildErrorPrefab(),
            LoadingText = loadingText,
            StartServicesOnStart = startServices,
        };
        managerNode.AddBehaviour(manager);

        foreach (var layer in new[] { info, events, personal, cal, setting, loading, error })
            layer.SetActive(false);

        var parts = new Parts(scene, manager, menu, information, hub, calculators, settings, ads,
            main, info, events, personal, cal, setting, loading, error)
        {
            CalculatorLayer = calculatorLayer,
            PersonalLayer = personalLayer,
        };
        Last = parts;
        return parts;
    }

    // Child 0 carries the message text, child 1 the close button.
    private static Node BuildErrorPrefab()
    {
        var pop = new Panel("ErrorPop");
        pop.Add(new Node("Message")).Add(new Text("MessageText", "", 32, "Font32"));
        var close = pop.Add(new Node("Close")).Add(new Button("CloseBtn"));
        close.Add(new Text("CloseText", "確認", 32, "Font32"));
        return pop;
    }
}
