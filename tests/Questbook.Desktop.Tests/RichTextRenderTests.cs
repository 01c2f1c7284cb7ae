/*
 * Checks that colour and size tags in a node's text become separate inlines of the text widget,
 * and that text without tags goes through the widget's plain Text instead. The first test shows a
 * whole scene page in a headless window, reads the runs, then captures a frame and counts pixels
 * near each colour. The second binds a lone widget to a node and changes the node's value while
 * the widget is on screen.
 */
using Avalonia;
using Avalonia.Controls.Documents;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Media;
using Questbook.Desktop.Scenes;
using Questbook.Desktop.Widgets;
using Questbook.Ui;

namespace Questbook.Desktop.Tests;

public class RichTextRenderTests
{
    [AvaloniaFact]
    public void ColouredRunsReachTheScreen()
    {
        var scene = Headless.OnePage(out _, out var page);
        var line = page.Add(new Text("ResultText", "<color=#00ffffff>■■■</color><color=#ff0000ff>■■■</color>", 60) { Color = UiColor.White });
        var window = Headless.Show(new SceneView(scene));

        var widget = Headless.Find<TextWidget>(window, t => t.Node == line);
        var runs = widget.Inlines!.OfType<Run>().ToArray();
        Assert.Equal(["■■■", "■■■"], runs.Select(r => r.Text));
        Assert.Equal(Color.Parse("#00ffff"), ((ISolidColorBrush)runs[0].Foreground!).Color);
        Assert.Equal(Color.Parse("#ff0000"), ((ISolidColorBrush)runs[1].Foreground!).Color);
        Assert.Equal(60, widget.FontSize);

        var frame = window.CaptureRenderedFrame()!;
        var area = Headless.BoundsInWindow(widget, window);
        var text = widget.TextLayout;
        // Both runs hold the same three glyphs at one size, so the middle of the laid-out text is
        // the border between the two colours.
        var firstHalf = new Rect(area.X, area.Y, text.WidthIncludingTrailingWhitespace / 2, area.Height);
        var secondHalf = new Rect(area.X + text.WidthIncludingTrailingWhitespace / 2, area.Y, text.WidthIncludingTrailingWhitespace / 2, area.Height);
        Assert.True(Headless.CountNear(frame, firstHalf, Colors.Cyan) > 200, "the cyan run is drawn in cyan");
        Assert.Equal(0, Headless.CountNear(frame, firstHalf, Colors.Red));
        Assert.True(Headless.CountNear(frame, secondHalf, Colors.Red) > 200, "the red run is drawn in red");
        // With six equal glyphs, one twelfth of the width is the middle of the first square, so
        // the sampled pixel is solid fill and not a blended edge.
        var (cx, cy) = ((int)(area.X + text.WidthIncludingTrailingWhitespace / 12), (int)(area.Y + area.Height / 2));
        Assert.Equal(Colors.Cyan, Headless.Pixel(frame, cx, cy));
    }

    [AvaloniaFact]
    public void PlainTextStaysPlainAndFollowsTheNode()
    {
        var text = new Text("T", "攻擊力", 30) { Color = UiColor.Red, Bold = true, Align = TextAlign.Right };
        var widget = new TextWidget { DataContext = text };
        Headless.Show(widget);

        Assert.Equal("攻擊力", widget.Text);
        Assert.Equal(Colors.Red, ((ISolidColorBrush)widget.Foreground!).Color);
        Assert.Equal(FontWeight.Bold, widget.FontWeight);
        Assert.Equal(TextAlignment.Right, widget.TextAlignment);

        // The untagged "A" and the sized "b" make two inlines, and the size reaches only the
        // second. Going back to untagged text must also empty the inlines, or the old runs would
        // remain.
        text.Value = "A<size=10>b</size>";
        Assert.Equal(2, widget.Inlines!.Count);
        Assert.Equal(10, widget.Inlines[1].FontSize);
        text.Value = "back";
        Assert.Equal("back", widget.Text);
        Assert.Empty(widget.Inlines);
    }
}
