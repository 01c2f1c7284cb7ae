using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The information centre: six folding headings, each unfolding its sub-buttons; a sub-button
/// shows one content group of navigation buttons, and a navigation button opens a guide page
/// at the section it names. The main menu can enter it with a deep link in <see cref="EnterPoint"/>.
/// </summary>
public sealed class InfoBasicManage : PanelManageBase
{
    /// <summary>The arrow's turn while its heading is unfolded, and while it is folded.</summary>
    public const float ArrowOpen = 90f;
    public const float ArrowFolded = 180f;

    public static readonly UiColor SubButtonColor = UiColor.White;
    public static readonly UiColor ChosenSubButtonColor = new(1f, 225f / 255f, 225f / 255f, 1f);

    /// <summary>The deep link to perform on the next showing; 0 for none. Reset on every showing.</summary>
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    /// <summary>True until the first showing, which folds everything.</summary>
    public bool isFirstEnter = true;

    private readonly Button[] headingButtons;
    private readonly Node[] headingGroups;
    private readonly Dictionary<int, Button> subButtons = new();
    private readonly Dictionary<int, Node> contentGroups = new();
    private readonly Dictionary<int, GuideEntry> entries = new();
    private readonly Dictionary<string, Button> navigationButtons = new(StringComparer.Ordinal);

