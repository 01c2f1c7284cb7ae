/*
 * Renders the events pages in a test stage and checks what the user would see: which way the hub's
 * heading arrows point, and where the Sunday list stands after keys and after being shown again. A
 * page comes from a named render case, and EventLayer.Last then gives the layer whose nodes the
 * test drives. Input goes to nodes or the view, a stage tick carries it through, and the
 * assertions read pixels or scroll offsets afterwards.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Questbook.Desktop.Tests.Render;
using Questbook.Desktop.Views.Info;
using Questbook.Desktop.Widgets;
using Questbook.Info;

namespace Questbook.Desktop.Tests.Events;

public class EventViewTests
{
    private static (RenderResult Result, RenderStage Stage) Hub(RenderStage stage, Action<EventBasicManage>? act = null)
    {
        var c = RenderCases.All["Events.Hub.Folded"];
        var page = c.Show(stage);
        act?.Invoke(EventLayer.Last!.Hub);
        stage.Tick();
        return (stage.Render(page), stage);
    }

    // Brown pixels in each half of the arrow's square: which way the triangle's broad side faces.
    private static (int Left, int Right, int Top, int Bottom) Halves(RenderResult r, Control arrow)
    {
        // The square the arrow turns in: its corners, whichever way the turn maps them.
        var a = Headless.BoundsInWindow(arrow, r.Window);
        // A half turn puts the control's own top left corner at the bottom right, so the two
        // mapped points are sorted before the box is built; otherwise its width and height would
        // be negative.
        var box = new Rect(new Point(Math.Min(a.Left, a.Right), Math.Min(a.Top, a.Bottom)), new Point(Math.Max(a.Left, a.Right), Math.Max(a.Top, a.Bottom)));
        var frame = r.Window.CaptureRenderedFrame()!;
        var brown = RenderChecks.Palette("BrownColor");
        int Count(Rect part) => Headless.CountNear(frame, part, brown, tolerance: 40);
        var (w, h) = (box.Width / 2, box.Height / 2);
        return (Count(new Rect(box.X, box.Y, w, box.Height)), Count(new Rect(box.X + w, box.Y, w, box.Height)),
            Count(new Rect(box.X, box.Y, box.Width, h)), Count(new Rect(box.X, box.Y + h, box.Width, h)));
    }

    [AvaloniaFact]
    public void The_headings_arrows_are_drawn_turned_by_their_nodes_rotation()
    {
        using var stage = new RenderStage(3);
        var (r, s) = Hub(stage);
        var hub = EventLayer.Last!.Hub;
        PictureWidget Arrow(int i) => Headless.Find<PictureWidget>(r.View, p => ReferenceEquals(p.Node, hub.Headings[i].Heading.GetChild(0)));

        // Folded: turned 180 from its unturned leftward point, so it points right.
        var folded = Halves(r, Arrow(0));
        Assert.True(folded.Left > folded.Right * 2, $"folded arrow {folded}");
        // Top and bottom count as balanced when the smaller is at least half the larger: 60 and 40
        // pass, as 20 * 2 <= 60, while 60 and 29 fail.
        Assert.True(Math.Abs(folded.Top - folded.Bottom) * 2 <= Math.Max(folded.Top, folded.Bottom), $"folded arrow {folded}");

        hub.CashBtn.Click();
        s.Tick();
        var open = Halves(r, Arrow(0));
        // An open heading's arrow points down, so its broad side fills the upper half.
        Assert.True(open.Top > open.Bottom * 2, $"open arrow {open}");
        Assert.True(Math.Abs(open.Left - open.Right) * 2 <= Math.Max(open.Left, open.Right), $"open arrow {open}");
        var other = Halves(r, Arrow(1));
        Assert.True(other.Left > other.Right * 2, $"the folded second arrow {other}");
    }

    [AvaloniaFact]
    public void The_Sunday_list_opens_at_its_top_and_pages_by_keys()
    {
        using var stage = new RenderStage(3);
        var c = RenderCases.All["Events.Sunday.All"];
        var page = c.Show(stage);
        var r = stage.Render(page);
        var frame = Headless.Find<EventHistoryFrame>(r.View);
        var list = frame.Records;
        var sunday = EventLayer.Last!.Sunday;
        Assert.Equal(0, list.Offset.Y);
        Assert.True(list.Extent.Height > list.Viewport.Height * 5, "365 Sundays should need scrolling");

        Assert.True(frame.ScrollBy(Key.PageDown));
        stage.Tick();
        var paged = list.Offset.Y;
        // A page step may not exceed the viewport, so no record is jumped over.
        Assert.InRange(paged, list.Viewport.Height * 0.8, list.Viewport.Height);
        Assert.True(frame.ScrollBy(Key.End));
        stage.Tick();
        Assert.Equal(list.Extent.Height - list.Viewport.Height, list.Offset.Y, 1.0);
        // The node's own scroll position must follow the view: 0 is its bottom end.
        Assert.Equal(0f, sunday.ContentScroll.VerticalPosition, 0.01f);
        Assert.True(frame.ScrollBy(Key.PageUp));
        Assert.True(frame.ScrollBy(Key.Home));
        stage.Tick();
        Assert.Equal(0, list.Offset.Y);
        Assert.False(frame.ScrollBy(Key.A));

        // Left deep in the list, a new showing opens at the newest Sunday again, return button in reach.
        frame.ScrollBy(Key.End);
        stage.Tick();
        sunday.ReturnBtn!.Click();
        // OnClick is raised directly, which skips the interactable and visibility test that Click
        // makes.
        EventLayer.Last!.Hub.To_Attend_SundayBtn.OnClick.Invoke();
        stage.Tick();
        sunday.YearDropdown.Choose(1);
        stage.Tick();
        Assert.Equal(0, list.Offset.Y);
        // Newest first: 27 December is the last Sunday of 2026.
        Assert.Equal("2026-12-27", sunday.ContentTranform.GetChild(0).GetChild(0).GetChild<Questbook.Ui.Text>(0).Value);
        var back = Headless.Find<ButtonWidget>(r.View, b => ReferenceEquals(b.DataContext, sunday.ReturnBtn));
        Assert.True(RenderChecks.Shows(back, r.Window));
    }
}
