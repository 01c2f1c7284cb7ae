/*
 * Checks that anchors and a size delta become the right rectangles, first by calling
 * AnchorPanel.ComputeRect on bare numbers and then through real layout in a headless window. The
 * layout tests change a node or the banner height, let the window settle and read the bounds the
 * controls ended with. The banner height is static state in AdManage, so the test that changes it
 * puts the old value back.
 */
using Avalonia;
using Avalonia.Headless.XUnit;
using Questbook.Desktop.Scenes;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Desktop.Tests;

public class AnchorPanelTests
{
    // parent 400 x 200; anchors y measured from the bottom; delta shared by both sides.
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0, 0, 0, 400, 200)]
    [InlineData(0.25, 0.5, 0.75, 1, 0, 0, 100, 0, 200, 100)]
    [InlineData(0, 0, 1, 0.25, 0, 0, 0, 150, 400, 50)]
    [InlineData(0.25, 0.5, 0.75, 1, 20, 10, 90, -5, 220, 110)]
    [InlineData(0, 1, 1, 1, 0, 120, 0, -60, 400, 120)]
    [InlineData(0.5, 0.5, 0.5, 0.5, 100, 40, 150, 80, 100, 40)]
    [InlineData(0, 0, 1, 1, -500, 0, 250, 0, 0, 200)]
    public void AnchorsGiveTheRectangle(double minX, double minY, double maxX, double maxY, double dx, double dy,
        double x, double y, double w, double h)
    {
        // Half the delta goes to each side: anchors 0.25 to 0.75 span 100 to 300, and a delta of
        // 20 makes that 90 to 310, 220 wide. A delta of -500 on the full 400 would give -100, so
        // the width stops at 0 while x still moves by 250.
        var r = AnchorPanel.ComputeRect(new Size(400, 200), new Point(minX, minY), new Point(maxX, maxY), new Vector(dx, dy));
        Assert.Equal(new Rect(x, y, w, h), r);
    }

    [AvaloniaFact]
    public void WidgetsInAnAnchorPanelFillTheirNodesRectangles()
    {
        var button = new Questbook.Ui.Button("OkBtn") { AnchorMin = new UiVector(0.25f, 0f), AnchorMax = new UiVector(0.75f, 0.5f) };
        // Both vertical anchors sit on the top edge, so the delta alone gives the height of 100,
        // half of it above the panel: y is -50.
        var text = new Text("T", "字") { AnchorMin = new UiVector(0, 1), AnchorMax = new UiVector(1, 1), SizeDelta = new UiVector(0, 100) };
        var panel = new AnchorPanel { Children = { new Widgets.ButtonWidget { DataContext = button }, new Widgets.TextWidget { DataContext = text } } };
        var window = Headless.Show(panel, 400, 200);

        Headless.AssertRect(new Rect(100, 100, 200, 100), panel.Children[0].Bounds);
        Headless.AssertRect(new Rect(0, -50, 400, 100), panel.Children[1].Bounds);

        // Changing the node alone must move the control, with no call on the panel.
        button.AnchorMax = new UiVector(1f, 1f);
        Headless.Settle(window);
        Headless.AssertRect(new Rect(100, 0, 300, 200), panel.Children[0].Bounds);
    }

    [AvaloniaFact]
    public void PageFollowsItsFitAboveTheBanner()
    {
        var scene = Headless.OnePage(out _, out var page);
        var before = AdManage.AdHeight;
        try
        {
            AdManage.AdHeight = 97.5f;
            page.AddBehaviour(new FittingPage());
            var loop = new FrameLoop();
            loop.Scenes.Register("Test", () => scene);
            loop.Load("Test");
            var view = new SceneView(scene);
            var window = Headless.Show(view);
            var driver = new FrameDriver(loop, window);

            driver.Tick();
            Headless.Settle(window);
            var presenter = Headless.Find<NodePresenter>(window, p => p.Node == page);
            // 450 x 975 pixels, safe area the whole window: the lower edge rises by 97.5 / 975.
            Headless.AssertRect(new Rect(0, 0, 450, 877.5), presenter.Bounds);

            AdManage.AdHeight = 0;
            driver.Tick();
            Headless.Settle(window);
            Headless.AssertRect(new Rect(0, 0, 450, 975), presenter.Bounds);
        }
        finally
        {
            AdManage.AdHeight = before;
        }
    }

    private sealed class FittingPage : PanelManageBase
    {
    }
}
