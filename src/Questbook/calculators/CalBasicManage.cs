/*
 * Lets the user pick a calculator by tab and then by button, and hands the screen over to the
 * chosen page. PanelInit gives the tabs and calculator buttons a code, and a click sends it to
 * SwitchScreen: 2 to 5 go to ShowTab, 30 to OpenSimulator, and the rest through PageFor to
 * OpenPage. The page fields are filled from outside this class, and a code without a page does
 * nothing. RefreshPanel returns the hub to its unselected state. The order of TabButtons and
 * ContentGroups ties each tab to its group, so both lists must change together.
 */
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>
/// The calculator hub: four category tabs, each showing its group of calculator buttons, and
/// ten buttons that each open one calculator page of the layer and log its event. It returns
/// to the main menu at layer level.
/// </summary>
public sealed class CalBasicManage : PanelManageBase
{
    /// <summary>What tab 3 shows in place of the star-force group; the simulator's conditions.</summary>
    public const string TempNote = "星力模擬需要登入帳號並連上網路後才能使用。";

    public const string UnSelectHint = "請選擇上方的分類。";

    // Calculator buttons by screen code: the page each opens and the event it logs.
    private static readonly (int Code, string Event)[] PageEvents =
    {
        (10, "v0.8.0_ToATT-A"), (11, "v0.8.0_ToATT-B"), (12, "v0.8.0_ToIgnore"), (13, "v0.8.0_ToASR"),
        (20, "v0.8.0_ToEquip-A"), (21, "v0.8.0_ToEquip-B"), (22, "v0.8.0_ToEquip-C"), (23, "v0.8.0_ToEquip-D"),
        (30, "v0.8.0_ToStarStimulation"), (40, "v0.8.0_ToEffect-A"),
    };

    // The ten calculator pages, set by the layer that holds them.
    public Node? ATTTypeAPanel;
    public Node? ATTTypeBPanel;
    public Node? CalIgnorePanel;
    public Node? CalASRPanel;
    public Node? CalEquipTypeAPanel;
    public Node? CalEquipTypeBPanel;
    public Node? CalEquipTypeCPanel;
    public Node? CalEquipTypeDPanel;
    public Node? CalStarStimulationPanel;
    public Node? CalEffectTypeAPanel;

