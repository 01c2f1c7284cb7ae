/*
 * Builds the hub's node tree in the constructor; PanelInit then attaches the click handlers, so
 * the controls exist before they are wired. Clicks take three routes: a heading number goes to
 * ManageSubTitle, a three-digit code to MangeScrollViewShow, and a five-digit code to
 * SwitchScreen, which hides the hub and shows a history page. Folding and content are separate
 * states, so folding a heading leaves the shown content group alone. RefreshPanel resets both on
 * first entry, then acts on the static EnterPoint.
 */
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The events hub: three folding headings over their sub-buttons, seven content groups of which
/// one is shown, and the buttons that open the four history pages. <see cref="EnterPoint"/> 1
/// sends it straight to the Sunday history.
/// </summary>
public sealed class EventBasicManage : PanelManageBase
{
    public const float ArrowOpen = 90f;
    public const float ArrowFolded = 180f;

    /// <summary>The background of the sub-button whose content group is shown.</summary>
    public static readonly UiColor ChosenTint = new(1f, 225f / 255f, 225f / 255f, 1f);

    /// <summary>
    /// Static, so a caller can request the jump without holding the page; the request waits until
    /// RefreshPanel next runs and clears it.
    /// </summary>
    public static int EnterPoint;

    public static void SetEnterPoint(int index) => EnterPoint = index;

    // What each detail code opens and logs; any other code does nothing.
    private static readonly (int Code, string Event)[] DetailCodes =
    {
        (10101, "v0.8.0_ToEvent_Apple"),
        (10103, "v0.8.0_ToEvent_Fashion"),
        (10104, "v0.8.0_ToEvent_Pet"),
        (20102, "v0.8.0_ToEvent_SundayMaple"),
    };

    /// <summary>
    /// Paired by position with ContentGroups, so both must change together: 202 is at index 4,
    /// which is Event_VersionEventBtn with Attend_VersionGroup. The first digit is the number of
    /// the heading the sub-button sits under.
    /// </summary>
    private static readonly int[] GroupCodes = { 101, 102, 103, 201, 202, 301, 302 };

    public Text TitleText { get; }
    public Node Parent_Details { get; }
    public Button CashBtn { get; }
    public Button EventBtn { get; }
    public Button OtherBtn { get; }
    public Node Cash_Group { get; }
    public Node Event_Group { get; }
    public Node Other_Group { get; }
    public Button Cash_GachaBtn { get; }
    public Button Cash_SoldBtn { get; }
    public Button Cash_SpecialSoldBtn { get; }
    public Button Event_ResidentBtn { get; }
    public Button Event_VersionEventBtn { get; }
    public Button Other_OtherBtn { get; }
    public Button Other_ObsoleteBtn { get; }
    public Node Cash_GachaGroup { get; }
    public Node Cash_SoldGroup { get; }
    public Node Cash_SpecialSoldGroup { get; }
    public Node Attend_ResidentGroup { get; }
    public Node Attend_VersionGroup { get; }
    public Node Other_BasicGroup { get; }
    public Node Other_ObsolateGroup { get; }
    public Button To_Gacha_AppleBtn { get; }
    public Button To_Gacha_BeautyBtn { get; }
    public Button To_Gacha_PetBtn { get; }
    public Button To_Attend_SundayBtn { get; }

    // Held for pages that are not offered: never wired and never shown.
    public Button To_Gacha_FashionBtn { get; }
    public Button To_Attend_NewHDBtn { get; }
    public Node? Gacha_FashionPanel;
    public Node? Attend_NewHDPanel;

    /// <summary>
    /// This class only reads these four panels. They have to be assigned from outside before their
    /// buttons are used, because SwitchScreen hides the hub whether or not the target is set.
    /// </summary>
    public Node? Gacha_ApplePanel;
    public Node? Gacha_BeautyPanel;
    public Node? Gacha_PetPanel;
    public Node? Attend_SundayPanel;

    public bool isFirstEnter = true;

