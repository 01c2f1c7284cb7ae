using System.Globalization;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Account;

/// <summary>
/// The character detail page: one character's current values, and the entries that append a
/// new level, EXP, played hours and arcane symbols to its histories, stored with the shared
/// sheet save. Each showing publishes the character's job for the equipment editor.
/// </summary>
public sealed class ModifyCharacterManage : PanelManageBase
{
    /// <summary>The highest level a character can record (the add page's limit too).</summary>
    public const int MaxLevel = 300;

    public const string MissingNote = "找不到這個角色，請回到個人資料重新選擇。";
    public const string GraduatedText = "畢業啦!";
    public const string UpdateCaption = "更新角色";
    public const string SavingCaption = "儲存中…";

    /// <summary>The position in the sheet of the character shown; kept for the whole run.</summary>
    public static int CharacterIndex;

    public static void SetCharacterIndex(int Index) => CharacterIndex = Index;

    // Set by the layer.
    public Node? PersonalBasicPanel;

    /// <summary>The new-set page of the equipment sets, set by the layer that holds it.</summary>
    public Node? AddEquipSetPanel;

    /// <summary>The set page of the equipment sets, set by the layer that holds it.</summary>
    public Node? EquipSetPanel;

    public readonly Node ExpPanel;
    public readonly Node ArcPanel;
    public readonly Node SpendPanel;
    public readonly Node EquipPanel;
    public readonly Button ModifyReturnBtn;
    public readonly Button ExpBtn;
    public readonly Button ArcBtn;
    public readonly Button SpendBtn;
    public readonly Button EquipBtn;
    public readonly Button EndEditBtn;
    public readonly Text CurrentNameText;
    public readonly Text CurrentLevelText;
    public readonly Text CurrentJobText;
    public readonly Text CurrentSpendText;
    public readonly Text CurrentHourText;
    public readonly Text CurrentArcText;
    public readonly Text OldExpShowText;
    public readonly Text OldLevelShowText;
    public readonly InputField NewLevelInput;
    public readonly InputField NewExpIntInput;
    public readonly InputField NewExpFloatInput;
    public readonly InputField NewPlayHourInput;
    public readonly Button AddSetBtn;
    public readonly Button EditSetBtn;
    public readonly Button DeleteSetBtn;
    public readonly Node EquipSetContent;
    public readonly Node EquipSetBasicElement;

    /// <summary>The shown character, as the sheet held it at the showing (null when there is none).</summary>
    public JobDetails? CurrentJobDetails;
    public int[] ARCExp = new int[21];
    public bool LevelValid = true;
    public bool EXPIntValid = true;
    public bool EXPFloatValid = true;
    public bool PlayHourValid = true;
    public bool LevelModify;
    public bool EXPIntModify;
    public bool EXPFloatModify;
    public bool PlayHourModify;
    public bool RefreshByAdSize;

    // The entries accepted since the showing.
    private int newLevel;
    private int expWhole;
    private int expHundredths;
    private int hoursToAdd;
    private bool saving;
    private SheetSave? save;

