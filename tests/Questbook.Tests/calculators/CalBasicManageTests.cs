/*
 * Tests the calculator hub: its four tabs, the button groups they open, and the way to the
 * calculator pages and back. Tests click the hub's buttons or send the back key, then compare the
 * pages shown, the groups shown and the analytics events recorded by the scene. ShownGroups and
 * Tabs condense the hub's state into values that can be compared whole, so an extra open group or
 * marked tab fails as surely as a missing one. Sign-in state and platform are static and must be
 * set before the click that depends on them.
 */
using Questbook.Calculators;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Calculators;

/// <summary>
/// GameDataManager.IsSignedIn and Application.Platform are static, so a class changing them in
/// parallel could alter a result here; sharing a collection makes the classes run in turn.
/// </summary>
[Collection(StaticState.Name)]
public sealed class CalBasicManageTests : IDisposable
{
    private readonly CalculatorScene t = new();

    public void Dispose() => t.Dispose();

    private CalBasicManage Hub => t.Hub;

    /// <summary>
    /// A misspelt name shows up as a null reference at the caller, and a control of another type as
    /// an invalid cast here.
    /// </summary>
    private Button ButtonNamed(string name) => (Button)Hub.Page.FindByName(name)!;

    /// <summary>
    /// Names come out in the fixed order of this array, not in the order the groups were opened.
    /// ActiveSelf reads the group's own flag, so a group can count as shown while the hub page is
    /// hidden.
    /// </summary>
    private string[] ShownGroups() =>
        new[] { Hub.CalAtkDetailsPanel, Hub.CalEquipDetailsPanel, Hub.CalStimulationDetailsPanel, Hub.CalEffectDetailsPanel }
            .Where(g => g.ActiveSelf).Select(g => g.Name).ToArray();

    // For each tab: whether its caption is red and its underline shown.
    private (bool Red, bool Underlined)[] Tabs() =>
        Hub.TabButtons.Select(b => (b.GetChild<Text>(1).Color == UiColor.Red, b.GetChild(0).ActiveSelf)).ToArray();

    [Theory]
    [InlineData("ATTTypeABtn", "ATTTypeAPanel", "v0.8.0_ToATT-A")]
    [InlineData("ATTTypeBBtn", "ATTTypeBPanel", "v0.8.0_ToATT-B")]
    [InlineData("CalIgnoreBtn", "CalIgnorePanel", "v0.8.0_ToIgnore")]
    [InlineData("CalASRBtn", "CalASRPanel", "v0.8.0_ToASR")]
    [InlineData("CalEquipTypeABtn", "CalEquipTypeAPanel", "v0.8.0_ToEquip-A")]
    [InlineData("CalEquipTypeBBtn", "CalEquipTypeBPanel", "v0.8.0_ToEquip-B")]
    [InlineData("CalEquipTypeCBtn", "CalEquipTypeCPanel", "v0.8.0_ToEquip-C")]
    [InlineData("CalEquipTypeDBtn", "CalEquipTypeDPanel", "v0.8.0_ToEquip-D")]
    [InlineData("CalEffectTypeABtn", "CalEffectTypeAPanel", "v0.8.0_ToEffect-A")]
    public void Each_calculator_button_shows_exactly_its_page_and_logs_one_event(string button, string page, string analytics)
    {
        // Buttons sit in their tab's group, so the tab that holds this one is opened first.
        var tab = Hub.TabButtons.First(b => ButtonNamed(button).Parent!.Name == TabGroup(b));
        // The event list is compared as a whole below, so opening a tab must not log an event
        // itself.
        tab.Click();
        Assert.True(ButtonNamed(button).Click());
        Assert.Equal(new[] { page }, t.ShownPages());
        Assert.Equal(new[] { analytics }, t.Analytics.Events);
    }

    /// <summary>
    /// The effect group is the fallback, so a fifth tab would be taken for it until it gets a
    /// branch here.
    /// </summary>
    private string TabGroup(Button tab) => tab == Hub.ATTDetailsBtn ? "CalAtkDetailsPanel"
        : tab == Hub.EquipDetailsBtn ? "CalEquipDetailsPanel"
        : tab == Hub.StimulationDetailsBtn ? "CalStimulationDetailsPanel"
        : "CalEffectDetailsPanel";

