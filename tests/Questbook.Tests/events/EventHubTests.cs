/*
 * Checks the event hub: its folding headings, its content groups, and the ways to and from the
 * detail pages. State condenses what the hub shows into one string, so that a run of taps can be
 * compared with a single expected value. The other tests move between the hub, its pages and the
 * menu, ticking the loop after a switch before they look at the result. Which page is active and
 * which analytics events were logged decide whether a move was right.
 */
using Questbook.Info;
using Questbook.Ui;

namespace Questbook.Tests.Events;

/// <summary>
/// EnterPoint is static and outlives an app, so these tests must not run beside others that open
/// the hub.
/// </summary>
[Collection(StaticState.Name)]
public sealed class EventHubTests : IDisposable
{
    private readonly EventsApp app = new EventsApp().Start();

    public void Dispose() => app.Dispose();

    private EventBasicManage Hub => app.Hub;

    // Which heading is open with the three arrows' turns, which content group shows and which sub-button is tinted.
    private string State()
    {
        // Builds four fields parted by spaces, with "-" for none. Opening heading 1 alone gives
        // "CashBtn 90,180,180 - -": an open heading's arrow stands at 90 and a folded one's at
        // 180. If two headings were open, both names would appear and the comparison would fail.
        var headings = Hub.Headings;
        var open = headings.Where(h => h.Group.ActiveSelf).Select(h => h.Heading.Name).DefaultIfEmpty("-");
        var arrows = headings.Select(h => h.Heading.GetChild(0).Rotation.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var shown = Hub.Parent_Details.Children.Where(g => g.ActiveSelf).Select(g => g.Name).DefaultIfEmpty("-");
        var tinted = Hub.ContentGroups.Where(g => g.SubButton.Tint != UiColor.White).Select(g =>
        {
            // Any tint other than white must be the chosen one, so a button left in a third colour
            // fails here and is not merely listed as tinted.
            Assert.Equal(EventBasicManage.ChosenTint, g.SubButton.Tint);
            return g.SubButton.Name;
        }).DefaultIfEmpty("-");
        return $"{string.Join(",", open)} {string.Join(",", arrows)} {string.Join(",", shown)} {string.Join(",", tinted)}";
    }

    /// <summary>
    /// Folding a heading leaves the chosen content showing, as in "h2 g201 h2", and opening another
    /// heading keeps it until a new sub-button is tapped. A code without a content group, 0 or 999,
    /// hides the content but leaves the heading open. A heading number outside 1 to 3 folds them
    /// all.
    /// </summary>
    [Theory]
    // Steps: "h<n>" taps heading n, "g<code>" a sub-button by its code, "s<n>" / "m<code>" call the operations with any value.
    [InlineData("", "- 180,180,180 - -")]
    [InlineData("h1", "CashBtn 90,180,180 - -")]
    [InlineData("h1 h1", "- 180,180,180 - -")]
    [InlineData("h1 h2", "EventBtn 180,90,180 - -")]
    [InlineData("h3 h2 h3", "OtherBtn 180,180,90 - -")]
    [InlineData("h1 g101", "CashBtn 90,180,180 Cash_GachaGroup Cash_GachaBtn")]
    [InlineData("h1 g102 g103", "CashBtn 90,180,180 Cash_SpecialSoldGroup Cash_SpecialSoldBtn")]
    [InlineData("h2 g201 h2", "- 180,180,180 Attend_ResidentGroup Event_ResidentBtn")]
    [InlineData("h2 g202 h3 g302", "OtherBtn 180,180,90 Other_ObsolateGroup Other_ObsoleteBtn")]
    [InlineData("h3 g301 m0", "OtherBtn 180,180,90 - -")]
    [InlineData("h3 g301 m999", "OtherBtn 180,180,90 - -")]
    [InlineData("h2 g201 s0", "- 180,180,180 Attend_ResidentGroup Event_ResidentBtn")]
    [InlineData("h1 s4", "- 180,180,180 - -")]
    public void Headings_fold_as_an_accordion_and_one_content_group_shows_tinted(string steps, string expected)
    {
        app.OpenHub();
        // Buttons and codes are paired by position, so the codes below must stay in the order of
        // Hub.ContentGroups.
        var buttons = Hub.ContentGroups.Select(g => g.SubButton).ToArray();
        int[] codes = { 101, 102, 103, 201, 202, 301, 302 };
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The letter picks the operation and the rest is its number: "g101" becomes 'g' and
            // 101.
            var n = int.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture);
            switch (step[0])
            {
                // Headings are numbered from 1 in the steps, hence n - 1. Click must report true,
                // so a tap that does not reach its button fails the case at once.
                case 'h': Assert.True(Hub.Headings[n - 1].Heading.Click()); break;
                case 'g': Assert.True(buttons[Array.IndexOf(codes, n)].Click()); break;
                case 's': Hub.ManageSubTitle(n); break;
                default: Hub.MangeScrollViewShow(n); break;
            }
        }
        Assert.Equal(expected, State());
    }

    /// <summary>
    /// The last four codes open nothing: the hub stays the one active page and no event is logged.
    /// </summary>
    [Theory]
    [InlineData(10101, "Gacha_ApplePanel", "v0.8.0_ToEvent_Apple")]
    [InlineData(10103, "Gacha_BeautyPanel", "v0.8.0_ToEvent_Fashion")]
    [InlineData(10104, "Gacha_PetPanel", "v0.8.0_ToEvent_Pet")]
    [InlineData(20102, "Attend_SundayPanel", "v0.8.0_ToEvent_SundayMaple")]
    [InlineData(10102, "EventBasicPanel", null)]
    [InlineData(20101, "EventBasicPanel", null)]
    [InlineData(0, "EventBasicPanel", null)]
    [InlineData(1, "EventBasicPanel", null)]
    public void Detail_codes_open_their_page_and_log_its_event(int code, string shown, string? analytics)
    {
        app.OpenHub();
        Hub.SwitchScreen(code);
        app.App.Loop.Tick();
        // Comparing the whole list of active pages also proves that the hub was hidden when a
        // detail page opened.
        Assert.Equal(new[] { shown }, app.App.Scene.EventCanvas.Children.Where(p => p.ActiveSelf).Select(p => p.Name));
        Assert.Equal(analytics is null ? Array.Empty<string>() : new[] { analytics }, app.Events());
    }

    [Fact]
    public void The_detail_buttons_reach_their_pages_and_each_page_returns_to_the_hub()
    {
        app.OpenHub();
        var pages = app.Layer.Histories;
        // Must follow the order of Layer.Histories, since one index serves both; a fifth page
        // would run past this array.
        var buttons = new[] { Hub.To_Gacha_AppleBtn, Hub.To_Gacha_BeautyBtn, Hub.To_Gacha_PetBtn, Hub.To_Attend_SundayBtn };
        for (var i = 0; i < pages.Count; i++)
        {
            // The button's content group has to show before the tap: the first three buttons
            // belong to 101, the Sunday one to 201.
            Hub.MangeScrollViewShow(i < 3 ? 101 : 201);
            Assert.True(buttons[i].Click());
            app.App.Loop.Tick();
            Assert.True(pages[i].Page.ActiveInHierarchy);
            Assert.False(Hub.Page.ActiveSelf);
            // Alternates the two ways back: pages 0 and 2 use the return button, pages 1 and 3 a
            // released back key.
            if (i % 2 == 0) pages[i].ReturnBtn!.Click();
            else app.App.Loop.Tick(new FrameInput { BackReleased = true });
            // ActiveInHierarchy also needs the parents to be active, so this shows that the hub
            // can really be seen, not just that it is switched on.
            Assert.True(Hub.Page.ActiveInHierarchy);
            Assert.False(pages[i].Page.ActiveSelf);
        }
        // The hub itself goes back a layer, to the menu.
        Hub.ReturnBtn!.Click();
        Assert.False(app.App.Scene.EventCanvas.ActiveSelf);
        Assert.True(app.App.Scene.MainCanvas.ActiveSelf);
    }

    [Fact]
    public void The_menus_Sunday_button_folds_the_hub_first_and_opens_the_Sunday_page_without_an_event_of_its_own()
    {
        // The menu's route logs its own event only, whereas code 20102 on the hub logs
        // v0.8.0_ToEvent_SundayMaple for the same page. EnterPoint must be back at 0 afterwards.
        app.App.Menu.SwitchScreen(6);
        app.App.Loop.Tick();
        Assert.Equal(0, EventBasicManage.EnterPoint);
        Assert.True(app.Layer.Sunday.Page.ActiveInHierarchy);
        Assert.False(Hub.Page.ActiveSelf);
        Assert.Equal(new[] { "v0.8.0_ToSundayHistory" }, app.Events());
        app.Layer.Sunday.ReturnBtn!.Click();
        app.App.Loop.Tick();
        Assert.Equal("- 180,180,180 - -", State());
        Assert.True(Hub.Page.ActiveInHierarchy);
    }

    [Fact]
    public void Later_showings_keep_the_hub_as_left_and_ignore_other_enter_points()
    {
        app.OpenHub();
        Hub.CashBtn.Click();
        Hub.Cash_GachaBtn.Click();
        Hub.ReturnBtn!.Click();
        // An enter point of 2 is neither acted on nor reset, and the heading and group chosen
        // before the hub was left are still there.
        EventBasicManage.SetEnterPoint(2);
        app.OpenHub();
        Assert.Equal(2, EventBasicManage.EnterPoint);
        Assert.True(Hub.Page.ActiveInHierarchy);
        Assert.Equal("CashBtn 90,180,180 Cash_GachaGroup Cash_GachaBtn", State());
    }

    [Fact]
    public void The_held_fashion_and_new_attendance_buttons_are_out_of_sight_and_open_nothing()
    {
        app.OpenHub();
        Hub.MangeScrollViewShow(101);
        Assert.False(Hub.To_Gacha_FashionBtn.Click());
        Hub.MangeScrollViewShow(201);
        Assert.False(Hub.To_Attend_NewHDBtn.Click());
        // Invoking OnClick runs the handlers directly, past the check that made Click return
        // false, so even a tap that got through must open no panel.
        Hub.To_Gacha_FashionBtn.OnClick.Invoke();
        Hub.To_Attend_NewHDBtn.OnClick.Invoke();
        Assert.True(Hub.Page.ActiveSelf);
        Assert.False(Hub.Gacha_FashionPanel!.ActiveSelf);
        Assert.False(Hub.Attend_NewHDPanel!.ActiveSelf);
        Assert.Empty(app.Events());
    }
}
