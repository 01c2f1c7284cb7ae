/*
 * Builds the main menu's widget tree in the constructor and holds the references through which the
 * rest of the class reaches it. The canvases and the nullable pages are filled in from outside,
 * while the get-only widgets are assigned once here and exist from the start. The constructor sets
 * texts, first visibility and one scroll listener; PanelInit adds the button listeners later. Some
 * children are read by position, so the order of Add calls in the builder helpers matters.
 */
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// The main menu: it starts the main scene going on its first activation (layer scaling, the
/// data refresh, text sizing, the Latest tab) and then serves as the hub of every area.
/// </summary>
public sealed partial class MainBasicManage : PanelManageBase
{
    // Layers, set by the scene.
    public Canvas? BeforeCanvas;
    public Canvas? MainCanvas;
    public Canvas? InformationCanvas;
    public Canvas? EventCanvas;
    /// <summary>
    /// Code 3 does not activate this canvas itself: OpenPersonal hands over to PersonalLayer.Enter.
    /// ScaleLayers and FontResize use this field.
    /// </summary>
    public Canvas? PersonalCanvas;
    public Canvas? CalCanvas;
    public Canvas? SettingCanvas;
    /// <summary>
    /// Hidden in the refresh's finally block, so it goes away after a failed refresh as well as
    /// after a complete one.
    /// </summary>
    public Canvas? LoadingCanvas;

    // Pages.
    public Node? InformationBasicPanel;
    public Node? ReturnMustSeePanel;
    /// <summary>
    /// Shown by the refresh when version checking is on and the server's version string for this
    /// platform differs from the running one in any way, older or newer; code 7 hides it.
    /// </summary>
    public Panel VersionPanel { get; }
    public Panel ClosePanel { get; }
    /// <summary>
    /// Shown by code 41 in place of CurrentPanel, if there is a current user.
    /// </summary>
    public Node? MarketPanel;

    // Top tabs.
    public Node LatestGroup { get; }
    public Node SocialGroup { get; }
    public Button LatestBtn { get; }
    public Button SocialBtn { get; }
    public Node LatestFunctionGroup { get; }
    public Node SocialFunctionGroup { get; }

    // Shortcut area.
    public Node NewBieGroup { get; }
    public Node UsefulGroup { get; }
    public Node LinkGroup { get; }
    /// <summary>
    /// Visible until a shortcut category is first pressed; ShowShortcuts then hides it.
    /// </summary>
    public Node HintGroup { get; }
    public Button NewBieBtn { get; }
    public Button UsefulBtn { get; }
    public Button LinkBtn { get; }
    public Button NewBieOneBtn { get; }
    public Button NewBieTwoBtn { get; }
    public Button NewBieThreeBtn { get; }
    public Button NewBieFourBtn { get; }
    public Button NewBieFiveBtn { get; }
    public Button UsefulOneBtn { get; }
    public Button UsefulTwoBtn { get; }
    public Button UsefulThreeBtn { get; }
    public Button UsefulFourBtn { get; }
    public Button UsefulFiveBtn { get; }
    public Button LinkOneBtn { get; }
    public Button LinkTwoBtn { get; }
    public Button LinkThreeBtn { get; }
    public Button LinkFourBtn { get; }
    public Button LinkFiveBtn { get; }
    public Button LinkSixBtn { get; }

    // Function buttons of the Social tab.
    public Button Func_PersonBtn { get; }
    public Button Func_MarketBtn { get; }
    public Button Func_LoudSpeakerBtn { get; }

    // Area buttons.
    public Button InformationBtn { get; }
    public Button PersonalBtn { get; }
    public Button SettingBtn { get; }
    public Button EventBtn { get; }
    public Button CalBtn { get; }

    // Home widgets.
    public Text SundayTitleText { get; }
    public Text Sunday1Text { get; }
    public Text Sunday2Text { get; }
    public Text Sunday3Text { get; }
    /// <summary>Our line in place of the Sunday while there is none to show.</summary>
    public Text SundayEmptyText { get; }
    public Button SundayHistoryBtn { get; }
    public Button SundayPreviousBtn { get; }
    public Button SundayNextBtn { get; }
    public int SundayIndex;
    /// <summary>
    /// A detached template row: the constructor does not add it to the page, so it is not displayed
    /// itself.
    /// </summary>
    public Node HomePageEventPrefab { get; }
    public Button ShowCashEventBtn { get; }
    public Button ShowVersionEventBtn { get; }
    public ScrollView EventScroll { get; }
    public Node Parent_ScrollViewContent { get; }
    /// <summary>Our line in place of the rows while the selected list has none.</summary>
    public Text EventEmptyText { get; }

    // Pop-ups.
    public Text VersionText { get; }
    public Button ConfirmBtn { get; }
    public Button CloseBtn { get; }
    public Button CancelBtn { get; }

