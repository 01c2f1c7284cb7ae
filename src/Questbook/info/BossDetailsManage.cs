using System.Globalization;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// One boss: its name as title, a button per game version, a button per difficulty of the
/// chosen version, and the chosen difficulty's card (entry data, drops, stages with their parts,
/// notes). The boss list writes <see cref="Index"/> before it shows the page.
/// </summary>
public sealed class BossDetailsManage : PanelManageBase
{
    public const string UnavailableTitle = "Boss資料無法讀取";
    public const string UnavailableLine = "此Boss資料缺失或格式錯誤，\n請連接網路進行更新。";

    public static readonly UiColor ChipColor = UiColor.White;
    public static readonly UiColor ChosenChipColor = new(1f, 225f / 255f, 225f / 255f, 1f);

    /// <summary>The boss number to show; 0 until the list chooses one.</summary>
    public static int Index;

    public static void SetEnter(int Set) => Index = Set;

    /// <summary>The record read for this showing; an empty one while nothing was read.</summary>
    public BossInfo BossInfo = new();

    /// <summary>Whether the last read found and read its file.</summary>
    public bool ReadSuc;

    public int Current_Ver;
    public int Current_Diff;

    public BossDetailsManage()
    {
        Page = new Panel("BossDetailsPanel");
        Title = Page.Add(new Text("Title", "", 40, "Font40") { RichText = false });
        ReturnBtn = PageLayout.AddReturnButton(Page);
        AdvanceBtn = PageLayout.AddButton(Page, "AdvanceBtn", "說明");
        UnavailableText = Page.Add(new Text("UnavailableText", UnavailableLine, 32, "Font32"));
        UnavailableText.SetActive(false);

        Page.Add(new Text("VersionCaption", "版本", 32, "Font32"));
        Version_Trans = Page.Add(new Node("Version_Trans"));
        Page.Add(new Text("DiffCaption", "難度", 32, "Font32"));
        Diff_Trans = Page.Add(new Node("Diff_Trans"));
        CardScrollView = Page.Add(new ScrollView("CardScrollView", "Diff_Parent_Content"));
        Diff_Parent_Content = CardScrollView.Content;
        Diff_Parent_Content.Add(new Text("CardHint", "先選擇版本，再選擇難度。", 28, "Font28"));

        AdvancePanel = Page.Add(new Panel("BossDetailsHelpPanel"));
        AdvancePanel.Add(new Text("BossDetailsHelpText",
            "選擇版本後會列出該版本的難度，選擇難度即可查看入場資訊、掉落物與各階段的部位資料。", 28, "Font28"));
        AdvanceReturnBtn = PageLayout.AddButton(AdvancePanel, "AdvanceReturnBtn", "關閉");
        AdvancePanel.SetActive(false);

        ButtonTemplate = BuildButtonTemplate();
        CardTemplate = BuildCardTemplate();
        LineTemplate = BuildLineTemplate();
        StageTemplate = BuildStageTemplate();
        PartTemplate = BuildPartTemplate();
        NoteHeadingTemplate = BuildNoteHeadingTemplate();

        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    /// <summary>The page title: the boss's name.</summary>
    public Text Title { get; }

    /// <summary>Shown instead of the buttons when the boss could not be read.</summary>
    public Text UnavailableText { get; }

    public Node Version_Trans { get; }

    public Node Diff_Trans { get; }

    public ScrollView CardScrollView { get; }

    /// <summary>The card's place: child 0 is fixed, the card follows it.</summary>
    public Node Diff_Parent_Content { get; }

    public Node ButtonTemplate { get; }
    public Node CardTemplate { get; }
    public Node LineTemplate { get; }
    public Node StageTemplate { get; }
    public Node PartTemplate { get; }
    public Node NoteHeadingTemplate { get; }

    /// <summary>The card shown, or null.</summary>
    public Node? Card => Diff_Parent_Content.ChildCount > 1 ? Diff_Parent_Content.GetChild(1) : null;

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        AdvanceBtn!.OnClick.AddListener(() => SwitchScreen(1));
        AdvanceReturnBtn!.OnClick.AddListener(() => SwitchScreen(2));
        ReadBoss(0);
    }

    public override void SwitchScreen(int Type)
    {
        switch (Type)
        {
            case 1: AdvancePanel?.SetActive(true); break;
            case 2: AdvancePanel?.SetActive(false); break;
        }
    }

    /// <summary>
    /// Reads boss file number Index into <see cref="BossInfo"/>; 0, a missing file and a file that
    /// cannot be read leave <see cref="ReadSuc"/> false and the record as it was. Runs on a worker
    /// thread: it touches only the record and the flag, and never throws.
    /// </summary>
    public void ReadBoss(int Index)
    {
        ReadSuc = false;
        if (Index == 0) return;
        if (BossFiles.TryRead(Index) is not { } boss) return;
        BossInfo = boss;
        ReadSuc = true;
    }

