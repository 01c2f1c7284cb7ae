/*
 * Checks the controls that pages are put together from: the page frame, labelled field, folding
 * section, tab bar, popup panel and card. The tests bind a control to a small node tree, show it,
 * change the nodes and look at what the control does. Many checks follow a change directly,
 * because properties and classes must react at once; where bounds are compared after a change,
 * Headless.Settle has to run first.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Headless.XUnit;
using Avalonia.Media;
using Questbook.Desktop.Diagnostics;
using Questbook.Desktop.Parts;
using Questbook.Desktop.Widgets;
using Questbook.Frame;
using Questbook.Ui;
using UiButton = Questbook.Ui.Button;

namespace Questbook.Desktop.Tests;

public class PartsTests
{
    /// <summary>A page controller with a title, a return button and nothing else.</summary>
    private sealed class FramedManage : PanelManageBase
    {
        /// <summary>
        /// The page and its button must exist before AddBehaviour attaches the controller, so the
        /// frame finds a finished page. ReturnBtn comes from the base class and is what the frame's
        /// return widget binds to.
        /// </summary>
        public FramedManage()
        {
            Page = new Questbook.Ui.Panel("FramedPanel");
            Page.Add(new Text("TitleText", "頁面標題", 40));
            ReturnBtn = Page.Add(new UiButton("ReturnBtn"));
            ReturnBtn.Add(new Text("ReturnText", "返回", 32));
            Page.AddBehaviour(this);
        }

        public Questbook.Ui.Panel Page { get; }
    }

    [AvaloniaFact]
    public void PageFrameKeepsTheReturnReachableOverALongBody()
    {
        var page = new FramedManage();
        var body = new StackPanel();
        // Sixty lines at size 40 are taller than the window, so the body has to scroll; the extent
        // check below confirms it.
        for (var i = 0; i < 60; i++) body.Children.Add(new TextBlock { Text = "第 " + i + " 行", FontSize = 40 });
        var footer = new TextBlock { Text = "頁尾" };
        var frame = new PageFrame { DataContext = page, Body = body, Footer = footer };
        var window = Headless.Show(frame);

        Assert.Same(page.ReturnBtn, frame.ReturnWidget.Node);
        var back = Headless.BoundsInWindow(frame.ReturnWidget, window);
        // The return button must sit whole within the top 200 units of the window.
        Assert.True(back.Top >= 0 && back.Bottom < 200, $"return at {back}");
        Assert.Equal("頁面標題", Headless.Find<TextWidget>(frame, t => t.Node?.Name == "TitleText").Text);
        var scroller = frame.BodyScroller!;
        Assert.True(scroller.Extent.Height > scroller.Viewport.Height, "the body scrolls");
        // The footer lies outside the scrolling body. The 0.5 leaves room for layout rounding.
        Assert.True(Headless.BoundsInWindow(footer, window).Bottom <= window.Bounds.Height + 0.5, "the footer stays on screen");

        scroller.Offset = new Vector(0, scroller.Extent.Height);
        Headless.Settle(window);
        // Same rectangle as before scrolling to the end, so the button is not part of the scrolled
        // content.
        Assert.Equal(back, Headless.BoundsInWindow(frame.ReturnWidget, window));
        // No help button without an AdvanceBtn.
        Assert.DoesNotContain(Headless.All<ButtonWidget>(frame), b => b.IsVisible && b.Classes.Contains("help"));
    }

    [AvaloniaFact]
    public void LabelledFieldTakesTheLabelsSizeAndShowsItsMessageOnlyWhenThereIsOne()
    {
        var label = new Text("AtkLabel", "攻擊力", 36);
        var message = new Text("AtkMessage", "");
        // The input sets no font size of its own; the 36 and later 48 can come from the label
        // alone.
        var input = new InputWidget { DataContext = new InputField("AtkInput") };
        var field = new LabelledField { Label = label, Field = input, Message = message };
        var window = Headless.Show(new StackPanel { Children = { field } });

        Assert.Equal(36, input.FontSize);
        label.FontSize = 48;
        Assert.Equal(48, input.FontSize);
        var messageWidget = Headless.Find<TextWidget>(field, t => t.Node == message);
        Assert.False(messageWidget.IsVisible);
        // An empty message hides its widget, and a first value must bring it back without a new
        // layout pass.
        message.Value = "請輸入數字";
        Assert.True(messageWidget.IsVisible);

        field.Orientation = Avalonia.Layout.Orientation.Vertical;
        // Turning the field moves its parts, so the bounds are stale until the layout has run.
        Headless.Settle(window);
        var labelBox = Headless.BoundsInWindow(Headless.Find<TextWidget>(field, t => t.Node == label), window);
        Assert.True(Headless.BoundsInWindow(input, window).Top >= labelBox.Bottom - 0.5, "the label stands above the field");
    }

    [AvaloniaFact]
    public void FoldingSectionFollowsTheGuidePagesGroups()
    {
        var page = new Node("GuidePanel");
        // The section finds its nodes by name: "Download" followed by HiddenGroup, ShowGroup,
        // ShowBtn and HiddenBtn. The group named Hidden is the closed form and holds the button
        // that opens; the one named Show is the open form and holds the button that closes.
        var hidden = page.Add(new Node("DownloadHiddenGroup"));
        var show = page.Add(new Node("DownloadShowGroup"));
        var open = hidden.Add(new UiButton("DownloadShowBtn"));
        open.Add(new Text("T", "下載遊戲"));
        var fold = show.Add(new UiButton("DownloadHiddenBtn"));
        fold.Add(new Text("T", "下載遊戲 ▲"));
        // The page's own handlers swap the groups. The section does not switch them but reads its
        // state from which group is active.
        open.OnClick.AddListener(() => { hidden.SetActive(false); show.SetActive(true); });
        fold.OnClick.AddListener(() => { show.SetActive(false); hidden.SetActive(true); });
        // With both groups active neither form would be clear, so the page starts closed.
        show.SetActive(false);
        var body = new TextBlock { Text = "內容" };
        var section = new FoldingSection { DataContext = page, Section = "Download", Body = body };
        var window = Headless.Show(new StackPanel { Children = { section } });

        Assert.False(section.IsOpen);
        // The header binds to the button of the form now showing, and changes to the other one
        // when the groups swap.
        Assert.Same(open, section.HeaderWidget.Node);
        Assert.False(body.IsEffectivelyVisible);

        open.Click();
        Assert.True(section.IsOpen);
        Assert.Same(fold, section.HeaderWidget.Node);
        Assert.True(body.IsEffectivelyVisible);
        Assert.Contains(":open", section.Classes);

        fold.Click();
        Assert.False(section.IsOpen);
        // A page that hides both forms hides the section.
        hidden.SetActive(false);
        Headless.Settle(window);
        Assert.Equal(0, section.Bounds.Height);
    }

    [AvaloniaFact]
    public void FoldingSectionReportsANameThatNamesNothing()
    {
        var problems = new List<string>();
        using var _ = ViewProblems.Listen(problems.Add);
        // The page has no children, so the names built from "Nothing" cannot be found. Showing it
        // must report a missing name and not throw.
        Headless.Show(new FoldingSection { DataContext = new Node("Page"), Section = "Nothing" });
        Assert.Contains(problems, p => p.Contains("NothingShowBtn"));
    }

    [AvaloniaFact]
    public void TabBarMarksTheTabWhoseGroupShowsAndPageColoursStillWin()
    {
        var page = new Node("Page");
        var latest = page.Add(new Node("LatestGroup"));
        var social = page.Add(new Node("SocialGroup"));
        social.SetActive(false);
        var latestBtn = new UiButton("LatestBtn");
        var caption = latestBtn.Add(new Text("LatestText", "最新"));
        var a = new ButtonWidget { DataContext = latestBtn };
        var b = new ButtonWidget { DataContext = new UiButton("SocialBtn") };
        // Names the group on the page whose active state marks this tab; the tab's own clicks play
        // no part in the test.
        TabBar.SetSelectedWith(a, "LatestGroup");
        TabBar.SetSelectedWith(b, "SocialGroup");
        var bar = new TabBar { DataContext = page, Children = { a, b } };
        Headless.Show(bar);

        // The bar adds the "tab" class itself, as the buttons are made without it.
        Assert.All(new[] { a, b }, t => Assert.Contains("tab", t.Classes));
        Assert.Contains("selected", a.Classes);
        Assert.DoesNotContain("selected", b.Classes);
        latest.SetActive(false);
        social.SetActive(true);
        Assert.DoesNotContain("selected", a.Classes);
        Assert.Contains("selected", b.Classes);

        // Tab a is unselected by now. A colour set on its caption node must win over whatever
        // colour the tab style gives.
        caption.Color = UiColor.Red;
        Assert.Equal(Colors.Red, ((ISolidColorBrush)Headless.Find<TextWidget>(a).Foreground!).Color);
    }

    [AvaloniaFact]
    public void OnlyTheLastOpenPopupShowsOverOneDimLayer()
    {
        // Each popup carries its own dim layer, so the panels have to agree on which one shows it.
        ModalPanel Popup(string text) => new() { Body = new TextBlock { Text = text } };
        var lower = Popup("一");
        var middle = Popup("二");
        var upper = Popup("三");
        // The popups stand under two different parents, so their order has to hold across layers
        // and not just among siblings.
        var layers = new Grid { Children = { new Avalonia.Controls.Panel { Children = { lower } }, new Avalonia.Controls.Panel { Children = { middle, upper } } } };
        var window = Headless.Show(layers);

        Assert.Equal([false, false, true], new[] { lower.IsTop, middle.IsTop, upper.IsTop });
        // Several dim layers at once would darken the page more with each popup.
        Assert.Single(new[] { lower, middle, upper }, m => m.Dim.IsEffectivelyVisible);
        // A covered popup stays open and merely turns transparent, so it can come back when it is
        // on top again.
        Assert.Equal(0, middle.Opacity);
        Assert.Equal(1, upper.Opacity);

        // Closing the top one shows the next, even one hidden through its layer.
        upper.IsVisible = false;
        Headless.Settle(window);
        Assert.True(middle.IsTop);
        Assert.Equal(1, middle.Opacity);
        ((Avalonia.Controls.Panel)layers.Children[1]).IsVisible = false;
        // The middle popup's own IsVisible is still true; it is hidden through its parent. The
        // lower one takes over only if the panels look at effective visibility.
        Headless.Settle(window);
        Assert.True(lower.IsTop);
        Assert.True(lower.Dim.IsEffectivelyVisible);
    }

    [AvaloniaFact]
    public void CardShowsItsHeadingAboveItsContent()
    {
        var heading = new Text("BossName", "殘暴炎魔");
        var content = new TextBlock { Text = "等級 140" };
        var card = new Card { Header = heading, Body = content };
        var window = Headless.Show(new StackPanel { Children = { card } });
        // The heading is the one TextWidget in the card, since the content is a plain TextBlock.
        var head = Headless.Find<TextWidget>(card);
        Assert.Contains("card-title", head.Classes);
        Assert.True(Headless.BoundsInWindow(content, window).Top >= Headless.BoundsInWindow(head, window).Bottom - 0.5);
        Assert.NotNull(Headless.Find<Border>(card, b => b.Classes.Contains("card")));
    }
}
