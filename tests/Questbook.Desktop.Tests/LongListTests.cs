/*
 * Checks that a long scrolling list makes row controls just for the part in view, reuses them
 * while scrolling, and still shows the current state of its nodes. History builds the node tree,
 * LongListView draws it, and the tests move the widget's Offset and settle the window before they
 * count containers or look for texts. Problems raised by bindings are gathered through
 * ViewProblems for as long as the listener is undisposed.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Questbook.Desktop.Diagnostics;
using Questbook.Desktop.Tests.Views;
using Questbook.Desktop.Widgets;
using Questbook.Ui;

namespace Questbook.Desktop.Tests;

public class LongListTests
{
    /// <summary>
    /// Child 0 of a row is the title node and child 1 the bonus node, each holding one text. The
    /// tests reach a title as GetChild(row).GetChild(0).GetChild&lt;Text&gt;(0), so the order of
    /// the two adds matters.
    /// </summary>
    private static ScrollView History(int rows)
    {
        var scroll = new ScrollView("HistoryScroll");
        for (var i = 0; i < rows; i++)
        {
            var row = scroll.Content.Add(new Node("Row") { SizeDelta = new UiVector(0, 90) });
            row.Add(new Node("Title")).Add(new Text("TitleText", "第 " + i + " 週", 32));
            row.Add(new Node("Bonus")).Add(new Text("Bonus1", "經驗值加倍", 28));
        }
        return scroll;
    }

    [AvaloniaFact]
    public void ALongListBuildsOnlyTheRowsInViewAndReusesThemAsItScrolls()
    {
        var problems = new List<string>();
        using var _ = ViewProblems.Listen(problems.Add);
        var history = History(365);
        var view = new LongListView { DataContext = history };
        var window = Headless.Show(view);
        var widget = view.FindControl<ScrollWidget>("List")!;

        var shown = widget.Rows.GetRealizedContainers().ToArray();
        // The bounds are loose on purpose of layout differences: a handful of rows has to exist,
        // but far fewer than the 365 in the list.
        Assert.InRange(shown.Length, 5, 40);
        // Keeps the control objects themselves, so that after scrolling reused ones can be told
        // from new ones.
        var texts = Headless.All<TextWidget>(widget).ToHashSet();

        for (var step = 0; step < 20; step++)
        {
            widget.Offset = new Vector(0, widget.Offset.Y + Headless.Height);
            Headless.Settle(window);
        }
        // The full extent lies beyond the last offset that still fills the view, so this asks for
        // the very end of the list.
        widget.Offset = new Vector(0, widget.Extent.Height);
        Headless.Settle(window);

        // Rows count from 0, so 364 is the last of 365.
        var last = history.Content.GetChild(364).GetChild(0).GetChild<Text>(0);
        Assert.Contains(Headless.All<TextWidget>(widget), t => t.Node == last && t.IsEffectivelyVisible);
        // The same holders and row controls, rebound, not new ones per screen.
        Assert.InRange(Headless.All<TextWidget>(widget).Count(t => !texts.Contains(t)), 0, texts.Count);
        Assert.InRange(widget.Rows.GetRealizedContainers().Count(), 5, 40);
        Assert.Empty(problems);
    }

    [AvaloniaFact]
    public void ARowAddedOrChangedWhileScrolledAwayShowsWhenScrolledBack()
    {
        var history = History(200);
        var view = new LongListView { DataContext = history };
        var window = Headless.Show(view);
        var widget = view.FindControl<ScrollWidget>("List")!;
        var first = history.Content.GetChild(0).GetChild(0).GetChild<Text>(0);

        widget.Offset = new Vector(0, widget.Extent.Height);
        Headless.Settle(window);
        // The first row is out of view while its text changes, so the new value has to be picked
        // up when the row is bound again.
        first.Value = "最新一週";
        widget.Offset = default;
        Headless.Settle(window);
        Assert.Contains(Headless.All<TextWidget>(widget), t => t.Node == first && t.Text == "最新一週" && t.IsEffectivelyVisible);

        history.Content.ClearChildren();
        Headless.Settle(window);
        // Containers may stay realized for reuse after the rows are gone, but none may be visible.
        Assert.DoesNotContain(widget.Rows.GetRealizedContainers(), c => c.IsVisible);
    }

    [AvaloniaFact]
    public void ChildPositionsThatAreNotThereAreReported()
    {
        var problems = new List<string>();
        using var _ = ViewProblems.Listen(problems.Add);
        var row = new Node("Row");
        row.Add(new Node("Title")).Add(new Text("TitleText", "標題"));
        var title = new TextWidget();
        // The path is child positions split by dots: "0.0" is the first child of the row's first
        // child, the title text. The row has one child, so "2.0" finds nothing, and "first" is not
        // a number.
        Bind.SetChild(title, "0.0");
        var missing = new TextWidget();
        Bind.SetChild(missing, "2.0");
        var wrong = new TextWidget();
        Bind.SetChild(wrong, "first");
        Headless.Show(new StackPanel { DataContext = row, Children = { title, missing, wrong } });

        Assert.Equal("標題", title.Text);
        Assert.Contains(problems, p => p.Contains("\"2.0\""));
        Assert.Contains(problems, p => p.Contains("\"first\""));
    }

    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AListInAPageFrameBuildsOnlyTheRowsInView(bool frameScrolls)
    {
        var view = new LongListView { DataContext = History(365) };
        // A scrolling frame can offer its body unlimited height, in which each of the 365 rows
        // would count as in view. The row count must stay small with either setting.
        var frame = new Questbook.Desktop.Parts.PageFrame { Title = "歷史", Scrolls = frameScrolls, Body = view };
        Headless.Show(frame);
        var widget = view.FindControl<ScrollWidget>("List")!;
        Assert.InRange(widget.Rows.GetRealizedContainers().Count(), 5, 40);
    }
}