    public override void RefreshPanel()
    {
        Version_Trans.ClearChildren();
        Diff_Trans.ClearChildren();
        ClearCard();
        ReadSuc = false;
        Current_Ver = 0;
        Current_Diff = 0;
        BossInfo = new BossInfo();

        // The read is a plain synchronous one on a worker; nothing in it waits for this thread.
        var index = Index;
        try
        {
            Task.Run(() => ReadBoss(index)).Wait();
        }
        catch (AggregateException e)
        {
            // Whatever the read met stays on the worker's side: the page shows the boss as unavailable.
            ReadSuc = false;
            Log.Warning("Boss file " + index + " could not be read: " + e.InnerException?.Message);
        }

        UnavailableText.SetActive(!ReadSuc);
        if (!ReadSuc)
        {
            Title.Value = UnavailableTitle;
            return;
        }
        Title.Value = BossInfo.Name;
        for (var i = 0; i < BossInfo.VerList.Count; i++)
        {
            var v = i;
            var button = NewButton("V" + Decimal(BossInfo.VerList[i].Ver));
            button.OnClick.AddListener(() => SelectVersion(v));
            Version_Trans.AddChild(button);
        }
    }

    /// <summary>Lists the difficulties of version position Index and removes the card.</summary>
    public void SelectVersion(int Index)
    {
        Current_Ver = Index;
        Diff_Trans.ClearChildren();
        ClearCard();
        Tint(Version_Trans, Index);
        if (Index < 0 || Index >= BossInfo.VerList.Count) return;
        var diffs = BossInfo.VerList[Index].DiffList;
        for (var d = 0; d < diffs.Count; d++)
        {
            var pick = d;
            var button = NewButton(diffs[d].Diff);
            button.OnClick.AddListener(() => SelectDiff(pick));
            Diff_Trans.AddChild(button);
        }
    }

    /// <summary>Builds the card of difficulty position Index of the chosen version.</summary>
    public void SelectDiff(int Index)
    {
        Current_Diff = Index;
        ClearCard();
        Tint(Diff_Trans, Index);
        if (Current_Ver < 0 || Current_Ver >= BossInfo.VerList.Count) return;
        var version = BossInfo.VerList[Current_Ver];
        if (Index < 0 || Index >= version.DiffList.Count) return;
        var card = BuildCard(version, version.DiffList[Index]);
        GameTaskCenter.CheckFontSize(card);
        Diff_Parent_Content.AddChild(card);
    }

    /// <summary>The card of one difficulty, from the templates (not yet placed or sized).</summary>
    public Node BuildCard(BossVer version, BossDetails d)
    {
        var card = CardTemplate.Instantiate();
        TextOf(card.GetChild(0)).Value = "V" + Decimal(version.Ver) + " - " + d.Diff;

        var quests = card.GetChild(1);
        if (d.PreQuestList.Count == 0) quests.AddChild(Line("無前置任務"));
        foreach (var q in d.PreQuestList) quests.AddChild(Line(q));

        var entry = card.GetChild(2);
        SetCell(entry, 1, 1, Decimal(d.EnterLV));
        SetCell(entry, 1, 3, Decimal(d.Mile));
        SetCell(entry, 2, 1, d.RespawnLimit == -1 ? "無限制" : Decimal(d.RespawnLimit));
        SetCell(entry, 2, 3, d.TimeLimit);
        SetCell(entry, 3, 1, d.EnterLimit);
        SetCell(entry, 4, 1, d.Meso);

        var drops = card.GetChild(3);
        if (d.DropList.Count == 0) drops.AddChild(Line("無掉落物"));
        foreach (var drop in d.DropList) drops.AddChild(Line(drop));

        var stages = card.GetChild(4);
        for (var k = 0; k < d.StageList.Count; k++)
        {
            var stage = d.StageList[k];
            var block = StageTemplate.Instantiate();
            TextOf(block.GetChild(0)).Value = "階段" + Decimal(k + 1);
            SetCell(block, 1, 1, stage.MapReq);
            for (var m = 0; m < stage.PartList.Count; m++)
            {
                var p = stage.PartList[m];
                var part = PartTemplate.Instantiate();
                TextOf(part.GetChild(0)).Value = "部位" + Decimal(m + 1);
                if (stage.PartList.Count == 1) part.GetChild(0).SetActive(false);
                SetCell(part, 1, 1, p.PartName);
                SetCell(part, 2, 1, Decimal(p.LV));
                SetCell(part, 2, 3, p.HP);
                SetCell(part, 3, 1, p.PDef);
                SetCell(part, 3, 3, p.MDef);
                SetCell(part, 4, 1, p.A2);
                block.AddChild(part);
            }
            AddNotes(block, "階段備註", stage.NoteList);
            stages.AddChild(block);
        }
        AddNotes(card, "難度備註", d.NoteList);
        return card;
    }

