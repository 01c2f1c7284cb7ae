/*
 * Tests PanelManageBase through Page, a subclass that merely counts its callbacks. The constructor
 * builds two layers, puts three pages in the current one, wires them to the controller and loads
 * the scene with "Page" showing. Tests then toggle visibility, call ReturnPhysical or tick with a
 * back release, a safe area or a banner height, and compare active flags or anchors. Application
 * and AdManage.AdHeight are static, so they are reset both before and after a test.
 */
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Frame;

[Collection(StaticState.Name)]
public sealed class PanelManageBaseTests : IDisposable
{
    private sealed class Page : PanelManageBase
    {
        public int Inits;
        public int Refreshes;

        public override void PanelInit() => Inits++;

        public override void RefreshPanel() => Refreshes++;
    }

    private readonly FrameLoop loop = new();
    private Canvas lastLayer = null!, layer = null!;
    private Panel lastPage = null!, firstPage = null!, page = null!;
    private readonly Page controller = new();

    public PanelManageBaseTests()
    {
        Application.Reset();
        AdManage.AdHeight = -1;
        loop.Scenes.Register("T", () =>
        {
            var scene = new Scene("T");
            lastLayer = scene.Add(new Canvas("Last"));
            layer = scene.Add(new Canvas("Current"));
            // The layer's first child, which the controller is given no reference to; return level
            // 3 still has to bring it up.
            firstPage = layer.Add(new Panel("First"));
            lastPage = layer.Add(new Panel("LastPage"));
            page = layer.Add(new Panel("Page"));
            lastLayer.SetActive(false);
            firstPage.SetActive(false);
            lastPage.SetActive(false);
            controller.LastCanvas = lastLayer;
            controller.CurrentCanvas = layer;
            controller.LastPanel = lastPage;
            controller.CurrentPanel = page;
            // Attached after the layer and panel references are set, so they are in place when the
            // controller first runs.
            page.AddBehaviour(controller);
            return scene;
        });
        loop.Load("T");
    }

    public void Dispose()
    {
        Application.Reset();
        AdManage.AdHeight = -1;
    }

    private void Release() => loop.Tick(new FrameInput { BackReleased = true });

    [Fact]
    public void Init_once_refresh_on_every_showing()
    {
        page.SetActive(false);
        page.SetActive(true);
        layer.SetActive(false);
        layer.SetActive(true);
        Assert.Equal(1, controller.Inits);
        // Loading the scene counts as the first showing, turning the page back on as the second
        // and turning its layer back on as the third.
        Assert.Equal(3, controller.Refreshes);
    }

    /// <summary>
    /// Level 1 swaps the page for the last page in the same layer. Level 2 swaps the layers and
    /// leaves the page on inside the hidden one. Level 3 swaps the layers and also puts the hidden
    /// one back to its first page. Levels 0 and 4 lie just outside that range and change nothing.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, false, true, false)]
    [InlineData(2, true, false, false, false, true)]
    [InlineData(3, true, false, true, false, false)]
    [InlineData(0, false, true, false, false, true)]
    [InlineData(4, false, true, false, false, true)]
    public void Return_levels(int level, bool lastLayerShown, bool layerShown, bool firstShown, bool lastPageShown, bool pageShown)
    {
        controller.ReturnPhysical(level);
        Assert.Equal(
            (lastLayerShown, layerShown, firstShown, lastPageShown, pageShown),
            (lastLayer.ActiveSelf, layer.ActiveSelf, firstPage.ActiveSelf, lastPage.ActiveSelf, page.ActiveSelf));
    }

    [Fact]
    public void Back_key_acts_on_release_only_and_one_level_per_release()
    {
        loop.Tick(new FrameInput { BackReleased = false });
        Assert.True(page.ActiveSelf);
        Release();
        // The last page is showing and the current layer is still on, so one release went back one
        // level and no further.
        Assert.False(page.ActiveSelf);
        Assert.True(lastPage.ActiveSelf);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.IPhonePlayer, true)]
    [InlineData(RuntimePlatform.WindowsEditor, true)]
    [InlineData(RuntimePlatform.WindowsPlayer, false)]
    [InlineData(RuntimePlatform.OSXPlayer, false)]
    [InlineData(RuntimePlatform.OSXEditor, false)]
    [InlineData(RuntimePlatform.Other, false)]
    public void Return_button_and_back_key_follow_the_platform(RuntimePlatform platform, bool acts)
    {
        Application.Platform = platform;
        Release();
        Assert.Equal(!acts, page.ActiveSelf);
        // Shown again so that the direct call below is judged apart from the back key; where the
        // platform does not act, the page was still on and this changes nothing.
        page.SetActive(true);
        controller.ReturnPhysical(1);
        Assert.Equal(!acts, page.ActiveSelf);
    }

    /// <summary>
    /// The lift is the banner height over the safe area's height, not the screen's: 150 / 2000 =
    /// 0.075, whereas 2200 would give about 0.068. Heights of -1 and 0 both mean no lift.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.0)]
    [InlineData(0f, 0.0)]
    [InlineData(150f, 0.075)]
    public void Banner_lifts_the_lower_edge_by_its_share_of_the_safe_area(float adHeight, double expectedLowerY)
    {
        AdManage.AdHeight = adHeight;
        var input = new FrameInput { ScreenWidth = 1080, ScreenHeight = 2200, SafeArea = new UiRect(0, 0, 1080, 2000) };
        loop.Tick(input);
        loop.Tick(input); // the lift never accumulates
        Assert.Equal(expectedLowerY, page.AnchorMin.Y, 5);
        // The safe area ends at 2000 of 2200, so the upper edge sits at about 0.909 with or
        // without a banner.
        Assert.Equal(2000.0 / 2200.0, page.AnchorMax.Y, 5);
        Assert.Equal(1.0, page.AnchorMax.X, 5);
    }

    [Fact]
    public void Idle_frames_with_a_banner_change_no_anchor()
    {
        AdManage.AdHeight = 150;
        var input = new FrameInput { ScreenWidth = 1080, ScreenHeight = 2200, SafeArea = new UiRect(0, 0, 1080, 2000) };
        // This tick applies the safe area and the lift, which does move the anchors, so counting
        // starts after it. With the same input, the next two frames must assign nothing that
        // raises a change.
        loop.Tick(input);
        var changes = 0;
        page.PropertyChanged += (_, _) => changes++;
        loop.Tick(input);
        loop.Tick(input);
        Assert.Equal(0, changes);
    }
}