    public CalBasicManage()
    {
        Page = new Panel("CalBasicPanel");
        CalBasicPanel = Page;
        TitleText = PageLayout.AddTitle(Page, "計算工具");

        var tabs = Page.Add(new Node("TabBar"));
        ATTDetailsBtn = TabButton(tabs, "ATTDetailsBtn", "攻擊");
        EquipDetailsBtn = TabButton(tabs, "EquipDetailsBtn", "裝備");
        StimulationDetailsBtn = TabButton(tabs, "StimulationDetailsBtn", "模擬");
        EffectDetailsBtn = TabButton(tabs, "EffectDetailsBtn", "極限屬性");

        UnSelectText = Page.Add(new Text("UnSelectText", UnSelectHint, 32, "Font32"));

        CalAtkDetailsPanel = Page.Add(new Node("CalAtkDetailsPanel"));
        ATTTypeABtn = CalculatorButton(CalAtkDetailsPanel, "ATTTypeABtn", "表攻計算", "由屬性與攻擊力算出表攻");
        ATTTypeBBtn = CalculatorButton(CalAtkDetailsPanel, "ATTTypeBBtn", "攻擊力反推", "由表攻反推所需的攻擊力");
        CalIgnoreBtn = CalculatorButton(CalAtkDetailsPanel, "CalIgnoreBtn", "無視防禦計算", "疊加多個無視防禦來源");
        CalASRBtn = CalculatorButton(CalAtkDetailsPanel, "CalASRBtn", "攻屬比計算", "屬性與攻擊力的比值");

        CalEquipDetailsPanel = Page.Add(new Node("CalEquipDetailsPanel"));
        CalEquipTypeABtn = CalculatorButton(CalEquipDetailsPanel, "CalEquipTypeABtn", "裝備分析 A", "為職業組出一件裝備的最終屬性");
        CalEquipTypeBBtn = CalculatorButton(CalEquipDetailsPanel, "CalEquipTypeBBtn", "裝備分析 B", "由最終屬性反推使用過的卷軸");
        CalEquipTypeCBtn = CalculatorButton(CalEquipDetailsPanel, "CalEquipTypeCBtn", "裝備分析 C", "尚未開放");
        CalEquipTypeDBtn = CalculatorButton(CalEquipDetailsPanel, "CalEquipTypeDBtn", "裝備計算 D", "以下載的裝備資料計算");

        CalStimulationDetailsPanel = Page.Add(new Node("CalStimulationDetailsPanel"));
        EquipStarGroup = CalStimulationDetailsPanel.Add(new Node("EquipStarGroup"));
        EquipStarGroup.Add(new Text("EquipStarText", "星力強化", 28, "Font28"));
        TempText = CalStimulationDetailsPanel.Add(new Text("TempText", TempNote, 28, "Font28"));
        // Outside the star-force group, which tab 3 hides: the simulator stays reachable.
        CalStimulate_StarBtn = CalculatorButton(CalStimulationDetailsPanel, "CalStimulate_StarBtn", "星力模擬", "模擬強化並參加排行榜");

        CalEffectDetailsPanel = Page.Add(new Node("CalEffectDetailsPanel"));
        CalEffectTypeABtn = CalculatorButton(CalEffectDetailsPanel, "CalEffectTypeABtn", "極限屬性配點", "打王或練等的最佳配點");

        ReturnBtn = PageLayout.AddReturnButton(Page);
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    /// <summary>
    /// The same node as Page; OpenPage hides the hub through it.
    /// </summary>
    public Node CalBasicPanel { get; }

    public Text TitleText { get; }

    public Text UnSelectText { get; }

    public Node CalAtkDetailsPanel { get; }

    public Node CalEquipDetailsPanel { get; }

    public Node CalStimulationDetailsPanel { get; }

    public Node CalEffectDetailsPanel { get; }

    public Node EquipStarGroup { get; }

    public Text TempText { get; }

    public Button ATTDetailsBtn { get; }

    public Button EquipDetailsBtn { get; }

    public Button StimulationDetailsBtn { get; }

    public Button EffectDetailsBtn { get; }

    public Button ATTTypeABtn { get; }

    public Button ATTTypeBBtn { get; }

    public Button CalIgnoreBtn { get; }

    public Button CalASRBtn { get; }

    public Button CalEquipTypeABtn { get; }

    public Button CalEquipTypeBBtn { get; }

    public Button CalEquipTypeCBtn { get; }

    public Button CalEquipTypeDBtn { get; }

    public Button CalStimulate_StarBtn { get; }

    public Button CalEffectTypeABtn { get; }

    /// <summary>The four tab buttons in tab order (tab 1 first).</summary>
    public IReadOnlyList<Button> TabButtons => [ATTDetailsBtn, EquipDetailsBtn, StimulationDetailsBtn, EffectDetailsBtn];

    /// <summary>
    /// Entry i belongs to TabButtons[i]. ShowTab and RefreshPanel show and hide the groups through
    /// this list, so a group left out would not be hidden by either.
    /// </summary>
    private IReadOnlyList<Node> ContentGroups => [CalAtkDetailsPanel, CalEquipDetailsPanel, CalStimulationDetailsPanel, CalEffectDetailsPanel];

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(2));
        // A tab's code is its number plus 1, so tab 1 is code 2, and SwitchScreen takes the 1 off
        // again. Codes from 10 up open pages and need an entry in PageEvents.
        Wire(ATTDetailsBtn, 2);
        Wire(EquipDetailsBtn, 3);
        Wire(StimulationDetailsBtn, 4);
        Wire(EffectDetailsBtn, 5);
        Wire(ATTTypeABtn, 10);
        Wire(ATTTypeBBtn, 11);
        Wire(CalIgnoreBtn, 12);
        Wire(CalASRBtn, 13);
        Wire(CalEquipTypeABtn, 20);
        Wire(CalEquipTypeBBtn, 21);
        Wire(CalEquipTypeCBtn, 22);
        Wire(CalEquipTypeDBtn, 23);
        Wire(CalStimulate_StarBtn, 30);
        Wire(CalEffectTypeABtn, 40);
    }

    private void Wire(Button button, int code) => button.OnClick.AddListener(() => SwitchScreen(code));

    /// <summary>Each showing: the hint, no content group and no tab selected.</summary>
    public override void RefreshPanel()
    {
        // Only visibility and tab marks are reset. The hint returns because no group is chosen,
        // and ShowHighlightType(0) clears red and underline from all four tabs.
        UnSelectText.SetActive(true);
        foreach (var group in ContentGroups) group.SetActive(false);
        ShowHighlightType(0);
    }

    public override void SwitchScreen(int Type)
    {
        switch (Type)
        {
            // These four codes stay on the hub and only change what it shows: code 3 becomes tab
            // 2, the equipment group.
            case >= 2 and <= 5:
                ShowTab(Type - 1);
                break;
            // Kept out of PageFor, which has no arm for 30, because this page has conditions to
            // meet before it opens.
            case 30:
                OpenSimulator();
                break;
            default:
                // Null stands both for a code PageFor does not know, such as 14, and for a page
                // field that has not been assigned; either way the hub stays as it is.
                var target = PageFor(Type);
                if (target is null) return;
                OpenPage(target, Type);
                break;
        }
    }

    /// <summary>Marks tab <paramref name="Type"/> (1-4) red and underlined; any other value marks none.</summary>
    public void ShowHighlightType(int Type)
    {
        // All tabs are reset first, so at most one ends up marked. This relies on each tab having
        // its underline as child 0 and its caption as child 1, the order in which TabButton adds
        // them.
        foreach (var tab in TabButtons) TabText(tab).Color = UiColor.DarkGrey;
        foreach (var tab in TabButtons) tab.GetChild(0).SetActive(false);
        if (Type is < 1 or > 4) return;
        var chosen = TabButtons[Type - 1];
        TabText(chosen).Color = UiColor.Red;
        chosen.GetChild(0).SetActive(true);
    }

    protected override void Update()
    {
        // The base Update is not called from here. The 2 is the same value the return button
        // passes to ReturnPhysical.
        ReturnLastPage(2);
        PanelResizeByAds();
    }

    private void ShowTab(int tab)
    {
        var groups = ContentGroups;
        // Tab numbers start at 1 and list positions at 0: tab 2 turns on groups[1], the equipment
        // group, and turns the other three off.
        for (var i = 0; i < groups.Count; i++) groups[i].SetActive(i == tab - 1);
        UnSelectText.SetActive(false);
        ShowHighlightType(tab);
        // The loop above has just shown the simulation group as a whole; inside it the star-force
        // part is switched off and the note on.
        if (tab == 3)
        {
            EquipStarGroup.SetActive(false);
            TempText.SetActive(true);
        }
    }

    // Refused on the iPhone player, and for a signed-out user or without a network; silently.
    private void OpenSimulator()
    {
        // Platform is tested first, so on iPhone the network is not queried.
        if (Application.Platform == RuntimePlatform.IPhonePlayer) return;
        var reach = PlatformServices.Runtime.InternetReachability;
        // Only mobile data and a local network count as online; another reachability value means
        // refusal.
        var online = reach is NetworkReachability.ReachableViaCarrierDataNetwork or NetworkReachability.ReachableViaLocalAreaNetwork;
        if (!GameDataManager.IsSignedIn || !online) return;
        if (CalStarStimulationPanel is { } page) OpenPage(page, 30);
    }

    private void OpenPage(Node page, int code)
    {
        // The hub is hidden before the chosen page is shown, so the two are not active together.
        CalBasicPanel.SetActive(false);
        page.SetActive(true);
        // First throws when no entry has the code, and by then the pages have already been
        // switched. Each code that PageFor maps, and 30 as well, therefore needs a row in
        // PageEvents.
        GameTaskCenter.LogEvent(PageEvents.First(p => p.Code == code).Event);
    }

    private Node? PageFor(int code) => code switch
    {
        10 => ATTTypeAPanel,
        11 => ATTTypeBPanel,
        12 => CalIgnorePanel,
        13 => CalASRPanel,
        20 => CalEquipTypeAPanel,
        21 => CalEquipTypeBPanel,
        22 => CalEquipTypeCPanel,
        23 => CalEquipTypeDPanel,
        40 => CalEffectTypeAPanel,
        _ => null,
    };

    private static Text TabText(Button tab) => tab.GetChild<Text>(1);

    // A tab: child 0 its underline marker, child 1 its caption.
    private static Button TabButton(Node parent, string name, string caption)
    {
        // Child names derive from the button's: ATTDetailsBtn gives ATTDetailsUnderline and
        // ATTDetailsText. A name without Btn would leave both children with the button's own name.
        var button = parent.Add(new Button(name));
        button.Add(new Picture(name.Replace("Btn", "Underline")));
        button.Add(new Text(name.Replace("Btn", "Text"), caption, 32, "Font32") { Color = UiColor.DarkGrey });
        return button;
    }

    // A calculator button as a card: its caption and a one-line note of what it does.
    private static Button CalculatorButton(Node parent, string name, string caption, string note)
    {
        // Here the caption is child 0, unlike in a tab, so TabText does not fit these buttons.
        // CalIgnoreBtn gets the children CalIgnoreText and CalIgnoreNoteText.
        var button = parent.Add(new Button(name));
        button.Add(new Text(name.Replace("Btn", "Text"), caption, 32, "Font32"));
        button.Add(new Text(name.Replace("Btn", "NoteText"), note, 24, "Font28"));
        return button;
    }
}