    private void AddNotes(Node parent, string heading, List<string> notes)
    {
        if (notes.Count == 0) return;
        var head = NoteHeadingTemplate.Instantiate();
        head.GetChild(0).GetChild<Text>(0).Value = heading;
        parent.AddChild(head);
        foreach (var note in notes) parent.AddChild(Line(note));
    }

    private Node Line(string text)
    {
        var line = LineTemplate.Instantiate();
        line.GetChild<Text>(0).Value = text;
        return line;
    }

    private Button NewButton(string caption)
    {
        var button = ButtonTemplate.Instantiate<Button>();
        button.Caption!.Value = caption;
        GameTaskCenter.CheckFontSize(button);
        return button;
    }

    private void ClearCard()
    {
        while (Diff_Parent_Content.ChildCount > 1) Diff_Parent_Content.GetChild(1).Destroy();
    }

    private static void Tint(Node buttons, int chosen)
    {
        for (var i = 0; i < buttons.ChildCount; i++)
            if (buttons.GetChild(i) is Button b) b.Tint = i == chosen ? ChosenChipColor : ChipColor;
    }

    // The value cell's text: the first child of cell `cell` of row `row`.
    private static void SetCell(Node block, int row, int cell, string value) =>
        block.GetChild(row).GetChild(cell).GetChild<Text>(0).Value = value;

    private static Text TextOf(Node holder) => holder.GetChild<Text>(0);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Texts of the boss files are shown as stored, never as styled runs.
    private static Text Value(string name, string tag = "Font28") => new(name, "", 28, tag) { RichText = false };

    private static Node Cell(string name, Text text)
    {
        var cell = new Node(name);
        cell.AddChild(text);
        return cell;
    }

    // Caption, value, caption, value: the value cells are 1 and 3. A row of one pair keeps the
    // second hidden, so every row has the same shape.
    private static BossCellRowNode Row(string name, string caption, string? secondCaption = null)
    {
        var row = new BossCellRowNode(name);
        row.AddChild(Cell("CaptionCell", new Text("CaptionText", caption, 24, "Font28")));
        row.AddChild(Cell("ValueCell", Value("ValueText", "Font32")));
        var second = row.Add(Cell("CaptionCell", new Text("CaptionText", secondCaption ?? "", 24, "Font28")));
        var secondValue = row.Add(Cell("ValueCell", Value("ValueText", "Font32")));
        second.SetActive(secondCaption is not null);
        secondValue.SetActive(secondCaption is not null);
        return row;
    }

    private static BossHeadingNode Heading(string name, string text, string tag)
    {
        var holder = new BossHeadingNode(name);
        holder.Add(new Text(name + "Text", text, 32, tag) { RichText = false });
        return holder;
    }

    private static BossSectionNode Section(string name, string caption)
    {
        var section = new BossSectionNode(name);
        section.AddChild(Heading(name.Replace("Section", "Caption"), caption, "Font32"));
        return section;
    }

    private static Node BuildButtonTemplate()
    {
        var button = new Button("ChipBtn") { Tint = ChipColor };
        button.Add(Value("ChipText", "Font32"));
        return button;
    }

    // Header, then the four sections: quests, entry data, drops, stages. Each section opens with its caption.
    private static Node BuildCardTemplate()
    {
        var card = new BossCardNode("BossCard");
        card.AddChild(Heading("CardHeader", "", "Font36"));
        card.AddChild(Section("PreQuestSection", "前置任務"));
        var entry = card.Add(Section("EntrySection", "入場資訊"));
        entry.AddChild(Row("EntryRow1", "入場等級", "里程"));
        entry.AddChild(Row("EntryRow2", "重生次數", "時間限制"));
        entry.AddChild(Row("EntryRow3", "入場限制"));
        entry.AddChild(Row("EntryRow4", "楓幣"));
        card.AddChild(Section("DropSection", "掉落物"));
        card.AddChild(Section("StageSection", "階段資訊"));
        return card;
    }

    private static Node BuildLineTemplate()
    {
        var line = new BossLineNode("Line");
        line.Add(Value("LineText"));
        return line;
    }

    // Heading, then the map row; the parts and the stage notes follow.
    private static Node BuildStageTemplate()
    {
        var stage = new BossStageNode("BossStage");
        stage.AddChild(Heading("StageHeading", "", "Font32"));
        stage.AddChild(Row("MapRow", "地圖條件"));
        return stage;
    }

    private static Node BuildPartTemplate()
    {
        var part = new BossPartNode("BossPart");
        part.AddChild(Heading("PartHeading", "", "Font32"));
        part.AddChild(Row("PartRow1", "名稱"));
        part.AddChild(Row("PartRow2", "等級", "HP"));
        part.AddChild(Row("PartRow3", "物理防禦率", "魔法防禦率"));
        part.AddChild(Row("PartRow4", "狀態異常抗性"));
        return part;
    }

    private static Node BuildNoteHeadingTemplate()
    {
        var heading = new BossNoteHeadingNode("NoteHeading");
        heading.AddChild(Heading("NoteHeadingHolder", "", "Font32"));
        return heading;
    }
}
