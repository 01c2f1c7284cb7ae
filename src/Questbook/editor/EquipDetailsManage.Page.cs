using System.Globalization;
using Questbook.Equipment;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Editor;

// The page itself: creation, the reset at each showing, the handlers and the return.
public sealed partial class EquipDetailsManage
{
    public const string WeaponTypePrompt = "請選擇武器分類";
    public const string EquipPrompt = "請選擇裝備";
    public const string StarPrompt = "請選擇星力";
    public const string ScrollPrompt = "請選擇卷軸";
    public const string ScrollHint = "咒文強化效果會因裝備等級及部位有所改變";

    // Every label list the page knows holds one empty label until the builders fill it.
    private static readonly IReadOnlyList<string> OneEmptyLabel = Array.AsReadOnly([""]);

    /// <summary>Creation: wiring, the scroll hint, the label lists, the dropdowns' prompts.</summary>
    private void EquipmentDetailsManageInit()
    {
        EquipDetailsReturnBtn.OnClick.AddListener(EquipDetailsToEquipType);
        EndEditBtn.OnClick.AddListener(AddEquipToList);
        BasicBtn.OnClick.AddListener(ClickBasicBtn);
        ScrollBtn.OnClick.AddListener(ClickScrollBtn);
        FlameBtn.OnClick.AddListener(ClickFlameBtn);
        PotentialBtn.OnClick.AddListener(ClickPotentialBtn);
        FloatBtn.OnClick.AddListener(ClickFloatBtn);
        WeaponTypeDropdown.OnValueChanged.AddListener(ShowWeaponEnable);
        EquipDropdown.OnValueChanged.AddListener(GetCurrentEquipment);
        StarDropdown.OnValueChanged.AddListener(GetStar);
        FlameStrInput.OnEndEdit.AddListener(GetFlameStr);
        FlameDexInput.OnEndEdit.AddListener(GetFlameDex);
        FlameIntInput.OnEndEdit.AddListener(GetFlameInt);
        FlameLukInput.OnEndEdit.AddListener(GetFlameLuk);
        FlameHPInput.OnEndEdit.AddListener(GetFlameHP);
        FlamePAtkInput.OnEndEdit.AddListener(GetFlamePAtk);
        FlameMAtkInput.OnEndEdit.AddListener(GetFlameMAtk);
        FlameAllstateInput.OnEndEdit.AddListener(GetFlameAllstate);
        FlameTotalDamageInput.OnEndEdit.AddListener(GetFlameTotalDamage);
        FlameBossDamageInput.OnEndEdit.AddListener(GetFlameBossDamage);
        SelectScrollDropdown.OnValueChanged.AddListener(GetScrollIndex);
        AddScrollBtn.OnClick.AddListener(AddScrollToList);
        GoldenPlusBtn.OnClick.AddListener(GoldenPlusClick);
        GoldenMinusBtn.OnClick.AddListener(GoldenMinusClick);
        PlatPlusBtn.OnClick.AddListener(PlatPlusClick);
        PlatMinusBtn.OnClick.AddListener(PlatMinusClick);
        FloatSTRPlusBtn.OnClick.AddListener(FloatSTRPlus);
        FloatSTRMinusBtn.OnClick.AddListener(FloatSTRMinus);
        FloatDEXPlusBtn.OnClick.AddListener(FloatDEXPlus);
        FloatDEXMinusBtn.OnClick.AddListener(FloatDEXMinus);
        FloatINTPlusBtn.OnClick.AddListener(FloatINTPlus);
        FloatINTMinusBtn.OnClick.AddListener(FloatINTMinus);
        FloatLUKPlusBtn.OnClick.AddListener(FloatLUKPlus);
        FloatLUKMinusBtn.OnClick.AddListener(FloatLUKMinus);
        FloatPAtkPlusBtn.OnClick.AddListener(FloatPAtkPlus);
        FloatPAtkMinusBtn.OnClick.AddListener(FloatPAtkMinus);
        FloatMAtkPlusBtn.OnClick.AddListener(FloatMAtkPlus);
        FloatMAtkMinusBtn.OnClick.AddListener(FloatMAtkMinus);

        ScrollDetailText.Value = ScrollHint;

        foreach (var name in SlotEditorLabels.Shared.ListNames.Concat(SlotEditorLabels.Shared.Scrolls.ListNames).Append("KataraList"))
            LabelLists[name] = OneEmptyLabel;
        AddEquipNameList();
        AddSCrollNameList();

        Rebuild(WeaponTypeDropdown, WeaponTypePrompt);
        WeaponTypeDropdown.SetActive(false);
        Rebuild(EquipDropdown, EquipPrompt);
        Rebuild(StarDropdown, StarPrompt);
        StarDropdown.SetActive(false);
        Rebuild(SelectScrollDropdown, ScrollPrompt);
    }