    public InfoBasicManage()
    {
        Page = new Panel("InformationBasicPanel");
        TitleText = PageLayout.AddTitle(Page, "資訊中心");
        ReturnBtn = PageLayout.AddReturnButton(Page);

        // Each heading holds its button and, under it, its group of sub-buttons; the content
        // groups live apart, so a group stays shown when its heading folds.
        HeadingList = Page.Add(new Node("HeadingList"));
        var headings = InfoGuideTable.Headings;
        headingButtons = new Button[headings.Count];
        headingGroups = new Node[headings.Count];
        for (var i = 0; i < headings.Count; i++)
        {
            var h = headings[i];
            var heading = HeadingList.Add(new Node(h.Button.Replace("Btn", "Heading")));
            var button = heading.Add(new Button(h.Button));
            // The first child is the arrow the accordion turns.
            button.Add(new Picture(h.Button.Replace("Btn", "Arrow")) { Rotation = ArrowFolded });
            button.Add(new Text(h.Button.Replace("Btn", "Text"), h.Caption, 36, "Font36"));
            var group = heading.Add(new Node(h.Group));
            group.SetActive(false);
            headingButtons[i] = button;
            headingGroups[i] = group;
        }

        // A content group: its title, a short text of ours (empty for most), its navigation
        // buttons, and the jobs a job group lists.
        Content_Transform = Page.Add(new Node("Content_Transform"));
        foreach (var g in InfoGuideTable.ContentGroups)
        {
            var sub = headingGroups[g.Code / 100 - 1].Add(new Button(g.SubButton) { Tint = SubButtonColor });
            sub.Add(new Text(g.SubButton.Replace("Btn", "Text"), g.Caption, 32, "Font32"));
            subButtons[g.Code] = sub;

            var stem = g.Group[..^"Group".Length];
            var group = Content_Transform.Add(new Node(g.Group));
            group.Add(new Text(stem + "Title", g.Caption, 36, "Font36"));
            group.Add(new Text(stem + "Text", InfoGuideTable.GroupTexts.GetValueOrDefault(g.Code, ""), 28, "Font28"));
            group.Add(new Node(stem + "Entries"));
            var jobs = group.Add(new Node(stem + "Jobs"));
            if (InfoGuideTable.GroupJobs.TryGetValue(g.Code, out var range))
                for (var job = range.First; job <= range.Last; job++)
                    jobs.Add(new Text("Job_" + job, JobCodeNames.Of(job), 32, "Font32"));
            group.SetActive(false);
            contentGroups[g.Code] = group;
        }

        foreach (var e in InfoGuideTable.Entries)
        {
            entries[e.Code] = e;
            if (e.Button is { } name)
                navigationButtons[name] = AddNavigationButton(EntriesOf(e.GroupCode), name, e.Caption);
        }
        foreach (var x in InfoGuideTable.Extras)
            navigationButtons[x.Button] = AddNavigationButton(EntriesOf(x.GroupCode), x.Button, x.Caption);

        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    /// <summary>The six headings, each holding its button (child 0) and its group of sub-buttons (child 1).</summary>
    public Node HeadingList { get; }

    /// <summary>The 22 content groups, in code order.</summary>
    public Node Content_Transform { get; }

    public Button NewBieBtn => headingButtons[0];
    public Button AdvBtn => headingButtons[1];
    public Button SystemBtn => headingButtons[2];
    public Button TopicQuestBtn => headingButtons[3];
    public Button JobBtn => headingButtons[4];
    public Button BossBtn => headingButtons[5];
    public Node NewBie_Group => headingGroups[0];
    public Node Advance_Group => headingGroups[1];
    public Node System_Group => headingGroups[2];
    public Node TopicQuest_Group => headingGroups[3];
    public Node Job_Group => headingGroups[4];
    public Node Boss_Group => headingGroups[5];

    /// <summary>Heading k's button (k = 1..6).</summary>
    public Button Heading(int k) => headingButtons[k - 1];

    /// <summary>Heading k's group of sub-buttons (k = 1..6).</summary>
    public Node HeadingGroup(int k) => headingGroups[k - 1];

    /// <summary>The sub-button of a content group's code.</summary>
    public Button SubButton(int code) => subButtons[code];

    /// <summary>The content group of a code: its title, its text, its navigation buttons, its jobs.</summary>
    public Node ContentGroup(int code) => contentGroups[code];

    /// <summary>The navigation buttons of a content group.</summary>
    public Node EntriesOf(int code) => contentGroups[code].GetChild(2);

    /// <summary>The jobs a content group lists, as texts.</summary>
    public Node JobsOf(int code) => contentGroups[code].GetChild(3);

    /// <summary>A navigation button by its name (the table's, or one of our entries).</summary>
    public Button NavigationButton(string name) => navigationButtons[name];

    public IReadOnlyCollection<Button> NavigationButtons => navigationButtons.Values;

    /// <summary>The pages the centre opens, by panel name; the information layer fills it.</summary>
    public Dictionary<string, Node> Panels { get; } = new(StringComparer.Ordinal);

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(2));
        for (var i = 0; i < headingButtons.Length; i++)
        {
            var k = i + 1;
            headingButtons[i].OnClick.AddListener(() => ManageSubTitle(k));
            GameTaskCenter.PrefabPreProcess(2, headingButtons[i]);
        }
        foreach (var (code, button) in subButtons)
        {
            button.OnClick.AddListener(() => MangeScrollViewShow(code));
            GameTaskCenter.PrefabPreProcess(1, button);
        }
        foreach (var e in InfoGuideTable.Entries)
            if (e.Button is { } name)
                navigationButtons[name].OnClick.AddListener(() => SwitchScreen(e.Code));
        foreach (var x in InfoGuideTable.Extras)
            navigationButtons[x.Button].OnClick.AddListener(() => OpenExtra(x));
    }

    /// <summary>The accordion: heading k unfolds when folded and folds when unfolded; every other heading folds.</summary>
    public void ManageSubTitle(int Index)
    {
        for (var i = 0; i < headingGroups.Length; i++)
        {
            var open = i == Index - 1 && !headingGroups[i].ActiveSelf;
            headingGroups[i].SetActive(open);
            headingButtons[i].GetChild(0).Rotation = open ? ArrowOpen : ArrowFolded;
        }
    }

    /// <summary>Shows the content group of a code and tints its sub-button; any other code hides them all.</summary>
    public void MangeScrollViewShow(int Index)
    {
        foreach (var group in Content_Transform.Children) group.SetActive(false);
        foreach (var button in subButtons.Values) button.Tint = SubButtonColor;
        if (!contentGroups.TryGetValue(Index, out var shown)) return;
        shown.SetActive(true);
        subButtons[Index].Tint = ChosenSubButtonColor;
    }

    /// <summary>Opens the guide page of a navigation code; codes outside the table do nothing.</summary>
    public override void SwitchScreen(int Type)
    {
        if (!entries.TryGetValue(Type, out var e)) return;
        if (Type == InfoGuideTable.LevelStatisticCode)
        {
            GameTaskCenter.OpenURL(GameTaskCenter.LinkTarget(InfoGuideTable.LevelStatisticLink));
            GameTaskCenter.LogEvent(e.Event);
            return;
        }
        // A page the layer did not place is not opened, so the centre is never left blank.
        if (!Panels.TryGetValue(e.Panel, out var target)) return;
        e.WriteEnterPoint?.Invoke();
        CurrentPanel?.SetActive(false);
        target.SetActive(true);
        GameTaskCenter.LogEvent(e.Event);
    }

    private void OpenExtra(InfoExtraEntry x)
    {
        if (!Panels.TryGetValue(x.Panel, out var target)) return;
        x.WriteEnterPoint?.Invoke();
        CurrentPanel?.SetActive(false);
        target.SetActive(true);
    }

    public override void RefreshPanel()
    {
        if (isFirstEnter)
        {
            ManageSubTitle(0);
            MangeScrollViewShow(0);
            isFirstEnter = false;
        }
        switch (EnterPoint)
        {
            case 1: Open(InfoGuideTable.LLPanel); break;
            case 2: Open(InfoGuideTable.EquipStatusPanel); break;
            case 3: Open(InfoGuideTable.Pro200Panel); break;
            case 4:
                ManageSubTitle(2);
                MangeScrollViewShow(202);
                break;
            case 5: Open(InfoGuideTable.EarnMesoPanel); break;
            case 6: Open(InfoGuideTable.EquipConceptPanel); break;
            case 7: SwitchScreen(10108); break;
        }
        EnterPoint = 0;
    }

    // A deep link's page, shown without an entry section or an event.
    private void Open(string panel)
    {
        if (!Panels.TryGetValue(panel, out var target)) return;
        CurrentPanel?.SetActive(false);
        target.SetActive(true);
    }

    protected override void Update()
    {
        ReturnLastPage(2);
        PanelResizeByAds();
    }

    private static Button AddNavigationButton(Node group, string name, string caption)
    {
        var button = group.Add(new Button(name));
        button.Add(new Text(name.Replace("Btn", "Text"), caption, 32, "Font32"));
        return button;
    }
}
