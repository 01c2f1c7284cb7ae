using System.Globalization;
using Questbook.Equipment;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Analysers;

// The Scroll tab: scrolls within the item's slots, the honor scroll, the hammers and one row per scroll.
public sealed partial class EquipTypeAManage
{
    private const int HonorBase = 100;
    private const int HonorMin = 5;
    private const int HonorMax = 99;
    private const int PlatniumMax = 5;

    public Text ScrollLabel { get; private set; } = null!;
    public Dropdown ScrollDropdown { get; private set; } = null!;
    public Button AddScrollBtn { get; private set; } = null!;
    public Button GoldenPlusBtn { get; private set; } = null!;
    public Button GoldenMinusBtn { get; private set; } = null!;
    public Button PlatPlusBtn { get; private set; } = null!;
    public Button PlatMinusBtn { get; private set; } = null!;
    public Text TotalScrollText { get; private set; } = null!;
    public Text CurrentGoldenText { get; private set; } = null!;
    public Text CurrentPlatniumText { get; private set; } = null!;
    public ScrollView ScrollDetailsScroll { get; private set; } = null!;
    public Node ScrollDetailsContent => ScrollDetailsScroll.Content;

    /// <summary>The template of one scroll row: 0 the name, 1 the effect, 2 the delete button.</summary>
    public Node ScrollDetailElement { get; private set; } = null!;

    private void BuildScrollTab(Node panel)
    {
        TotalScrollText = panel.Add(new Text("TotalScrollText", "可使用卷軸次數: 0 / 0", 32, "Font32"));
        var golden = panel.Add(new Node("GoldenGroup"));
        CurrentGoldenText = golden.Add(new Text("CurrentGoldenText", "黃金鐵鎚強化次數: 0", 32, "Font32"));
        GoldenMinusBtn = PageLayout.AddButton(golden, "GoldenMinusBtn", "−");
        GoldenPlusBtn = PageLayout.AddButton(golden, "GoldenPlusBtn", "+");
        var platinum = panel.Add(new Node("PlatGroup"));
        CurrentPlatniumText = platinum.Add(new Text("CurrentPlatniumText", "白金鐵鎚強化次數: 0", 32, "Font32"));
        PlatMinusBtn = PageLayout.AddButton(platinum, "PlatMinusBtn", "−");
        PlatPlusBtn = PageLayout.AddButton(platinum, "PlatPlusBtn", "+");
        var choice = panel.Add(new Node("ScrollChoiceGroup"));
        ScrollLabel = choice.Add(new Text("ScrollLabel", "卷軸", 32, "Font32"));
        ScrollDropdown = choice.Add(new Dropdown("ScrollDropdown"));
        AddScrollBtn = PageLayout.AddButton(choice, "AddScrollBtn", "套用");
        ScrollDetailsScroll = panel.Add(new ScrollView("ScrollDetailsScroll", "ScrollDetailsContent"));

        ScrollDetailElement = new Node("ScrollDetailElement");
        ScrollDetailElement.Add(new Text("ScrollNameText", "卷軸", 32, "Font32"));
        ScrollDetailElement.Add(new Text("ScrollEffectText", "", 32, "Font32"));
        PageLayout.AddButton(ScrollDetailElement, "DelScrollBtn", "刪除");
    }

    private void WireScrollTab()
    {
        ScrollDropdown.OnValueChanged.AddListener(GetScrollIndex);
        AddScrollBtn.OnClick.AddListener(AddScrollToList);
        GoldenPlusBtn.OnClick.AddListener(GoldenPlusClick);
        GoldenMinusBtn.OnClick.AddListener(GoldenMinusClick);
        PlatPlusBtn.OnClick.AddListener(PlatPlusClick);
        PlatMinusBtn.OnClick.AddListener(PlatMinusClick);
        HonorCancelBtn.OnClick.AddListener(() => SwitchScreen(6));
        HonorConfirmBtn.OnClick.AddListener(() => SwitchScreen(7));
    }

    private int TotalSlots => CurrentEquip.TotalScroll + CurrentEquip.Golden + CurrentEquip.Platnium;

    private int FreeSlots => TotalSlots - CurrentEquip.CurrentScroll;

    /// <summary>The scroll list the item's part and the job type offer; null for a job type outside 0-4.</summary>
    private string? ScrollListName() =>
        ScrollIndexTable.GroupOf(CurrentEquipTypeIndex) is { } group ? ScrollLabelLists.ListName(group, CurrentJobTypeIndex) : null;

    /// <summary>Stores the <c>ScrollIndex</c> the scroll dropdown's new position stands for.</summary>
    public void GetScrollIndex(int Position) =>
        ScrollIndex = ScrollIndexTable.ScrollIndex(CurrentEquipTypeIndex, CurrentJobTypeIndex, Position);