    public ModifyCharacterManage()
    {
        ModfiyCharacterPanel = new Panel("ModfiyCharacterPanel");
        TitleText = PageLayout.AddTitle(ModfiyCharacterPanel, "角色資料");
        MissingText = ModfiyCharacterPanel.Add(new Text("MissingText", MissingNote, 32, "Font32"));

        var header = ModfiyCharacterPanel.Add(new Node("HeaderGroup"));
        CurrentNameText = Header(header, "CurrentNameText");
        CurrentNameText.RichText = false;
        CurrentLevelText = Header(header, "CurrentLevelText");
        CurrentJobText = Header(header, "CurrentJobText");
        CurrentSpendText = Header(header, "CurrentSpendText");
        CurrentHourText = Header(header, "CurrentHourText");
        CurrentArcText = Header(header, "CurrentArcText");

        var tabs = ModfiyCharacterPanel.Add(new Node("SectionTabs"));
        ExpBtn = PageLayout.AddButton(tabs, "ExpBtn", "等級");
        ArcBtn = PageLayout.AddButton(tabs, "ArcBtn", "符文");
        SpendBtn = PageLayout.AddButton(tabs, "SpendBtn", "花費");
        EquipBtn = PageLayout.AddButton(tabs, "EquipBtn", "裝備");

        ExpPanel = ModfiyCharacterPanel.Add(new Node("ExpPanel"));
        OldLevelLabel = ExpPanel.Add(new Text("OldLevelLabel", "目前等級", 32, "Font32"));
        OldLevelShowText = ExpPanel.Add(new Text("OldLevelShowText", "", 32, "Font32"));
        NewLevelLabel = ExpPanel.Add(new Text("NewLevelLabel", "新等級", 32, "Font32"));
        NewLevelInput = ExpPanel.Add(new InputField("NewLevelInput", "目前等級 - 300") { ContentType = InputContentType.IntegerNumber });
        OldExpLabel = ExpPanel.Add(new Text("OldExpLabel", "目前經驗值", 32, "Font32"));
        OldExpShowText = ExpPanel.Add(new Text("OldExpShowText", "", 32, "Font32"));
        NewExpLabel = ExpPanel.Add(new Text("NewExpLabel", "新經驗值 %", 32, "Font32"));
        NewExpIntInput = ExpPanel.Add(new InputField("NewExpIntInput", "整數") { ContentType = InputContentType.IntegerNumber });
        ExpPointText = ExpPanel.Add(new Text("ExpPointText", ".", 32, "Font32"));
        NewExpFloatInput = ExpPanel.Add(new InputField("NewExpFloatInput", "小數兩位") { ContentType = InputContentType.IntegerNumber });
        NewPlayHourLabel = ExpPanel.Add(new Text("NewPlayHourLabel", "增加遊玩時數", 32, "Font32"));
        NewPlayHourInput = ExpPanel.Add(new InputField("NewPlayHourInput", "這次玩了幾小時") { ContentType = InputContentType.IntegerNumber });

        ArcPanel = ModfiyCharacterPanel.Add(new Node("ArcPanel"));
        ArcNoteText = ArcPanel.Add(new Text("ArcNoteText", "選擇新的符文等級並輸入目前的符文數；選「LV」的區域會擋下更新。", 28, "Font28"));
        Regions = ArcRegion.All.Select(r => new ArcRegionControls(r, ArcPanel)).ToArray();

        SpendPanel = ModfiyCharacterPanel.Add(new Node("SpendPanel"));
        SpendShowText = SpendPanel.Add(new Text("SpendShowText", "", 32, "Font32"));
        SpendNoteText = SpendPanel.Add(new Text("SpendNoteText", "花費紀錄目前只供查看，不會在這裡變更。", 28, "Font28"));

        EquipPanel = ModfiyCharacterPanel.Add(new Node("EquipPanel"));
        EquipNoteText = EquipPanel.Add(new Text("EquipNoteText", "這個角色的裝備組合會列在這裡。", 28, "Font28"));
        EquipSetContent = EquipPanel.Add(new Node("EquipSetContent"));
        AddSetBtn = PageLayout.AddButton(EquipPanel, "AddSetBtn", "新增組合");
        EditSetBtn = PageLayout.AddButton(EquipPanel, "EditSetBtn", "編輯組合");
        DeleteSetBtn = PageLayout.AddButton(EquipPanel, "DeleteSetBtn", "刪除組合");
        // The template of one set's row: made into rows under the list, never shown itself.
        EquipSetBasicElement = new Node("EquipSetBasicElement");
        EquipSetBasicElement.Add(new Text("SetNameText", "", 32, "Font32"));
        PageLayout.AddButton(EquipSetBasicElement, "SetOpenBtn", "開啟");

        EndEditBtn = PageLayout.AddButton(ModfiyCharacterPanel, "EndEditBtn", UpdateCaption);
        ModifyReturnBtn = PageLayout.AddButton(ModfiyCharacterPanel, "ModifyReturnBtn", "返回");
        // The page frame draws the return button it knows by this name.
        ReturnBtn = ModifyReturnBtn;
        ModfiyCharacterPanel.AddBehaviour(this);
    }

    public Panel ModfiyCharacterPanel { get; }

    public Panel Page => ModfiyCharacterPanel;

    public Text TitleText { get; }

    /// <summary>Shown, instead of the sections, when the sheet has no character at <see cref="CharacterIndex"/>.</summary>
    public Text MissingText { get; }

    public Text OldLevelLabel { get; }