    /// <summary>The item and weapon-kind labels of the editor's edition, in catalogue order.</summary>
    public void AddEquipNameList()
    {
        var edition = SlotEditorLabels.Shared;
        foreach (var name in edition.ListNames) LabelLists[name] = edition.Labels(name);
    }

    /// <summary>The eleven scroll label lists.</summary>
    public void AddSCrollNameList()
    {
        var scrolls = SlotEditorLabels.Shared.Scrolls;
        foreach (var name in scrolls.ListNames) LabelLists[name] = scrolls.Labels(name);
    }

    /// <summary>A list's labels; a name the page does not know gives the single empty label.</summary>
    public IReadOnlyList<string> LabelList(string name) => LabelLists.TryGetValue(name, out var labels) ? labels : OneEmptyLabel;

    /// <summary>All options removed, the prompt added as option 0 and chosen, without a handler running.</summary>
    private static void Rebuild(Dropdown dropdown, string prompt)
    {
        dropdown.SetOptionsWithoutNotify([prompt]);
        dropdown.SetValueWithoutNotify(0);
    }

    private void AddList(Dropdown dropdown, string list) => dropdown.AddOptions(LabelList(list));

    /// <summary>Each showing: a blank item, the Basic section, empty flame inputs, the prompts, then the slot setup.</summary>
    public void EquipDetailsPanelReset()
    {
        CurrentSelectEquipment = new EquipmentDetails();
        CurrentWeaponType = 0;
        CurrentStar = 0;
        ScrollIndex = 0;

        foreach (var (slot, title) in SlotChoiceTables.OtherTitles)
            if (slot == CurrentEquip) EquipTypeText.Value = title;

        ShowSection(BasicPanel);
        foreach (var input in FlameInputFields) input.SetTextWithoutNotify("");
        for (var i = 0; i < FloatStats.Length; i++) FloatTexts[i].Value = FloatStats[i].Label + "0";

        Rebuild(WeaponTypeDropdown, WeaponTypePrompt);
        Rebuild(EquipDropdown, EquipPrompt);
        Rebuild(StarDropdown, StarPrompt);
        Rebuild(SelectScrollDropdown, ScrollPrompt);

        GetEquipmentType(CurrentEquip);
    }

    private InputField[] FlameInputFields =>
    [
        FlameStrInput, FlameDexInput, FlameIntInput, FlameLukInput, FlameHPInput,
        FlamePAtkInput, FlameMAtkInput, FlameAllstateInput, FlameTotalDamageInput, FlameBossDamageInput,
    ];

    private Text[] FloatTexts => [FloatSTRText, FloatDEXText, FloatINTText, FloatLUKText, FloatPAtkText, FloatMAtkText];

    /// <summary>Shows one section and hides the other four.</summary>
    private void ShowSection(Panel shown)
    {
        foreach (var section in new[] { BasicPanel, ScrollPanel, FlamePanel, FloatPanel, PotentialPanel })
            section.SetActive(ReferenceEquals(section, shown));
    }

    // ---- Item and star ----

    /// <summary>An item chosen: no stars, a fresh scroll dropdown, the preset, its star options, then the recompute.</summary>
    public void GetCurrentEquipment(int position)
    {
        CurrentStar = 0;
        // The chosen scroll survives: the add button still adds it although the dropdown shows its prompt.
        Rebuild(SelectScrollDropdown, ScrollPrompt);
        LoadPreset(position);

        // An item without stars leaves the star dropdown as it was, its last choice showing.
        if (CurrentSelectEquipment.hasStar) OfferStars(CurrentSelectEquipment.Level);
        CalCurrentEquip();
    }

    /// <summary>The star dropdown rebuilt with "1" up to the level's highest star, and shown.</summary>
    internal void OfferStars(int level)
    {
        Rebuild(StarDropdown, StarPrompt);
        StarDropdown.AddOptions(Enumerable.Range(1, StarLimit(level)).Select(k => k.ToString(CultureInfo.InvariantCulture)));
        StarDropdown.SetActive(true);
    }