    /// <summary>Applies the chosen scroll to a free slot, or opens the honor entry for the honor scroll.</summary>
    public void AddScrollToList()
    {
        if (ScrollIndex == 0 || FreeSlots <= 0) return;
        if (ScrollIndex == 6)
        {
            HonorPanel.SetActive(true);
            return;
        }
        AppendScroll(ScrollIndex);
    }

    private void AppendScroll(int id)
    {
        CurrentEquip.ScrollList.Add(id);
        CurrentEquip.CurrentScroll++;
        RefreshScrollDetail();
        RecomputeIfImmediate();
    }

    private void CancelHonor()
    {
        HonorATTInput.Text = "";
        HonorPanel.SetActive(false);
    }

    // An attack that is not a whole number 5-99 keeps the panel open with the typed text.
    private void ConfirmHonor()
    {
        if (!AnalyserCatalogue.TryParseInt(HonorATTInput.Text, out var attack) || attack is < HonorMin or > HonorMax) return;
        // The slot may have gone while the panel was open: then nothing is added.
        if (FreeSlots > 0) AppendScroll(HonorBase + attack);
        HonorATTInput.Text = "";
        HonorPanel.SetActive(false);
    }

    /// <summary>Removes the scroll of row <paramref name="Index"/> (0-based); a position without a row does nothing.</summary>
    public void DelScrollClick(int Index)
    {
        if (Index < 0 || Index >= CurrentEquip.ScrollList.Count) return;
        CurrentEquip.ScrollList.RemoveAt(Index);
        CurrentEquip.CurrentScroll = CurrentEquip.ScrollList.Count;
        RefreshScrollDetail();
        RecomputeIfImmediate();
    }

    public void GoldenPlusClick()
    {
        if (CurrentEquip.Golden != 0) return;
        CurrentEquip.Golden = 1;
        WriteCounters();
    }

    /// <summary>Removes the golden hammer; with every slot used that discards all applied scrolls.</summary>
    public void GoldenMinusClick()
    {
        if (CurrentEquip.Golden != 1) return;
        if (FreeSlots == 0)
        {
            CurrentEquip.Golden = 0;
            ClearScrolls();
            return;
        }
        CurrentEquip.Golden = 0;
        WriteCounters();
    }

    public void PlatPlusClick()
    {
        if (CurrentEquip.Platnium >= PlatniumMax) return;
        CurrentEquip.Platnium++;
        WriteCounters();
    }

    /// <summary>Removes a platinum hammer; with every slot used that discards all applied scrolls.</summary>
    public void PlatMinusClick()
    {
        if (CurrentEquip.Platnium <= 0) return;
        CurrentEquip.Platnium--;
        if (FreeSlots < 0) ClearScrolls();
        else WriteCounters();
    }

    // Fewer slots than scrolls: every scroll goes, honor scrolls included.
    private void ClearScrolls()
    {
        CurrentEquip.CurrentScroll = 0;
        CurrentEquip.ScrollList.Clear();
        RefreshScrollDetail();
        RecomputeIfImmediate();
    }

    // The Windows builds show the effect of a scroll change at once; the phones wait for Basic or a star.
    private void RecomputeIfImmediate()
    {
        if (RecomputesAtOnce) RecomputeAndRefresh();
    }

    private void WriteCounters()
    {
        var e = CurrentEquip;
        TotalScrollText.Value = "可使用卷軸次數: " + N(FreeSlots) + " / " + N(TotalSlots);
        CurrentGoldenText.Value = e.Golden == 0 ? "黃金鐵鎚強化次數: 0" : "黃金鐵鎚強化次數: 1(MAX)";
        CurrentPlatniumText.Value = e.Platnium == PlatniumMax ? "白金鐵鎚強化次數: 5(MAX)" : "白金鐵鎚強化次數: " + N(e.Platnium);
    }

    /// <summary>
    /// Redraws the slot and hammer counters and one row per applied scroll, each with its name,
    /// what it gives this item and a delete button for its position.
    /// </summary>
    public void RefreshScrollDetail()
    {
        WriteCounters();
        ScrollDetailsContent.ClearChildren();
        var e = CurrentEquip;
        var size = new UiVector(0f, (int)(Screen.Height * 0.1));
        for (var i = 0; i < e.ScrollList.Count; i++)
        {
            var row = ScrollDetailElement.Instantiate();
            if (ScrollRowTexts.For(CurrentEquipTypeIndex, CurrentJobTypeIndex, e.ScrollList[i], e.Level) is { } texts)
            {
                row.GetChild<Text>(0).Value = texts.Name;
                row.GetChild<Text>(1).Value = texts.Effect;
            }
            var index = i;
            row.GetChild<Button>(2).OnClick.AddListener(() => DelScrollClick(index));
            ScrollDetailsContent.AddChild(row);
            row.SizeDelta = size;
        }
        CheckFontSize(ScrollDetailsContent);
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