    public Text NewLevelLabel { get; }

    public Text OldExpLabel { get; }

    public Text NewExpLabel { get; }

    public Text ExpPointText { get; }

    public Text NewPlayHourLabel { get; }

    public Text ArcNoteText { get; }

    public Text SpendShowText { get; }

    public Text SpendNoteText { get; }

    public Text EquipNoteText { get; }

    /// <summary>The six regions, in the order of <see cref="ArcRegion.All"/>.</summary>
    public IReadOnlyList<ArcRegionControls> Regions { get; }

    public ArcRegionControls Vanish => Regions[0];

    public ArcRegionControls ChuChu => Regions[1];

    public ArcRegionControls Lachelein => Regions[2];

    public ArcRegionControls Aracana => Regions[3];

    public ArcRegionControls Morass => Regions[4];

    public ArcRegionControls Esfera => Regions[5];

    private static Text Header(Node header, string name) => header.Add(new Text(name, "", 32, "Font32"));

    public override void PanelInit()
    {
        ModifyReturnBtn.OnClick.AddListener(() => SwitchScreen(1));
        ExpBtn.OnClick.AddListener(() => SwitchScreen(2));
        ArcBtn.OnClick.AddListener(() => SwitchScreen(3));
        SpendBtn.OnClick.AddListener(() => SwitchScreen(4));
        EquipBtn.OnClick.AddListener(() => SwitchScreen(5));
        EndEditBtn.OnClick.AddListener(() => _ = ClickUpdateCharacter());
        NewLevelInput.OnEndEdit.AddListener(CheckLevelValid);
        NewExpIntInput.OnEndEdit.AddListener(CheckEXPValid);
        NewExpFloatInput.OnEndEdit.AddListener(CheckEXPFloatValid);
        NewPlayHourInput.OnEndEdit.AddListener(CheckPlayHourValid);
        Vanish.ArcExpInput.OnEndEdit.AddListener(CheckVanishArcExpValid);
        ChuChu.ArcExpInput.OnEndEdit.AddListener(CheckChuChuArcExpValid);
        Lachelein.ArcExpInput.OnEndEdit.AddListener(CheckLacheleinArcExpValid);
        Aracana.ArcExpInput.OnEndEdit.AddListener(CheckAracanaArcExpValid);
        Morass.ArcExpInput.OnEndEdit.AddListener(CheckMorassArcExpValid);
        Esfera.ArcExpInput.OnEndEdit.AddListener(CheckEsferaArcExpValid);
        AddSetBtn.OnClick.AddListener(AddNewSetClick);
        EditSetBtn.OnClick.AddListener(EditSetClick);
        // Sets are not kept, so there is none to delete.
        DeleteSetBtn.Interactable = false;
        var handlers = new Action<int>[] { CheckVanishARC, CheckChuChuARC, CheckLacheleinARC, CheckAracanaARC, CheckMorassARC, CheckEsferaARC };
        for (var i = 0; i < Regions.Count; i++)
        {
            var dropdown = Regions[i].Dropdown;
            dropdown.ClearOptions();
            dropdown.OnValueChanged.AddListener(handlers[i]);
            dropdown.AddOptions(new[] { "LV" }.Concat(Enumerable.Range(1, ArcRegion.MaxSymbolLevel).Select(l => l.ToString(CultureInfo.InvariantCulture))));
        }
        foreach (var region in Regions) region.Dropdown.SetValueWithoutNotify(0);
    }