    /// <summary>The highest star offered for an item's level.</summary>
    public static int StarLimit(int level) => level < 108 ? 8 : level < 118 ? 10 : level < 128 ? 15 : level < 138 ? 20 : 25;

    /// <summary>A star chosen: option k is k stars, the prompt none.</summary>
    public void GetStar(int position)
    {
        CurrentStar = position;
        CalCurrentEquip();
    }

    // ---- Sections ----

    public void ClickBasicBtn()
    {
        ShowSection(BasicPanel);
        CalCurrentEquip();
    }

    public void ClickScrollBtn()
    {
        if (CurrentSelectEquipment.Level <= 0) return;
        RefreshScrollDetail();
        ShowSection(ScrollPanel);
    }

    public void ClickFlameBtn()
    {
        if (CurrentSelectEquipment.Level > 0) ShowSection(FlamePanel);
    }

    public void ClickPotentialBtn()
    {
        if (CurrentSelectEquipment.Level > 0) ShowSection(PotentialPanel);
    }

    public void ClickFloatBtn()
    {
        if (CurrentSelectEquipment.Level > 0) ShowSection(FloatPanel);
    }

    // ---- Scrolls and hammers ----

    private int TotalSlots => CurrentSelectEquipment.TotalScroll + CurrentSelectEquipment.Golden + CurrentSelectEquipment.Platnium;

    private bool HasFreeSlot => TotalSlots - CurrentSelectEquipment.CurrentScroll > 0;

    /// <summary>Applies the chosen scroll while a slot is free; the dropdown keeps its choice for the next press.</summary>
    public void AddScrollToList()
    {
        if (ScrollIndex == 0 || !HasFreeSlot) return;
        var e = CurrentSelectEquipment;
        e.ScrollList ??= [];
        e.ScrollList.Add(ScrollIndex);
        e.CurrentScroll += 1;
        RefreshScrollDetail();
    }

    public void GoldenPlusClick()
    {
        var e = CurrentSelectEquipment;
        if (e.Golden != 0) return;
        e.Golden = 1;
        CurrentGoldenText.Value = "黃金鐵鎚強化次數: 1(MAX)";
        WriteSlotText();
    }

    /// <summary>Taking the golden hammer back from a full item wipes its scrolls; otherwise it only lowers the count.</summary>
    public void GoldenMinusClick()
    {
        var e = CurrentSelectEquipment;
        if (e.Golden != 1) return;
        if (!HasFreeSlot)
        {
            WipeScrolls();
            e.Golden = 0;
            RefreshScrollDetail();
            return;
        }
        e.Golden = 0;
        CurrentGoldenText.Value = "黃金鐵鎚強化次數: 0";
        WriteSlotText();
    }

    public void PlatPlusClick()
    {
        var e = CurrentSelectEquipment;
        if (e.Platnium >= 5) return;
        e.Platnium += 1;
        CurrentPlatniumText.Value = PlatniumText(e.Platnium);
        WriteSlotText();
    }

    /// <summary>Taking a platinum hammer back from a full item wipes its scrolls; otherwise it only lowers the count.</summary>
    public void PlatMinusClick()
    {
        var e = CurrentSelectEquipment;
        if (e.Platnium <= 0) return;
        var full = !HasFreeSlot;
        e.Platnium -= 1;
        if (full)
        {
            WipeScrolls();
            RefreshScrollDetail();
            return;
        }
        CurrentPlatniumText.Value = "白金鐵鎚強化次數: " + e.Platnium.ToString(CultureInfo.InvariantCulture);
        WriteSlotText();
    }

    private void WipeScrolls()
    {
        var e = CurrentSelectEquipment;
        if (e.ScrollList is null) e.ScrollList = [];
        else e.ScrollList.Clear();
        e.CurrentScroll = 0;
    }

    // ---- Flames and float ----