    /// <summary>
    /// Being signed in, having a connection of either kind and not running on the iPhone are all
    /// required. The rows for no network, no sign-in and the iPhone each break one condition, so a
    /// dropped check shows up.
    /// </summary>
    [Theory]
    [InlineData(true, NetworkReachability.ReachableViaLocalAreaNetwork, RuntimePlatform.Android, true)]
    [InlineData(true, NetworkReachability.ReachableViaCarrierDataNetwork, RuntimePlatform.Android, true)]
    [InlineData(true, NetworkReachability.ReachableViaLocalAreaNetwork, RuntimePlatform.WindowsEditor, true)]
    [InlineData(true, NetworkReachability.NotReachable, RuntimePlatform.Android, false)]
    [InlineData(false, NetworkReachability.ReachableViaLocalAreaNetwork, RuntimePlatform.Android, false)]
    [InlineData(false, NetworkReachability.NotReachable, RuntimePlatform.Android, false)]
    [InlineData(true, NetworkReachability.ReachableViaLocalAreaNetwork, RuntimePlatform.IPhonePlayer, false)]
    public void The_simulator_opens_only_when_signed_in_and_online_and_not_on_the_iPhone(
        bool signedIn, NetworkReachability reach, RuntimePlatform platform, bool opens)
    {
        GameDataManager.IsSignedIn = signedIn;
        t.Runtime.Reachability = reach;
        Application.Platform = platform;
        Hub.StimulationDetailsBtn.Click();
        Hub.CalStimulate_StarBtn.Click();

        // A refused click leaves the hub on screen and logs nothing, so the event counts openings
        // and not attempts.
        Assert.Equal(opens ? new[] { "CalStarStimulationPanel" } : new[] { "CalBasicPanel" }, t.ShownPages());
        Assert.Equal(opens ? new[] { "v0.8.0_ToStarStimulation" } : Array.Empty<string>(), t.Analytics.Events);
        // This holds in both outcomes: opening the simulator does not close the tab's group.
        Assert.Equal(new[] { "CalStimulationDetailsPanel" }, ShownGroups());
    }

    [Fact]
    public void A_tab_shows_only_its_group_marks_only_itself_and_hides_the_hint()
    {
        // Another tab is opened first so that there is a group to hide and a mark to remove;
        // starting with the last tab would not prove either.
        Hub.EquipDetailsBtn.Click();
        Hub.EffectDetailsBtn.Click();
        Assert.Equal(new[] { "CalEffectDetailsPanel" }, ShownGroups());
        Assert.Equal(new[] { (false, false), (false, false), (false, false), (true, true) }, Tabs());
        Assert.All(Hub.TabButtons.Take(3), b => Assert.Equal(UiColor.DarkGrey, b.GetChild<Text>(1).Color));
        Assert.False(Hub.UnSelectText.ActiveSelf);
    }

    /// <summary>
    /// The reset happens on return from a calculator page, so the hub comes back with the hint
    /// visible and no tab marked, not with the tab the user left.
    /// </summary>
    [Fact]
    public void Showing_the_hub_again_resets_the_tabs_whichever_was_open()
    {
        Hub.ATTDetailsBtn.Click();
        Hub.CalASRBtn.Click();
        t.Tick(back: true);

        Assert.Equal(new[] { "CalBasicPanel" }, t.ShownPages());
        Assert.True(Hub.UnSelectText.ActiveSelf);
        Assert.Empty(ShownGroups());
        Assert.All(Tabs(), tab => Assert.Equal((false, false), tab));
    }

    [Theory]
    [InlineData(RuntimePlatform.Android)]
    [InlineData(RuntimePlatform.WindowsPlayer)]
    public void Tab_three_hides_the_star_group_and_shows_the_note_on_every_platform(RuntimePlatform platform)
    {
        Application.Platform = platform;
        // Hidden by hand first, so the later assertion proves that the click shows the note and
        // not that it was visible already.
        Hub.TempText.SetActive(false);
        Hub.StimulationDetailsBtn.Click();
        Assert.False(Hub.EquipStarGroup.ActiveSelf);
        Assert.True(Hub.TempText.ActiveSelf);
        // The simulator button must not sit in the group tab 3 hides.
        Assert.True(Hub.CalStimulate_StarBtn.ActiveInHierarchy);
    }

    /// <summary>
    /// From the hub both ways lead up one level to the main menu, and the calculator layer must be
    /// hidden as well, or both would be active at once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_return_button_and_the_back_key_go_back_to_the_main_menu(bool byKey)
    {
        if (byKey) t.Tick(back: true);
        else Hub.ReturnBtn!.Click();
        Assert.True(t.Main.ActiveSelf);
        Assert.False(t.Cal.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(14)]
    [InlineData(31)]
    [InlineData(41)]
    public void Other_codes_do_nothing(int code)
    {
        // Calls the switch directly, without a button. An unhandled code must be ignored without
        // an exception and leave page, groups and events as they were.
        Hub.SwitchScreen(code);
        Assert.Equal(new[] { "CalBasicPanel" }, t.ShownPages());
        Assert.Empty(ShownGroups());
        Assert.Empty(t.Analytics.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_equip_C_page_says_it_is_not_offered_and_returns_to_the_hub(bool byKey)
    {
        Hub.EquipDetailsBtn.Click();
        Hub.CalEquipTypeCBtn.Click();
        // The text is compared with the page's own constant, so rewording the note needs no change
        // here.
        var page = t.Layer.CalEquipTypeCPanel.As<CalEquipTypeCManage>();
        Assert.Equal(CalEquipTypeCManage.Note, page.NoteText.Value);
        // One step back from this page ends at the hub, not at the main menu, whichever way is
        // used.
        if (byKey) t.Tick(back: true);
        else page.ReturnBtn!.Click();
        Assert.Equal(new[] { "CalBasicPanel" }, t.ShownPages());
    }
}
