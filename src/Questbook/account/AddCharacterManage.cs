using System.Globalization;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Account;

/// <summary>
/// The add-character page: name, job group and job, level, EXP % and play hours, each checked
/// when its edit ends (silently; only the name turns light red); add appends the character and
/// stores the sheet with the shared save, returning to the personal page once it is stored.
/// </summary>
public sealed class AddCharacterManage : PanelManageBase
{
    public const string GroupPrompt = "請選職業群";
    public const string JobPrompt = "請選職業";
    public const string AddCaption = "新增";
    public const string SavingCaption = "儲存中…";

    /// <summary>The normal colour of an input whose entry is refused (117/255 green and blue).</summary>
    public static readonly UiColor LightRed = new(1f, 117f / 255f, 117f / 255f);

    // Set by the layer.
    public Node? PersonalBasicPanel;

    public readonly Button ReturnBtn2;
    public readonly Button AddBtn;
    public readonly InputField NickNameInput;
    public readonly InputField LevelInput;
    public readonly InputField ExpInput;
    public readonly InputField PlayHourInput;
    public readonly Dropdown JobGroupDropdown;
    public readonly Dropdown JobDropdown;

    public bool NickNameValid;
    public bool JobGroupSelected;
    public bool JobSelected;
    public bool LevelValid;
    public bool ExpValid;
    public bool PlayHourValid;
    public int CurrentJobIndex;
    public int CurrentJobTypeIndex;
    public int Input_Level;
    public double Input_Exp;
    public int Input_Hour;
    public bool RefreshByAdSize;

    private bool saving;

    public AddCharacterManage()
    {
        AddCharacterPanel = new Panel("AddCharacterPanel");
        TitleText = PageLayout.AddTitle(AddCharacterPanel, "新增角色");
        NickNameLabel = Label("NickNameLabel", "角色名稱");
        NickNameInput = AddCharacterPanel.Add(new InputField("NickNameInput", "角色的名字"));
        JobGroupLabel = Label("JobGroupLabel", "職業群");
        JobGroupDropdown = AddCharacterPanel.Add(new Dropdown("JobGroupDropdown"));
        JobLabel = Label("JobLabel", "職業");
        JobDropdown = AddCharacterPanel.Add(new Dropdown("JobDropdown"));
        LevelLabel = Label("LevelLabel", "等級");
        LevelInput = AddCharacterPanel.Add(new InputField("LevelInput", "1 - 300") { ContentType = InputContentType.IntegerNumber });
        ExpLabel = Label("ExpLabel", "經驗值 %");
        ExpInput = AddCharacterPanel.Add(new InputField("ExpInput", "例如 45.67") { ContentType = InputContentType.DecimalNumber });
        PlayHourLabel = Label("PlayHourLabel", "遊玩時數");
        PlayHourInput = AddCharacterPanel.Add(new InputField("PlayHourInput", "1 - 9999") { ContentType = InputContentType.IntegerNumber });
        AddBtn = PageLayout.AddButton(AddCharacterPanel, "AddBtn", AddCaption);
        ReturnBtn2 = PageLayout.AddButton(AddCharacterPanel, "ReturnBtn2", "返回");
        // The page frame draws the return button it knows by this name.
        ReturnBtn = ReturnBtn2;
        CurrentPanel = AddCharacterPanel;
        AddCharacterPanel.AddBehaviour(this);
    }

    public Panel AddCharacterPanel { get; }

    public Panel Page => AddCharacterPanel;

    public Text TitleText { get; }

    public Text NickNameLabel { get; }

    public Text JobGroupLabel { get; }

    public Text JobLabel { get; }

    public Text LevelLabel { get; }

    public Text ExpLabel { get; }

    public Text PlayHourLabel { get; }

    private Text Label(string name, string caption) => AddCharacterPanel.Add(new Text(name, caption, 32, "Font32"));

    public override void PanelInit()
    {
        ReturnBtn2.OnClick.AddListener(() => SwitchScreen(1));
        NickNameInput.OnEndEdit.AddListener(_ => GetIputValue(NickNameInput, 1));
        LevelInput.OnEndEdit.AddListener(_ => GetIputValue(LevelInput, 2));
        ExpInput.OnEndEdit.AddListener(_ => GetIputValue(ExpInput, 3));
        PlayHourInput.OnEndEdit.AddListener(_ => GetIputValue(PlayHourInput, 4));
        AddBtn.OnClick.AddListener(() => _ = AddCharacterClick());
        JobGroupDropdown.OnValueChanged.AddListener(OnGroupChanged);
        JobDropdown.OnValueChanged.AddListener(OnJobChange);
        JobGroupDropdown.ClearOptions();
        JobGroupDropdown.AddOptions(new[] { GroupPrompt }.Concat(Enumerable.Range(1, JobTable.GroupCount).Select(JobTable.GroupName)));
        foreach (var dropdown in new[] { JobGroupDropdown, JobDropdown })
        {
            dropdown.ListHeight = (int)(Screen.Height * 0.28);
            dropdown.ItemHeight = (int)(Screen.Height * 0.07);
        }
    }