    /// <summary>
    /// A flame input's text as a 32-bit whole number (sign and surrounding blanks allowed, read the
    /// same in every culture); anything else leaves the stored value as it was.
    /// </summary>
    private static void ReadFlame(string text, Action<int> store)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) store(value);
    }

    public void GetFlameStr(string text) => ReadFlame(text, v => CurrentSelectEquipment.FlameSTR = v);
    public void GetFlameDex(string text) => ReadFlame(text, v => CurrentSelectEquipment.FlameDEX = v);
    public void GetFlameInt(string text) => ReadFlame(text, v => CurrentSelectEquipment.FlameINT = v);
    public void GetFlameLuk(string text) => ReadFlame(text, v => CurrentSelectEquipment.FlameLUK = v);
    public void GetFlameHP(string text) => ReadFlame(text, v => CurrentSelectEquipment.FlameMaxHP = v);
    public void GetFlamePAtk(string text) => ReadFlame(text, v => CurrentSelectEquipment.FlamePAtk = v);
    public void GetFlameMAtk(string text) => ReadFlame(text, v => CurrentSelectEquipment.FlameMAtk = v);
    public void GetFlameAllstate(string text) => ReadFlame(text, v => CurrentSelectEquipment.FlameAllstate = v);
    public void GetFlameTotalDamage(string text) => ReadFlame(text, v => CurrentSelectEquipment.FlameTotalDamage = v);
    public void GetFlameBossDamage(string text) => ReadFlame(text, v => CurrentSelectEquipment.FlameBossDamage = v);

    /// <summary>One float step within -10..10, then the value's text, also when it did not move.</summary>
    private static int StepFloat(int value, int step, Text text, string label)
    {
        var next = step > 0 ? (value < 10 ? value + 1 : value) : (value > -10 ? value - 1 : value);
        text.Value = label + next.ToString(CultureInfo.InvariantCulture);
        return next;
    }

    public void FloatSTRPlus() => CurrentSelectEquipment.FloatSTR = StepFloat(CurrentSelectEquipment.FloatSTR, 1, FloatSTRText, FloatStats[0].Label);
    public void FloatSTRMinus() => CurrentSelectEquipment.FloatSTR = StepFloat(CurrentSelectEquipment.FloatSTR, -1, FloatSTRText, FloatStats[0].Label);
    public void FloatDEXPlus() => CurrentSelectEquipment.FloatDEX = StepFloat(CurrentSelectEquipment.FloatDEX, 1, FloatDEXText, FloatStats[1].Label);
    public void FloatDEXMinus() => CurrentSelectEquipment.FloatDEX = StepFloat(CurrentSelectEquipment.FloatDEX, -1, FloatDEXText, FloatStats[1].Label);
    public void FloatINTPlus() => CurrentSelectEquipment.FloatINT = StepFloat(CurrentSelectEquipment.FloatINT, 1, FloatINTText, FloatStats[2].Label);
    public void FloatINTMinus() => CurrentSelectEquipment.FloatINT = StepFloat(CurrentSelectEquipment.FloatINT, -1, FloatINTText, FloatStats[2].Label);
    public void FloatLUKPlus() => CurrentSelectEquipment.FloatLUK = StepFloat(CurrentSelectEquipment.FloatLUK, 1, FloatLUKText, FloatStats[3].Label);
    public void FloatLUKMinus() => CurrentSelectEquipment.FloatLUK = StepFloat(CurrentSelectEquipment.FloatLUK, -1, FloatLUKText, FloatStats[3].Label);
    public void FloatPAtkPlus() => CurrentSelectEquipment.FloatPAtk = StepFloat(CurrentSelectEquipment.FloatPAtk, 1, FloatPAtkText, FloatStats[4].Label);
    public void FloatPAtkMinus() => CurrentSelectEquipment.FloatPAtk = StepFloat(CurrentSelectEquipment.FloatPAtk, -1, FloatPAtkText, FloatStats[4].Label);
    public void FloatMAtkPlus() => CurrentSelectEquipment.FloatMAtk = StepFloat(CurrentSelectEquipment.FloatMAtk, 1, FloatMAtkText, FloatStats[5].Label);
    public void FloatMAtkMinus() => CurrentSelectEquipment.FloatMAtk = StepFloat(CurrentSelectEquipment.FloatMAtk, -1, FloatMAtkText, FloatStats[5].Label);

    // ---- Finish and return ----

    /// <summary>Hands the item (the same record) to the slot page and returns; without an item nothing happens.</summary>
    public void AddEquipToList()
    {
        if (CurrentSelectEquipment.Level == 0) return;
        EquipTypeManage.TypeTempEquip = CurrentSelectEquipment;
        EquipDetailsToEquipType();
    }

    public void EquipDetailsToEquipType()
    {
        EquipDetailsPanel.SetActive(false);
        EquipTypePanel?.SetActive(true);
    }

    protected override void OnEnable() => EquipDetailsPanelReset();

    /// <summary>The back key returns on Android only.</summary>
    protected override void Update()
    {
        if (Application.Platform == RuntimePlatform.Android && Input.BackKeyReleased) EquipDetailsToEquipType();
    }
}