    public MainBasicManage()
    {
        Page = new Panel("MainBasicPanel");
        // Both names start out on one object, so opening the market with code 41 hides the whole
        // menu page, its pop-ups included.
        CurrentPanel = Page;

        var top = Page.Add(new Node("TopTabs"));
        LatestBtn = TabButton(top, "LatestBtn", "最新");
        SocialBtn = TabButton(top, "SocialBtn", "社群");

        LatestGroup = Page.Add(new Node("LatestGroup"));
        var sunday = LatestGroup.Add(new Node("SundayWidget"));
        sunday.Add(new Text("SundayHeadText", "星期天活動", 36, "Font36"));
        // The Sunday's texts come from the downloaded table: shown as typed, never as markup.
        SundayTitleText = sunday.Add(new Text("SundayTitleText", "", 32, "Font32") { RichText = false });
        Sunday1Text = sunday.Add(new Text("Sunday1Text", "", 28, "Font28") { RichText = false });
        Sunday2Text = sunday.Add(new Text("Sunday2Text", "", 28, "Font28") { RichText = false });
        Sunday3Text = sunday.Add(new Text("Sunday3Text", "", 28, "Font28") { RichText = false });
        // A fixed text of the program itself, in place from the start, before the refresh has had
        // a chance to load a Sunday.
        SundayEmptyText = sunday.Add(new Text("SundayEmptyText", HomeTexts.NoSunday, 28, "Font28"));
        var steps = sunday.Add(new Node("SundayButtons"));
        SundayPreviousBtn = CaptionButton(steps, "SundayPreviousBtn", "上一週");
        SundayHistoryBtn = CaptionButton(steps, "SundayHistoryBtn", "歷史紀錄");
        SundayNextBtn = CaptionButton(steps, "SundayNextBtn", "下一週");

        var events = LatestGroup.Add(new Node("EventList"));
        var eventTabs = events.Add(new Node("EventTabs"));
        ShowCashEventBtn = TabButton(eventTabs, "ShowCashEventBtn", "課金活動(0)");
        ShowVersionEventBtn = TabButton(eventTabs, "ShowVersionEventBtn", "版本活動(0)");
        EventScroll = events.Add(new ScrollView("EventScroll", "Parent_ScrollViewContent"));
        Parent_ScrollViewContent = EventScroll.Content;
        // A long list builds its next window of rows once the user has scrolled to its last row.
        EventScroll.OnEndReached.AddListener(ShowMoreEvents);
        EventEmptyText = events.Add(new Text("EventEmptyText", HomeTexts.NoEventData, 28, "Font28"));
        HomePageEventPrefab = BuildEventRowTemplate();

        // Not hidden here, and neither is SocialFunctionGroup: the ChangeTopShowType(1) call in
        // Start turns both off.
        SocialGroup = Page.Add(new Node("SocialGroup"));
        SocialGroup.Add(new Text("SocialText", "社群", 32, "Font32"));

        LatestFunctionGroup = Page.Add(new Node("LatestFunctionGroup"));
        var categories = LatestFunctionGroup.Add(new Node("Categories"));
        NewBieBtn = CaptionButton(categories, "NewBieBtn", "新手專區");
        UsefulBtn = CaptionButton(categories, "UsefulBtn", "實用資訊");
        LinkBtn = CaptionButton(categories, "LinkBtn", "常用連結");
        HintGroup = LatestFunctionGroup.Add(new Node("HintGroup"));
        HintGroup.Add(new Text("HintText", "點選上方分類，快速前往常用頁面。", 28, "Font28"));
        NewBieGroup = LatestFunctionGroup.Add(new Node("NewBieGroup"));
        NewBieOneBtn = CaptionButton(NewBieGroup, "NewBieOneBtn", "新手必看");
        NewBieTwoBtn = CaptionButton(NewBieGroup, "NewBieTwoBtn", "進階資訊");
        NewBieThreeBtn = CaptionButton(NewBieGroup, "NewBieThreeBtn", "賺錢攻略");
        NewBieFourBtn = CaptionButton(NewBieGroup, "NewBieFourBtn", "必看重點");
        NewBieFiveBtn = CaptionButton(NewBieGroup, "NewBieFiveBtn", "敬請期待");
        UsefulGroup = LatestFunctionGroup.Add(new Node("UsefulGroup"));
        UsefulOneBtn = CaptionButton(UsefulGroup, "UsefulOneBtn", "連結技能與戰地");
        UsefulTwoBtn = CaptionButton(UsefulGroup, "UsefulTwoBtn", "裝備屬性");
        UsefulThreeBtn = CaptionButton(UsefulGroup, "UsefulThreeBtn", "裝備觀念");
        UsefulFourBtn = CaptionButton(UsefulGroup, "UsefulFourBtn", "200等攻略");
        UsefulFiveBtn = CaptionButton(UsefulGroup, "UsefulFiveBtn", "敬請期待");
        // The button order must match LinkNames and LinkEvents: LinkFourBtn sends code 34, which
        // reads index 3 of both, the player chat. Reordering the captions alone would make buttons
        // open the wrong links.
        LinkGroup = LatestFunctionGroup.Add(new Node("LinkGroup"));
        LinkOneBtn = CaptionButton(LinkGroup, "LinkOneBtn", "官方網站");
        LinkTwoBtn = CaptionButton(LinkGroup, "LinkTwoBtn", "官方粉絲專頁");
        LinkThreeBtn = CaptionButton(LinkGroup, "LinkThreeBtn", "遊戲論壇看板");
        LinkFourBtn = CaptionButton(LinkGroup, "LinkFourBtn", "玩家聊天群組");
        LinkFiveBtn = CaptionButton(LinkGroup, "LinkFiveBtn", "攻略討論串");
        LinkSixBtn = CaptionButton(LinkGroup, "LinkSixBtn", "論壇公會");
        // With these three off, HintGroup is the one group left showing, the same one-at-a-time
        // rule that ShowShortcuts keeps afterwards.
        NewBieGroup.SetActive(false);
        UsefulGroup.SetActive(false);
        LinkGroup.SetActive(false);

        SocialFunctionGroup = Page.Add(new Node("SocialFunctionGroup"));
        // Sends code 3, as PersonalBtn in the area row does, so both lead to OpenPersonal.
        Func_PersonBtn = CaptionButton(SocialFunctionGroup, "Func_PersonBtn", "個人");
        Func_MarketBtn = CaptionButton(SocialFunctionGroup, "Func_MarketBtn", "市集");
        Func_LoudSpeakerBtn = CaptionButton(SocialFunctionGroup, "Func_LoudSpeakerBtn", "廣播");

        var areas = Page.Add(new Node("AreaButtons"));
        InformationBtn = CaptionButton(areas, "InformationBtn", "資訊");
        EventBtn = CaptionButton(areas, "EventBtn", "活動");
        PersonalBtn = CaptionButton(areas, "PersonalBtn", "個人");
        CalBtn = CaptionButton(areas, "CalBtn", "計算");
        SettingBtn = CaptionButton(areas, "SettingBtn", "設定");

        VersionPanel = Page.Add(new Panel("VersionPanel"));
        // Stays empty until the refresh finds a differing version and writes both version strings
        // into it.
        VersionText = VersionPanel.Add(new Text("VersionText", "", 32, "Font32"));
        ConfirmBtn = CaptionButton(VersionPanel, "ConfirmBtn", "確認");
        VersionPanel.SetActive(false);

        ClosePanel = Page.Add(new Panel("ClosePanel"));
        ClosePanel.Add(new Text("CloseMessageText", "確定要離開嗎？", 32, "Font32"));
        CloseBtn = CaptionButton(ClosePanel, "CloseBtn", "離開");
        CancelBtn = CaptionButton(ClosePanel, "CancelBtn", "取消");
        // ReturnLastPage decides by this panel's visibility, so it must start hidden for the first
        // back key to ask for confirmation rather than cancel it.
        ClosePanel.SetActive(false);

        // Attached last, so the page gets this object only after the widgets that Start and Update
        // work on have been created.
        Page.AddBehaviour(this);
    }

