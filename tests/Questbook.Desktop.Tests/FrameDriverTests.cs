/*
 * Checks how FrameDriver and MainWindow join a FrameLoop to a headless window: key and screen
 * state reach the page code, idle frames leave layout alone, scene changes reach the window and
 * quitting closes it. Frames are stepped by hand with Tick, so that each check follows a known
 * frame, and the dispatcher's jobs are run where posted work has to finish first. AdManage and
 * UiApplication hold static state, so the tests that change it restore or reset it in a finally
 * block.
 */
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Threading;
using Avalonia.VisualTree;
using Questbook.Desktop.Scenes;
using Questbook.Frame;
using Questbook.Ui;
using UiApplication = Questbook.Ui.Application;

namespace Questbook.Desktop.Tests;

public class FrameDriverTests
{
    [AvaloniaFact]
    public void EscapeIsTheBackKeyForOneFrameAndTheScreenIsTheWindowInPixels()
    {
        var scene = Headless.OnePage(out _, out var page);
        var probe = page.AddBehaviour(new FrameProbe());
        var loop = Loop(scene);
        var window = Headless.Show(new SceneView(scene), renderScaling: 2);
        var driver = new FrameDriver(loop, window);

        driver.Tick();
        window.KeyPress(Key.Escape, RawInputModifiers.None, PhysicalKey.Escape, null);
        driver.Tick();
        window.KeyRelease(Key.Escape, RawInputModifiers.None, PhysicalKey.Escape, null);
        driver.Tick();
        driver.Tick();

        // One entry per tick: nothing yet, key held, key released, then cleared. Only the release
        // counts as back, and it lasts one frame.
        Assert.Equal([false, false, true, false], probe.Back);
        // The window is 450 x 975 units at a scaling of 2, so 900 x 1950 pixels.
        Assert.Equal((900, 1950), probe.Screen);
        Assert.Equal(new UiRect(0, 0, 900, 1950), probe.SafeArea);
    }

    // With a banner the page fit sets the lower anchor and then lifts it, every frame.
    [AvaloniaTheory]
    [InlineData(-1f)]
    [InlineData(120f)]
    public void IdleFramesCauseNoLayoutWork(float adHeight)
    {
        var before = AdManage.AdHeight;
        AdManage.AdHeight = adHeight;
        try
        {
            var scene = Headless.OnePage(out var layer, out var page, scaleFactor: 0.5f);
            page.AddBehaviour(new FittingPage());
            var text = page.Add(new Text("ResultText", "<color=#00ffffff>150</color>"));
            var loop = Loop(scene);
            var window = Headless.Show(new SceneView(scene));
            var driver = new FrameDriver(loop, window);
            driver.Tick();
            Headless.Settle(window);
            // The loop below proves something only if layout is valid to begin with.
            Assert.All(Layoutables(window), l => Assert.True(l.IsMeasureValid && l.IsArrangeValid));

            for (var i = 0; i < 30; i++)
            {
                // What per-frame page code does: set values to what they already are.
                text.Value = "<color=#00ffffff>150</color>";
                driver.Tick();
                // Checked before the dispatcher runs, since a layout pass there would validate the
                // controls again and hide an invalidation.
                Assert.All(Layoutables(window), l => Assert.True(l.IsMeasureValid && l.IsArrangeValid, $"{l} was invalidated"));
                // The anchors are taken after the frame: still nothing to lay out.
                Dispatcher.UIThread.RunJobs();
                Assert.All(Layoutables(window), l => Assert.True(l.IsMeasureValid && l.IsArrangeValid, $"{l} was invalidated"));
            }

            // Shows that the check can fail: a real change, from 0.5 to 1, must leave some control
            // unmeasured.
            layer.ScaleFactor = 1;
            Assert.Contains(Layoutables(window), l => !l.IsMeasureValid);
        }
        finally
        {
            AdManage.AdHeight = before;
        }
    }

    [AvaloniaFact]
    public void WindowShowsEachNewSceneAndClosesOnQuit()
    {
        UiApplication.Reset();
        try
        {
            var loop = new FrameLoop();
            var first = new Scene("A");
            first.Add(new Questbook.Ui.Canvas("CanvasA"));
            var second = new Scene("B");
            second.Add(new Questbook.Ui.Canvas("CanvasB"));
            loop.Scenes.Register("A", () => first);
            loop.Scenes.Register("B", () => second);
            var window = new MainWindow(loop, "A");
            window.Show();
            Headless.Settle(window);
            Assert.Equal("Questbook", window.Title);
            Assert.Same(first, window.SceneView!.Scene);
            Assert.True(window.Driver!.IsRunning);

            loop.Scenes.LoadScene("B");
            window.Driver.Tick();
            Assert.Same(second, window.SceneView!.Scene);

            var closed = false;
            window.Closed += (_, _) => closed = true;
            UiApplication.Quit();
            // The window may close in a posted job, so the jobs run before the flag is read.
            Dispatcher.UIThread.RunJobs();
            Assert.True(closed);
            Assert.False(window.Driver.IsRunning);
        }
        finally
        {
            UiApplication.Reset();
        }
    }

    /// <summary>
    /// A plain Fact without the headless session: the refusal has to come before anything needs a
    /// window.
    /// </summary>
    [Fact]
    public void AnUnknownStartSceneIsRefusedBeforeAnyWindowOpens()
    {
        var loop = new FrameLoop();
        Assert.Throws<ArgumentException>(() => DesktopHost.Run(loop, "Nowhere"));
    }

    private static FrameLoop Loop(Scene scene)
    {
        var loop = new FrameLoop();
        loop.Scenes.Register(scene.Name, () => scene);
        loop.Load(scene.Name);
        return loop;
    }

    /// <summary>
    /// Hidden controls are left out because layout skips them and they can stay unmeasured. The
    /// query is lazy, so each call walks the tree as it stands.
    /// </summary>
    private static IEnumerable<Layoutable> Layoutables(Window window) =>
        window.GetVisualDescendants().OfType<Layoutable>().Where(l => l.IsEffectivelyVisible);

    private sealed class FrameProbe : Behaviour
    {
        public List<bool> Back { get; } = new();
        public (int, int) Screen { get; private set; }
        public UiRect SafeArea { get; private set; }

        /// <summary>
        /// The back key is stored for each frame, while screen and safe area keep only the last
        /// frame's values.
        /// </summary>
        protected override void Update()
        {
            Back.Add(Input.BackKeyReleased);
            Screen = (Questbook.Ui.Screen.Width, Questbook.Ui.Screen.Height);
            SafeArea = Questbook.Ui.Screen.SafeArea;
        }
    }

    /// <summary>
    /// Adds nothing, so the fit under test is the one PanelManageBase brings.
    /// </summary>
    private sealed class FittingPage : PanelManageBase
    {
    }
}