    /// <summary>Each showing starts blank: no group, no jobs, empty inputs, every flag false.</summary>
    public override void RefreshPanel()
    {
        NickNameValid = JobGroupSelected = JobSelected = LevelValid = ExpValid = PlayHourValid = false;
        foreach (var input in new[] { NickNameInput, LevelInput, ExpInput, PlayHourInput }) input.Text = "";
        JobGroupDropdown.SetValueWithoutNotify(0);
        JobDropdown.ClearOptions();
    }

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

    /// <summary>Lifts the bottom edge by the banner once, when it has answered; no safe-area fit.</summary>
    public override void PanelResizeByAds()
    {
        if (RefreshByAdSize) return;
        var height = AdManage.AdHeight;
        if (height < 0) return;
        AddCharacterPanel.AnchorMin = new UiVector(0f, height > 0 && Screen.Height > 0 ? height / Screen.Height : 0f);
        RefreshByAdSize = true;
    }

    /// <summary>1: back to the personal page.</summary>
    public override void SwitchScreen(int code)
    {
        if (code != 1) return;
        AddCharacterPanel.SetActive(false);
        PersonalBasicPanel?.SetActive(true);
    }

    public void OnGroupChanged(int position)
    {
        JobGroupSelected = position != 0;
        JobSelected = false;
        JobDropdown.ClearOptions();
        JobDropdown.SetValueWithoutNotify(0);
        JobDropdown.AddOptions(new[] { JobPrompt }.Concat(JobTable.JobsOf(position).Select(j => j.Name)));
    }

    public void OnJobChange(int position)
    {
        var jobs = JobTable.JobsOf(JobGroupDropdown.Value);
        JobSelected = position >= 1 && position <= jobs.Count;
        if (!JobSelected) return;
        var job = jobs[position - 1];
        CurrentJobIndex = job.JobCode;
        CurrentJobTypeIndex = job.JobTypeIndex;
    }

    /// <summary>The end-of-edit checks: 1 name, 2 level 1-300, 3 EXP above 0 and below 100, 4 hours 1-9999.</summary>
    public void GetIputValue(InputField input, int index)
    {
        var text = input.Text;
        switch (index)
        {
            case 1:
                NickNameValid = text.Length > 0;
                input.Color = NickNameValid ? UiColor.White : LightRed;
                break;
            case 2:
                LevelValid = TryWhole(text, out Input_Level) && Input_Level is >= 1 and <= 300;
                break;
            case 3:
                ExpValid = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out Input_Exp) && Input_Exp > 0 && Input_Exp < 100;
                break;
            case 4:
                PlayHourValid = TryWhole(text, out Input_Hour) && Input_Hour is >= 1 and <= 9999;
                break;
        }
    }

    /// <summary>A whole number as typed, "." as the decimal point on every machine.</summary>
    internal static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Add: only with every entry acceptable and the sheet loaded, once at a time; the page
    /// leaves when the sheet is stored and read back, else it stays and says so.
    /// </summary>
    public async Task AddCharacterClick()
    {
        if (!NickNameValid || !JobGroupSelected || !JobSelected || !ExpValid || !LevelValid || !PlayHourValid) return;
        if (saving) return;
        var character = new JobDetails
        {
            NickName = NickNameInput.Text,
            Level = { Input_Level },
            EXP = { Input_Exp },
            PlayHour = { Input_Hour },
            JobIndex = CurrentJobIndex,
            JobTypeIndex = CurrentJobTypeIndex,
            JobNameString = JobDropdown.CaptionText,
        };
        save = SheetSave.Begin(sheet => sheet.JobDetails.Add(character));
        if (save is null) return;
        saving = true;
        AddBtn.Interactable = false;
        AddBtn.Caption!.Value = SavingCaption;
        try
        {
            if (await SheetSave.Run(GetAddCharacterResult, GetUpdateSharedDataResult, GetInitCharacterDataResult))
                SwitchScreen(1);
            else
                GameDataManager.QueueMessage(ErrorKey.CharacterSaveFailed, ErrorText.CharacterSaveFailed, showNow: true);
        }
        finally
        {
            saving = false;
            AddBtn.Interactable = true;
            AddBtn.Caption!.Value = AddCaption;
            save = null;
        }
    }

    private SheetSave? save;

    /// <summary>Step 1: the list with the new character (and its totals).</summary>
    public Task<int> GetAddCharacterResult() => save!.WriteAsync();

    /// <summary>Step 2: the totals, stored with step 1's list.</summary>
    public Task<int> GetUpdateSharedDataResult() => save!.SharedDataAsync();

    /// <summary>Step 3: the stored sheet read back into the current one.</summary>
    public Task<int> GetInitCharacterDataResult() => save!.ReadBackAsync(AsyncInitCharacterData);

    public Task<DocumentSnapshot?> AsyncInitCharacterData() => save!.ReadAsync();
}
