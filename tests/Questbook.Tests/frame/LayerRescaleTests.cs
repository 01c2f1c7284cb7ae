using Questbook.Ui;

namespace Questbook.Tests.Frame;

[Collection(StaticState.Name)]
public sealed class LayerRescaleTests : IDisposable
{
    private readonly MainSceneFixture app = new();

    public LayerRescaleTests() => app.Start();

    public void Dispose() => app.Dispose();

    private static FrameInput Window(int width) => new() { ScreenWidth = width, ScreenHeight = width * 13 / 6 };

    [Fact]
    public void The_open_layer_follows_a_resized_window_whichever_it_is()
    {
        var s = app.Scene;
        foreach (var (open, button) in new[] { (s.SettingCanvas, app.Menu.SettingBtn), (s.InformationCanvas, app.Menu.InformationBtn), (s.CalCanvas, app.Menu.CalBtn) })
        {
            button.Click();
            app.Loop.Tick(Window(1080));
            Assert.True(open.ActiveSelf);
            app.Loop.Tick(Window(450));
            Assert.Equal(0.5f, open.ScaleFactor, 3);
            app.Loop.Tick(Window(720));
            Assert.Equal(0.8f, open.ScaleFactor, 3);
            open.SetActive(false);
            s.MainCanvas.SetActive(true);
        }
    }

    [Fact]
    public void A_layer_shown_after_a_resize_is_at_the_new_scale_at_once()
    {
        var s = app.Scene;
        // Visited once already, so showing it again is not its first start.
        app.Menu.InformationBtn.Click();
        app.Loop.Tick(Window(1080));
        s.InformationCanvas.SetActive(false);
        s.MainCanvas.SetActive(true);
        app.Menu.SettingBtn.Click();
        app.Loop.Tick(Window(1080));
        // Resized while the settings are open: the hidden layers are not touched yet.
        app.Loop.Tick(Window(540));
        Assert.Equal(1.2f, s.InformationCanvas.ScaleFactor, 3);
        // Shown between frames (a click): scaled before anything draws it.
        s.SettingCanvas.SetActive(false);
        s.InformationCanvas.SetActive(true);
        Assert.Equal(0.6f, s.InformationCanvas.ScaleFactor, 3);
    }
}