    /// <summary>Each showing: the character at <see cref="CharacterIndex"/>, its job published, entries and sections afresh.</summary>
    public override void RefreshPanel()
    {
        var sheet = GameDataManager.CurrentCharData.JobDetails;
        CurrentJobDetails = CharacterIndex >= 0 && CharacterIndex < sheet.Count ? sheet[CharacterIndex] : null;
        var character = CurrentJobDetails;
        GameDataManager.CurrentJobIndex = character?.JobIndex ?? -1;
        GameDataManager.CurrentJobTypeIndex = character?.JobTypeIndex ?? 0;
        MissingText.SetActive(character is null);

        var level = character is null ? 0 : Last(character.Level);
        CurrentNameText.Value = "角色名稱: " + character?.NickName;
        CurrentLevelText.Value = "等級: " + Number(level);
        CurrentJobText.Value = "職業: " + character?.JobNameString;
        CurrentSpendText.Value = "花費: " + Number(character is null ? 0 : Last(character.Spend));
        CurrentHourText.Value = "遊玩時長: " + Number(character is null ? 0 : Last(character.PlayHour));
        CurrentArcText.Value = "祕法符文: " + Number(character?.TotalArc ?? 0);
        SpendShowText.Value = CurrentSpendText.Value;

        foreach (var input in new[] { NewLevelInput, NewExpIntInput, NewExpFloatInput, NewPlayHourInput }) input.Text = "";
        LevelValid = EXPIntValid = EXPFloatValid = PlayHourValid = true;
        LevelModify = EXPIntModify = EXPFloatModify = PlayHourModify = false;

        OldExpShowText.Value = character is { EXP.Count: > 0 } ? ExpText(character.EXP[^1]) : "";
        OldLevelShowText.Value = Number(level);
        ARCExp = (int[])ArcRegion.ARCExp.Clone();

        foreach (var region in Regions)
        {
            region.ArcExpValid = true;
            region.ArcExpModify = false;
            region.ArcModify = false;
            region.Arc = 1;
            region.ArcExp = 1;
            region.ArcExpInput.Text = "";
            region.Dropdown.SetValueWithoutNotify(0);
        }
        SwitchScreen(2);
        if (level < ArcRegion.All[0].UnlockLevel) CurrentArcText.Value = "祕法符文: 0";
        foreach (var region in Regions) ShowRegion(region, character, level);
    }

    private void ShowRegion(ArcRegionControls region, JobDetails? character, int level)
    {
        var unlocked = character is not null && level >= region.Region.UnlockLevel;
        region.Hint.SetActive(!unlocked);
        region.Group.SetActive(unlocked);
        if (!unlocked) return;
        var history = region.Region.History(character!);
        var last = history.Count > 0 ? history[^1] : new ARC();
        var a = Math.Clamp(last.Arc, 0, ArcRegion.MaxSymbolLevel);
        if (a == ArcRegion.MaxSymbolLevel)
        {
            region.OldShowText.Value = "LV Max\nARC +" + Number(ArcRegion.Power(a));
            region.MaxText.Value = GraduatedText;
        }
        else
        {
            region.OldShowText.Value = "LV " + Number(a) + region.Region.Separator + Number(last.ArcExp) + "/" + Number(ARCExp[a])
                + "\nARC +" + Number(ArcRegion.Power(a));
            region.MaxText.Value = "/" + Number(ARCExp[a]);
        }
        region.ArcExpInput.SetActive(false);
    }

    private static int Last(List<int> history) => history.Count > 0 ? history[^1] : 0;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A stored EXP in its shortest form, "." as the point, with "%".</summary>
    public static string ExpText(double exp) => exp.ToString(CultureInfo.InvariantCulture) + "%";

    protected override void Update()
    {
        ReturnLastPage();
        PanelResizeByAds();
    }

    /// <summary>The back key on Android goes back to the personal page.</summary>
    public override void ReturnLastPage()
    {
        if (Application.Platform == RuntimePlatform.Android && Input.BackKeyReleased) SwitchScreen(1);
    }

    /// <summary>A failed banner drops the bottom edge to the screen's; a loaded one lifts it once. No safe-area fit.</summary>
    public override void PanelResizeByAds()
    {
        var height = AdManage.AdHeight;
        if (height == 0)
        {
            ModfiyCharacterPanel.AnchorMin = UiVector.Zero;
        }
        else if (height > 0 && !RefreshByAdSize && Screen.Height > 0)
        {
            ModfiyCharacterPanel.AnchorMin = new UiVector(0f, height / Screen.Height);
            RefreshByAdSize = true;
        }
    }

    /// <summary>1 back to the personal page (nothing saved); 2-5 the level, arcane, spend and equipment sections.</summary>
    public override void SwitchScreen(int Type)
    {
        if (Type == 1)
        {
            ModfiyCharacterPanel.SetActive(false);
            PersonalBasicPanel?.SetActive(true);
            return;
        }
        if (Type is < 2 or > 5) return;
        ExpPanel.SetActive(Type == 2);
        ArcPanel.SetActive(Type == 3);
        SpendPanel.SetActive(Type == 4);
        EquipPanel.SetActive(Type == 5);
    }

