/*
 * Holds the small scene that the settings tests share and the tests of how the settings layer is
 * built. SettingTestScene registers a scene builder, loads it and then switches from the main
 * layer to the settings layer, so tests begin on the open menu. BuildSettingCanvas adds a new,
 * hidden settings canvas to a scene, while Build fills a canvas already placed there. The
 * remaining tests follow the return paths of the account, registration and spare pages.
 */
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Tests.Frame;

/// <summary>
/// A main scene cut down to what the settings layer touches: the main layer with the settings
/// layer open over it, and the four other area layers, each holding a "Font32" text (one hidden).
/// </summary>
internal sealed class SettingTestScene : IDisposable
{
    public readonly StoreFixture Store = new();
    public readonly FrameLoop Loop = new();
    /// <summary>
    /// These stay null until the scene builder runs inside Loop.Load, which the constructor calls,
    /// so tests never meet them unset.
    /// </summary>
    public Canvas Main = null!, Information = null!, Event = null!, Personal = null!, Cal = null!;
    public SettingLayer Area = null!;

    public SettingTestScene()
    {
        // Both marks are static. They are cleared here and again in Dispose, so a test that enters
        // a policy page cannot affect the next one.
        PrivacyManage.EnterType = 0;
        UsageManage.EnterType = 0;
        Loop.Scenes.Register("T", () =>
        {
            var scene = new Scene("T");
            Main = Layer(scene, "MainCanvas");
            Information = Layer(scene, "InformationCanvas");
            Event = Layer(scene, "EventCanvas");
            Personal = Layer(scene, "PersonalCanvas");
            Cal = Layer(scene, "CalCanvas");
            Area = SettingLayer.BuildSettingCanvas(scene, Main, Information, Event, Personal, Cal);
            // The area layers are hidden after the build, which leaves the main layer as the one
            // that OpenFromMainMenu swaps for the settings.
            foreach (var layer in new[] { Information, Event, Personal, Cal }) layer.SetActive(false);
            return scene;
        });
        Loop.Load("T");
        OpenFromMainMenu();
    }

    public Canvas Setting => Area.SettingCanvas;

    public SettingBasicManage Menu => Area.SettingBasic;

    public Panel MenuPage => Area.SettingBasic.SettingBasicPanel;

    private static Canvas Layer(Node scene, string name)
    {
        var layer = scene.Add(new Canvas(name));
        layer.Add(new Text("ShownText", "", 28, "Font32"));
        // Add returns the node it added, so Parent climbs from the text back to the "Hidden" node
        // and switches that off. The text itself stays active below a hidden parent.
        layer.Add(new Node("Hidden")).Add(new Text("HiddenText", "", 28, "Font32")).Parent!.SetActive(false);
        return layer;
    }

    /// <summary>What the main menu's settings button does.</summary>
    public void OpenFromMainMenu()
    {
        Main.SetActive(false);
        Setting.SetActive(true);
    }

    /// <summary>
    /// Runs exactly one frame with the back key released, so one call equals one key press.
    /// </summary>
    public void Back() => Loop.Tick(new FrameInput { BackReleased = true });

    /// <summary>The names of the settings layer's pages now shown.</summary>
    public string[] ShownPages() =>
        Setting.Children.Where(p => p.ActiveSelf).Select(p => p.Name).ToArray();

    public void Dispose()
    {
        PrivacyManage.EnterType = 0;
        UsageManage.EnterType = 0;
        Store.Dispose();
    }
}

[Collection(StaticState.Name)]
public sealed class SettingLayerTests : IDisposable
{
    private readonly SettingTestScene t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void The_layer_opens_on_the_menu_with_every_other_page_hidden()
    {
        Assert.Same(t.MenuPage, t.Setting.GetChild(0));
        Assert.Equal(new[] { "SettingBasicPanel" }, t.ShownPages());
        // The seven pages with a screen code, the menu, the registration page and the spare page
        // make 10.
        Assert.Equal(10, t.Setting.ChildCount);
    }

    [Fact]
    public void A_freshly_built_layer_is_hidden()
    {
        var scene = new Scene("S");
        var main = scene.Add(new Canvas("MainCanvas"));
        // Only the main canvas is passed. The area layers are optional and stay null on the
        // advanced page, as CalCanvas shows.
        var area = SettingLayer.BuildSettingCanvas(scene, main);
        Assert.False(area.SettingCanvas.ActiveSelf);
        Assert.Same(scene, area.SettingCanvas.Parent);
        Assert.Same(area.SettingCanvas, area.SettingAdvance.SettingCanvas);
        Assert.Same(main, area.SettingAdvance.MainCanvas);
        Assert.Null(area.SettingAdvance.CalCanvas);
    }

    [Fact]
    public void A_placed_layer_is_filled_with_the_six_area_layers_in_order()
    {
        var scene = new Scene("S");
        var layers = new[] { "Main", "Information", "Event", "Personal", "Cal", "Setting" }
            .Select(n => scene.Add(new Canvas(n + "Canvas"))).ToArray();
        // The order of the array carries the meaning: index 0 is the main layer, 1 to 4 are
        // information, event, personal and cal, and 5 is the settings canvas being filled.
        var area = SettingLayer.Build(layers[5], layers[0], layers);

        var advance = area.SettingAdvance;
        Assert.Equal(layers, new[]
        {
            advance.MainCanvas, advance.InformationCanvas, advance.EventCanvas,
            advance.PersonalCanvas, advance.CalCanvas, advance.SettingCanvas,
        });
        // LastCanvas is the layer to go back to and CurrentCanvas the one being left, so mixing
        // them up would break the way out of the settings.
        Assert.Same(layers[0], area.SettingBasic.LastCanvas);
        Assert.Same(layers[5], area.SettingBasic.CurrentCanvas);
        Assert.Same(area.SettingBasic.Page, layers[5].GetChild(0));
        // Build leaves the visibility of a placed canvas as it was, whereas BuildSettingCanvas
        // hands back a hidden one.
        Assert.True(layers[5].ActiveSelf);
        // The first call fills a canvas that is not among the six layers. The second passes only
        // indexes 0 to 4, which leaves the settings canvas out. Both must be refused.
        Assert.Throws<ArgumentException>(() => SettingLayer.Build(new Canvas("Other"), layers[0], layers));
        Assert.Throws<ArgumentException>(() => SettingLayer.Build(layers[5], layers[0], layers[..5]));
    }

    [Theory]
    [InlineData("LoginPanel")]
    [InlineData("UserPanel")]
    public void Stand_in_account_pages_return_to_the_menu(string page)
    {
        var target = t.Setting.FindByName(page)!;
        // The menu is hidden and the page shown by hand, so the test covers the return button
        // alone and not the way in.
        t.MenuPage.SetActive(false);
        target.SetActive(true);
        ((Button)target.FindByName("ReturnBtn")!).Click();
        Assert.Equal(new[] { "SettingBasicPanel" }, t.ShownPages());
    }

    [Fact]
    public void Registration_stand_in_returns_to_sign_in_and_the_spare_page_to_the_menu()
    {
        t.MenuPage.SetActive(false);
        t.Area.Regist.Page.SetActive(true);
        t.Back();
        Assert.Equal(new[] { "LoginPanel" }, t.ShownPages());

        // The sign-in page is put away first; left open, it would stay in the list of shown pages
        // and could answer the back key too.
        t.Area.Login.Page.SetActive(false);
        t.Area.EmptyPage.Page.SetActive(true);
        t.Back();
        Assert.Equal(new[] { "SettingBasicPanel" }, t.ShownPages());
    }
}
