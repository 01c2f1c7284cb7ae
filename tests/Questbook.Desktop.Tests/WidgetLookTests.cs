/*
 * Checks how a widget's look is settled between the model node, the view's attributes and the
 * style sheet, and how widgets treat text tags, rotation, layout rebuilds and names that resolve
 * to nothing. The tests build nodes, give them to widgets as DataContext and show them in a
 * headless window, then read the widget, often after changing the node. Property changes are
 * asserted straight after the set; sizes need a layout pass first, forced by Settle or by the
 * node's own rebuild call.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Data;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Media;
using Questbook.Desktop.Diagnostics;
using Questbook.Desktop.RichText;
using Questbook.Desktop.Tests.Render;
using Questbook.Desktop.Widgets;
using Questbook.Ui;
using UiButton = Questbook.Ui.Button;

namespace Questbook.Desktop.Tests;

/// <summary>How the model's values, the view and the sheet share a widget's look; the model's extra hooks.</summary>
public class WidgetLookTests
{
    /// <summary>
    /// Fails the test when the brush is null or not a solid colour, so callers need no check of
    /// their own.
    /// </summary>
    private static Color ColorOf(IBrush? brush) => Assert.IsAssignableFrom<ISolidColorBrush>(brush).Color;

    /// <summary>
    /// A node value equal to its default (black text, left alignment, white tint) counts as not
    /// set. The heading's colour goes brown, red, then brown again once the node is back to black,
    /// so setting the default hands the look back to the view and does not force black.
    /// </summary>
    [AvaloniaFact]
    public void ModelDefaultsLeaveTheLookToTheViewWhileSetValuesWin()
    {
        var head = new Text("HeadText", "標題");
        var attributed = new TextWidget { DataContext = head, Foreground = Brushes.Brown, TextAlignment = TextAlignment.Center };
        var styled = new TextWidget { DataContext = new Text("Other", "內容"), Classes = { "heading" } };
        var tinted = new UiButton("ConfirmBtn");
        var primary = new ButtonWidget { DataContext = tinted, Classes = { "primary" } };
        Headless.Show(new StackPanel { Children = { attributed, styled, primary } });

        // Nothing set by the page: the view's attribute and the sheet's class show.
        Assert.Equal(Colors.Brown, ColorOf(attributed.Foreground));
        Assert.Equal(TextAlignment.Center, attributed.TextAlignment);
        Assert.Equal(RenderChecks.Palette("BrownColor"), ColorOf(styled.Foreground));
        Assert.Equal(FontWeight.Bold, styled.FontWeight);
        Assert.Equal(RenderChecks.Palette("AccentColor"), ColorOf(primary.Background));

        // Set at run time: the page wins over both.
        head.Color = UiColor.Red;
        head.Align = TextAlign.Right;
        tinted.Tint = UiColor.FromBytes(128, 128, 128);
        Assert.Equal(Colors.Red, ColorOf(attributed.Foreground));
        Assert.Equal(TextAlignment.Right, attributed.TextAlignment);
        Assert.Equal(Color.FromRgb(128, 128, 128), ColorOf(primary.Background));

        // Back to the defaults: the view's look returns.
        head.Color = UiColor.Black;
        head.Align = TextAlign.Left;
        tinted.Tint = UiColor.White;
        Assert.Equal(Colors.Brown, ColorOf(attributed.Foreground));
        Assert.Equal(TextAlignment.Center, attributed.TextAlignment);
        Assert.Equal(RenderChecks.Palette("AccentColor"), ColorOf(primary.Background));
    }

    /// <summary>
    /// A name that comes as data may contain tags. With RichText off it must appear letter for
    /// letter and make no inlines, so a size of 3000 inside it has no effect.
    /// </summary>
    [AvaloniaFact]
    public void DataTextsShowTheirTagsAsWritten()
    {
        const string name = "<size=3000><color=#ff0000ff><b>搶先</b></color></size>活動";
        var text = new Text("EventName", name) { RichText = false };
        var widget = new TextWidget { DataContext = text };
        Headless.Show(widget);
        Assert.Equal(name, widget.Text);
        Assert.Empty(widget.Inlines!);

        text.RichText = true;
        // With tags read, the content moves into two inlines, the tagged part and the plain
        // ending, and Text becomes null. Code that wants a widget's words therefore cannot rely on
        // Text alone.
        Assert.Null(widget.Text);
        Assert.Equal(2, widget.Inlines!.Count);
        text.RichText = false;
        Assert.Equal(name, RenderChecks.TextOf(widget));
    }

    [AvaloniaTheory]
    [InlineData("<size=3000>活動</size>", RichTextInlines.MaxTagSize)]
    [InlineData("<size=0.5>活動</size>", RichTextInlines.MinTagSize)]
    [InlineData("<size=36>活動</size>", 36)]
    public void SizeTagsAreHeldToASaneRange(string value, double size)
    {
        // The untagged character in front takes inline 0, which puts the sized run at index 1. A
        // size of 3000 is cut to the maximum, 0.5 is raised to the minimum and 36 passes
        // unchanged.
        var widget = new TextWidget { DataContext = new Text("T", "甲" + value) };
        var window = Headless.Show(new StackPanel { Children = { widget } });
        Assert.Equal(size, widget.Inlines![1].FontSize);
        // Even the largest stays within a phone-wide page.
        Assert.True(widget.Bounds.Height < window.Bounds.Height);
    }

    [AvaloniaFact]
    public void ATurnedNodeIsDrawnTurnedAboutItsCentre()
    {
        var bar = new Picture("Arrow") { Color = UiColor.Red, Rotation = 90 };
        var widget = new PictureWidget { DataContext = bar, Width = 200, Height = 40 };
        var window = Headless.Show(new Avalonia.Controls.Panel { Children = { widget } });
        // The model's angle runs the opposite way to the platform's, so 90 on the node becomes -90
        // on the transform.
        Assert.Equal(-90, Assert.IsType<RotateTransform>(widget.RenderTransform).Angle);

        var frame = window.CaptureRenderedFrame()!;
        // The bar lies across the window's middle; turned a quarter about its centre it stands
        // upright: red above the centre, none where its ends were.
        var (cx, cy) = ((int)(window.Bounds.Width / 2), (int)(window.Bounds.Height / 2));
        // The bar is 200 by 40, so it reaches 100 from its centre along its length but only 20
        // across. A point 80 away is inside it only along the length: once turned, the point above
        // is red and the one to the left is not.
        Assert.Equal(Colors.Red, Headless.Pixel(frame, cx, cy - 80));
        Assert.NotEqual(Colors.Red, Headless.Pixel(frame, cx - 80, cy));

        bar.Rotation = 0;
        // An angle of zero removes the transform altogether.
        Assert.Null(widget.RenderTransform);
    }

    [AvaloniaFact]
    public void ALayoutRebuildLaysTheNodeOutWithinTheFrame()
    {
        var group = new Node("Group");
        var text = group.Add(new Text("T", "一"));
        var list = new RowList { DataContext = group, Width = 300 };
        Headless.Show(new StackPanel { Children = { list } });
        var widget = Headless.Find<TextWidget>(list);
        var before = widget.Bounds.Height;

        // Twelve copies of a ten-character phrase need several lines in a list 300 wide, well over
        // three times the height of the single character before.
        text.Value = string.Concat(Enumerable.Repeat("很長的一段說明文字，", 12));
        // Setting the value only marks the layout as stale, so the old height still stands here.
        // The rebuild call below must run the layout itself, since the test never calls Settle.
        Assert.Equal(before, widget.Bounds.Height);
        group.ForceRebuildLayoutImmediate();
        Assert.True(widget.Bounds.Height > before * 3, $"{before} → {widget.Bounds.Height}");
    }

    [AvaloniaFact]
    public void NamesAndBindingsThatResolveToNothingAreReported()
    {
        var problems = new List<string>();
        // Listening starts before anything is shown, so that problems found while the view is
        // built reach the list. Disposal at the end of the test stops later reports from landing
        // in it.
        using var _ = ViewProblems.Listen(problems.Add);
        var page = new Node("Page");
        page.Add(new Text("TitleText", "標題"));
        var missing = new TextWidget();
        Bind.SetMember(missing, "NoSuchText");
        var group = new Border();
        Bind.SetVisibleWith(group, "NoSuchGroup");
        var found = new TextWidget();
        Bind.SetMember(found, "TitleText");
        var bound = new TextBlock { [!TextBlock.TextProperty] = new ReflectionBinding("NoSuchProperty") };
        Headless.Show(new StackPanel { DataContext = page, Children = { missing, group, found, bound } });

        Assert.Contains(problems, p => p.Contains("NoSuchText"));
        Assert.Contains(problems, p => p.Contains("NoSuchGroup"));
        Assert.Contains(problems, p => p.Contains("NoSuchProperty"));
        // The name that does resolve guards against a listener that reports every name it sees.
        Assert.DoesNotContain(problems, p => p.Contains("TitleText"));
    }

    [AvaloniaFact]
    public void ARowGrowsPastItsSizedHeightWhenItsTextNeedsMore()
    {
        var content = new Node("Content");
        // The row asks for a height of 40, while its text has three lines at font size 40 and
        // needs far more.
        var row = content.Add(new Node("Row") { SizeDelta = new UiVector(0, 40) });
        var text = row.Add(new Text("T", "第一行\n第二行\n第三行", 40));
        content.Add(new Node("Next") { SizeDelta = new UiVector(0, 40) }).Add(new Text("T2", "下一列", 40));
        var list = new RowList { DataContext = content };
        var window = Headless.Show(new StackPanel { Children = { list } });

        var hosts = list.GetRealizedContainers().OfType<RowHost>().ToArray();
        var widget = Headless.Find<TextWidget>(hosts[0]);
        Assert.True(hosts[0].Bounds.Height >= widget.TextLayout.Height, $"row {hosts[0].Bounds.Height} for text {widget.TextLayout.Height}");
        // The next row must start below the whole text and not overlap it; half a unit is left for
        // layout rounding.
        Assert.True(Headless.BoundsInWindow(hosts[1], window).Top >= Headless.BoundsInWindow(widget, window).Bottom - 0.5);
        // A short text keeps the sized height as the row's minimum.
        text.Value = "一";
        // One character at size 20 fits well within 40, so the row shrinks back to its sized
        // height and no further.
        text.FontSize = 20;
        Headless.Settle(window);
        Assert.Equal(40, hosts[0].Bounds.Height);
    }
}