    /// <summary>The new level: a whole number from the current level to 300; refused ones turn light red.</summary>
    public void CheckLevelValid(string text)
    {
        var last = CurrentJobDetails is null ? 0 : Last(CurrentJobDetails.Level);
        if (AddCharacterManage.TryWhole(text, out var n) && n >= last && n <= MaxLevel)
        {
            NewLevelInput.Color = UiColor.White;
            LevelValid = LevelModify = true;
            newLevel = n;
        }
        else
        {
            NewLevelInput.Color = AddCharacterManage.LightRed;
            LevelValid = false;
        }
    }

    public void CheckEXPValid(string text)
    {
        if (!NonNegative(text, out var n)) EXPIntValid = false;
        else (EXPIntValid, EXPIntModify, expWhole) = (true, true, n);
    }

    /// <summary>Hundredths of the EXP: 67 is 0.67, 150 is 1.5 (no upper bound).</summary>
    public void CheckEXPFloatValid(string text)
    {
        if (!NonNegative(text, out var n)) EXPFloatValid = false;
        else (EXPFloatValid, EXPFloatModify, expHundredths) = (true, true, n);
    }

    /// <summary>Hours to add: a whole number from 0, as long as the character's and the sheet's totals stay within 32 bits.</summary>
    public void CheckPlayHourValid(string text)
    {
        if (!NonNegative(text, out var n) || !FitsHours(n)) PlayHourValid = false;
        else (PlayHourValid, PlayHourModify, hoursToAdd) = (true, true, n);
    }

    private bool FitsHours(int add)
    {
        var own = CurrentJobDetails is null ? 0L : Last(CurrentJobDetails.PlayHour);
        var sheet = GameDataManager.CurrentCharData.JobDetails.Sum(j => (long)Last(j.PlayHour));
        return own + add <= int.MaxValue && sheet + add <= int.MaxValue;
    }

    private static bool NonNegative(string text, out int value) => AddCharacterManage.TryWhole(text, out value) && value >= 0;

    public void CheckVanishARC(int v) => CheckARC(Vanish, v);

    public void CheckChuChuARC(int v) => CheckARC(ChuChu, v);

    public void CheckLacheleinARC(int v) => CheckARC(Lachelein, v);

    public void CheckAracanaARC(int v) => CheckARC(Aracana, v);

    public void CheckMorassARC(int v) => CheckARC(Morass, v);

    public void CheckEsferaARC(int v) => CheckARC(Esfera, v);

    public void CheckVanishArcExpValid(string text) => CheckArcExpValid(Vanish, text);

    public void CheckChuChuArcExpValid(string text) => CheckArcExpValid(ChuChu, text);

    public void CheckLacheleinArcExpValid(string text) => CheckArcExpValid(Lachelein, text);

    public void CheckAracanaArcExpValid(string text) => CheckArcExpValid(Aracana, text);

    public void CheckMorassArcExpValid(string text) => CheckArcExpValid(Morass, text);

    public void CheckEsferaArcExpValid(string text) => CheckArcExpValid(Esfera, text);

    /// <summary>A symbol level chosen: 1-19 asks for its symbol EXP, 20 needs none, "LV" blocks the update.</summary>
    private void CheckARC(ArcRegionControls region, int v)
    {
        if (v is >= 1 and < ArcRegion.MaxSymbolLevel)
        {
            region.MaxText.Value = "/" + Number(ARCExp[v]);
            region.ArcExpInput.SetActive(true);
            region.MaxText.SetActive(true);
            region.ArcModify = true;
            region.ArcExpValid = false;
        }
        else if (v == ArcRegion.MaxSymbolLevel)
        {
            region.MaxText.Value = GraduatedText;
            region.ArcExpInput.SetActive(false);
            region.MaxText.SetActive(true);
            region.ArcModify = true;
        }
        else
        {
            region.ArcExpInput.SetActive(false);
            region.MaxText.SetActive(false);
        }
        region.Arc = v;
    }