    public EventBasicManage()
    {
        // Page comes first because the Heading helper adds to it.
        Page = new Panel("EventBasicPanel");
        TitleText = PageLayout.AddTitle(Page, "活動資訊");

        CashBtn = Heading("CashBtn", "課金活動");
        Cash_Group = Page.Add(new Node("Cash_Group"));
        Cash_GachaBtn = SubButton(Cash_Group, "Cash_GachaBtn", "轉蛋");
        Cash_SoldBtn = SubButton(Cash_Group, "Cash_SoldBtn", "販售");
        Cash_SpecialSoldBtn = SubButton(Cash_Group, "Cash_SpecialSoldBtn", "特殊販售");

        EventBtn = Heading("EventBtn", "出席活動");
        Event_Group = Page.Add(new Node("Event_Group"));
        Event_ResidentBtn = SubButton(Event_Group, "Event_ResidentBtn", "常駐活動");
        Event_VersionEventBtn = SubButton(Event_Group, "Event_VersionEventBtn", "版本活動");

        OtherBtn = Heading("OtherBtn", "其他");
        Other_Group = Page.Add(new Node("Other_Group"));
        Other_OtherBtn = SubButton(Other_Group, "Other_OtherBtn", "其他活動");
        Other_ObsoleteBtn = SubButton(Other_Group, "Other_ObsoleteBtn", "已停辦活動");

        // Must exist before the Group calls below, which add to it. MangeScrollViewShow hides
        // every child of this node, so anything placed here is treated as a content group.
        Parent_Details = Page.Add(new Node("Parent_Details"));
        Cash_GachaGroup = Parent_Details.Add(new Node("Cash_GachaGroup"));
        To_Gacha_AppleBtn = PageLayout.AddButton(Cash_GachaGroup, "To_Gacha_AppleBtn", "黃金蘋果");
        To_Gacha_BeautyBtn = PageLayout.AddButton(Cash_GachaGroup, "To_Gacha_BeautyBtn", "美容轉蛋");
        To_Gacha_PetBtn = PageLayout.AddButton(Cash_GachaGroup, "To_Gacha_PetBtn", "寵物轉蛋");
        To_Gacha_FashionBtn = PageLayout.AddButton(Cash_GachaGroup, "To_Gacha_FashionBtn", "時裝轉蛋");
        To_Gacha_FashionBtn.SetActive(false);
        Cash_SoldGroup = Group("Cash_SoldGroup", "商城販售的歷史尚未整理。");
        Cash_SpecialSoldGroup = Group("Cash_SpecialSoldGroup", "特殊販售的歷史尚未整理。");
        Attend_ResidentGroup = Parent_Details.Add(new Node("Attend_ResidentGroup"));
        To_Attend_SundayBtn = PageLayout.AddButton(Attend_ResidentGroup, "To_Attend_SundayBtn", "星期天活動");
        To_Attend_NewHDBtn = PageLayout.AddButton(Attend_ResidentGroup, "To_Attend_NewHDBtn", "新出席活動");
        To_Attend_NewHDBtn.SetActive(false);
        Attend_VersionGroup = Group("Attend_VersionGroup", "版本活動的歷史尚未整理。");
        Other_BasicGroup = Group("Other_BasicGroup", "其他活動的歷史尚未整理。");
        Other_ObsolateGroup = Group("Other_ObsolateGroup", "已停辦活動的歷史尚未整理。");

        ReturnBtn = PageLayout.AddReturnButton(Page);
        // SwitchScreen and RefreshPanel hide the hub through CurrentPanel, so it has to be this
        // page.
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    /// <summary>The three headings with the groups they fold, by heading number 1 to 3.</summary>
    public IReadOnlyList<(Button Heading, Node Group)> Headings => new[] { (CashBtn, Cash_Group), (EventBtn, Event_Group), (OtherBtn, Other_Group) };

    /// <summary>The seven sub-buttons with their content groups, in the order of their codes.</summary>
    public IReadOnlyList<(Button SubButton, Node Group)> ContentGroups => new[]
    {
        (Cash_GachaBtn, Cash_GachaGroup), (Cash_SoldBtn, Cash_SoldGroup), (Cash_SpecialSoldBtn, Cash_SpecialSoldGroup),
        (Event_ResidentBtn, Attend_ResidentGroup), (Event_VersionEventBtn, Attend_VersionGroup),
        (Other_OtherBtn, Other_BasicGroup), (Other_ObsoleteBtn, Other_ObsolateGroup),
    };

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(2));
        // Headings builds a new array on each read, so it is read once and kept for the loop.
        var headings = Headings;
        for (var i = 0; i < headings.Count; i++)
        {
            // Each pass needs its own copy for the lambda to capture. The loop variable is shared
            // and would be 3 by the time of a click, so every heading would ask for 4 and fold
            // everything.
            var index = i + 1;
            headings[i].Heading.OnClick.AddListener(() => ManageSubTitle(index));
            GameTaskCenter.PrefabPreProcess(2, headings[i].Heading);
        }
        var groups = ContentGroups;
        for (var i = 0; i < groups.Count; i++)
        {
            // A copy per pass again; reading GroupCodes[i] inside the lambda would use the final i
            // of 7, past the end of the array.
            var code = GroupCodes[i];
            groups[i].SubButton.OnClick.AddListener(() => MangeScrollViewShow(code));
            GameTaskCenter.PrefabPreProcess(1, groups[i].SubButton);
        }
        To_Gacha_AppleBtn.OnClick.AddListener(() => SwitchScreen(10101));
        To_Gacha_BeautyBtn.OnClick.AddListener(() => SwitchScreen(10103));
        To_Gacha_PetBtn.OnClick.AddListener(() => SwitchScreen(10104));
        To_Attend_SundayBtn.OnClick.AddListener(() => SwitchScreen(20102));
    }

    public override void RefreshPanel()
    {
        // Only the first entry folds the headings and clears the content. Later entries keep what
        // was open, so returning from a history page finds the hub as it was left.
        if (isFirstEnter)
        {
            ManageSubTitle(0);
            MangeScrollViewShow(0);
            isFirstEnter = false;
        }
        // The request is cleared before the panels are switched, so it works once; left at 1,
        // every later refresh would jump to the Sunday page again.
        if (EnterPoint == 1)
        {
            // The menu's Sunday button logs its own event; this path logs none.
            EnterPoint = 0;
            CurrentPanel?.SetActive(false);
            Attend_SundayPanel?.SetActive(true);
        }
    }

    public override void SwitchScreen(int Type)
    {
        // These codes must match DetailCodes. A code found only here does nothing, and one found
        // only there would hide the hub with no page to show.
        var target = Type switch
        {
            10101 => Gacha_ApplePanel,
            10103 => Gacha_BeautyPanel,
            10104 => Gacha_PetPanel,
            20102 => Attend_SundayPanel,
            _ => null,
        };
        // For an unknown code Find returns the default tuple, (0, null). The null Event then ends
        // the method before anything is hidden: 10102 leaves the hub showing and logs nothing.
        var entry = Array.Find(DetailCodes, d => d.Code == Type);
        if (entry.Event is null) return;
        CurrentPanel?.SetActive(false);
        target?.SetActive(true);
        GameTaskCenter.LogEvent(entry.Event);
    }

    /// <summary>The accordion: heading 1 to 3 opens or folds, folding the others; any other index folds all.</summary>
    public void ManageSubTitle(int index)
    {
        var headings = Headings;
        for (var i = 0; i < headings.Count; i++)
        {
            var (heading, group) = headings[i];
            // ActiveSelf has to be read before SetActive changes it, as this is what makes a
            // second click fold. With group 2 open, index 2 gives false for it and for the others,
            // so all are folded; with it folded, only group 2 opens.
            var open = i + 1 == index && !group.ActiveSelf;
            group.SetActive(open);
            heading.GetChild(0).Rotation = open ? ArrowOpen : ArrowFolded;
        }
    }

    /// <summary>Shows one content group by its code and tints its sub-button; any other code hides them all.</summary>
    public void MangeScrollViewShow(int code)
    {
        // Everything is hidden and untinted before the lookup, so code 0, which is not in
        // GroupCodes, gives -1 and leaves nothing shown. Choosing the group already shown hides it
        // and shows it again, so unlike a heading it does not toggle.
        foreach (var child in Parent_Details.Children) child.SetActive(false);
        var groups = ContentGroups;
        foreach (var (button, _) in groups) button.Tint = UiColor.White;
        var at = Array.IndexOf(GroupCodes, code);
        if (at < 0) return;
        groups[at].Group.SetActive(true);
        groups[at].SubButton.Tint = ChosenTint;
    }

    protected override void Update()
    {
        // PanelInit passes the same 2 to ReturnPhysical for the return button, while the history
        // pages pass 1 there.
        ReturnLastPage(2);
        PanelResizeByAds();
    }

    private Button Heading(string name, string caption)
    {
        var heading = Page.Add(new Button(name));
        // The arrow comes first: the accordion turns the heading's first child.
        heading.Add(new Picture("Arrow") { Rotation = ArrowFolded });
        // The label's name is derived from the button's: "CashBtn" gives "CashText".
        heading.Add(new Text(name.Replace("Btn", "Text"), caption, 36, "Font36"));
        return heading;
    }

    private static Button SubButton(Node group, string name, string caption)
    {
        var button = group.Add(new Button(name));
        button.Add(new Text(name.Replace("Btn", "Text"), caption, 32, "Font32"));
        return button;
    }

    private Node Group(string name, string note)
    {
        var group = Parent_Details.Add(new Node(name));
        // "Cash_SoldGroup" gives "Cash_SoldText", which is also the label name SubButton derives
        // from "Cash_SoldBtn". Such names are told apart by their parent, not by name alone.
        group.Add(new Text(name.Replace("Group", "Text"), note, 28, "Font28"));
        return group;
    }
}