    /// <summary>The menu's own page.</summary>
    public Panel Page { get; }

    /// <summary>
    /// The text's name is derived from the button's: NewBieOneBtn gets a child named NewBieOneText.
    /// A name without Btn would stay unchanged, giving button and text the same name.
    /// </summary>
    private static Button CaptionButton(Node parent, string name, string caption)
    {
        var button = parent.Add(new Button(name));
        button.Add(new Text(name.Replace("Btn", "Text"), caption, 28, "Font28"));
        return button;
    }

    // A tab: child 0 its marker image, child 1 its caption.
    private static Button TabButton(Node parent, string name, string caption)
    {
        // LatestBtn gets the children LatestMarker and LatestText, in that order.
        // ChangeTopShowType reads child 0 as a Picture and child 1 as a Text, so swapping the two
        // Add calls would break that lookup.
        var button = parent.Add(new Button(name));
        button.Add(new Picture(name.Replace("Btn", "Marker")) { Color = UiColor.DarkGrey });
        button.Add(new Text(name.Replace("Btn", "Text"), caption, 32, "Font32") { Color = UiColor.DarkGrey });
        return button;
    }

    // Child 0 holds the title text, child 1 the description text, child 2 is hidden in home
    // rows (an empty holder, to keep rows light), child 3 is the link button. The name and
    // description come from the downloaded table, so they are plain text.
    private static Node BuildEventRowTemplate()
    {
        var row = new Node("HomePageEventPrefab");
        // Add returns the node just added, so the chained call puts the text inside the Title
        // holder. Added to the row instead, the text would shift the positions of the children
        // after it.
        row.Add(new Node("Title")).Add(new Text("TitleText", "", 28, "Font28") { RichText = false });
        row.Add(new Node("Description")).Add(new Text("DescriptionText", "", 28, "Font28") { RichText = false });
        // Has to stay although it is empty: without it the link button would move from index 3 to
        // index 2.
        row.Add(new Node("Extra"));
        var link = row.Add(new Button("LinkBtn"));
        link.Add(new Text("LinkText", "前往", 28, "Font28"));
        return row;
    }
}