    /// <summary>Symbols toward the next level: 1 up to what the chosen level needs (the full count accepted).</summary>
    private void CheckArcExpValid(ArcRegionControls region, string text)
    {
        var need = ARCExp[Math.Clamp(region.Arc, 0, ArcRegion.MaxSymbolLevel)];
        if (AddCharacterManage.TryWhole(text, out var n) && n >= 1 && n <= need)
        {
            region.ArcExpInput.Color = UiColor.White;
            region.ArcExpValid = region.ArcExpModify = true;
            region.ArcExp = n;
        }
        else
        {
            region.ArcExpInput.Color = AddCharacterManage.LightRed;
            region.ArcExpValid = false;
        }
    }

    /// <summary>The add-set button: the new-set page.</summary>
    public void AddNewSetClick() => OpenEquipSetPage(AddEquipSetPanel);

    /// <summary>The edit-set button: the set page.</summary>
    public void EditSetClick() => OpenEquipSetPage(EquipSetPanel);

    private void OpenEquipSetPage(Node? page)
    {
        if (page is null) return;
        ModfiyCharacterPanel.SetActive(false);
        page.SetActive(true);
    }

    /// <summary>
    /// Update: with every entry acceptable, the new values are appended to the character at
    /// <see cref="CharacterIndex"/> of the sheet as it stands at the press and the sheet is
    /// stored; the page leaves once it is stored and read back, else it stays and says so.
    /// </summary>
    public async Task ClickUpdateCharacter()
    {
        if (!LevelValid || !EXPIntValid || !EXPFloatValid || !PlayHourValid) return;
        if (Regions.Any(r => !r.ArcExpValid || r.Arc == 0)) return;
        if (saving) return;
        var index = CharacterIndex;
        if (index < 0 || index >= GameDataManager.CurrentCharData.JobDetails.Count) return;
        save = SheetSave.Begin(sheet => Append(sheet.JobDetails[index]));
        if (save is null) return;
        saving = true;
        EndEditBtn.Interactable = false;
        EndEditBtn.Caption!.Value = SavingCaption;
        try
        {
            if (await SheetSave.Run(GetUpdateCharacterResult, GetUpdateSharedDataResult, GetInitCharTemplateResult))
            {
                PersonalBasicPanel?.SetActive(true);
                ModfiyCharacterPanel.SetActive(false);
            }
            else
            {
                // The page stays on the sheet as it is stored now: a second press appends once.
                var sheet = GameDataManager.CurrentCharData.JobDetails;
                CurrentJobDetails = index < sheet.Count ? sheet[index] : null;
                GameDataManager.QueueMessage(ErrorKey.CharacterSaveFailed, ErrorText.CharacterSaveFailed, showNow: true);
            }
        }
        finally
        {
            saving = false;
            EndEditBtn.Interactable = true;
            EndEditBtn.Caption!.Value = UpdateCaption;
            save = null;
        }
    }

    // Step 2 of the update: the appends, in order, and the total arcane power.
    private void Append(JobDetails character)
    {
        if (LevelModify) character.Level.Add(newLevel);
        if (EXPIntModify && EXPFloatModify) character.EXP.Add((double)(expWhole + expHundredths * 0.01m));
        if (PlayHourModify) character.PlayHour.Add(Last(character.PlayHour) + hoursToAdd);
        foreach (var region in Regions)
        {
            if ((region.ArcModify && region.ArcExpModify) || region.Arc == ArcRegion.MaxSymbolLevel)
                region.Region.History(character).Add(new ARC(region.Arc, region.ArcExp));
        }
        var level = Last(character.Level);
        if (level < ArcRegion.All[0].UnlockLevel) return;
        var total = 0;
        foreach (var region in ArcRegion.All.Where(r => level >= r.UnlockLevel))
        {
            var history = region.History(character);
            if (history.Count > 0) total += ArcRegion.Power(history[^1].Arc);
        }
        character.TotalArc = total;
    }

    /// <summary>Step 1: the list with the new entries (and its totals).</summary>
    public Task<int> GetUpdateCharacterResult() => save!.WriteAsync();

    /// <summary>Step 2: the totals, stored with step 1's list.</summary>
    public Task<int> GetUpdateSharedDataResult() => save!.SharedDataAsync();

    /// <summary>Step 3: the stored sheet read back into the current one.</summary>
    public Task<int> GetInitCharTemplateResult() => save!.ReadBackAsync(AsyncInitCharTemplate);

    public Task<DocumentSnapshot?> AsyncInitCharTemplate() => save!.ReadAsync();
}
