using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The page every event history shares: a year selector and a keyword search over one
/// downloaded table, listed newest first. Each showing empties the list and reloads the table
/// from its local file, or downloads it when it is missing and loads it as soon as it arrives.
/// </summary>
public abstract class EventHistoryManage : PanelManageBase
{
    /// <summary>The year choice that lists every record.</summary>
    public const string AllChoice = "全部";

    public const string PromptChoice = "年份";

    public Text TitleText { get; }
    public Node SearchBar { get; }
    public Text YearLabel { get; }
    public Dropdown YearDropdown { get; }
    public Text KeyWordLabel { get; }
    public InputField KeyWordInput { get; }
    public Button SearchBtn { get; }
    public ScrollView ContentScroll { get; }
    public Node ContentTranform { get; }
    public Text EmptyText { get; }
    public Text HelpText { get; }

    /// <summary>The dropdown's choices: the page's own, then every later year the loaded table holds.</summary>
    public List<string> YearList = new();

    /// <summary>The keyword of the last finished edit; cleared on each showing.</summary>
    public string InputWord = "";

    private readonly string[] fixedChoices;
    private readonly int lastFixedYear;
    private string emptyReason = EventEmptyState.Hint;
    private string missingReason = EventEmptyState.Unloaded;

    protected EventHistoryManage(string pageName, string title, int csvType, string[] yearChoices, string help)
    {
        CsvType = csvType;
        fixedChoices = yearChoices;
        lastFixedYear = yearChoices.Select(c => int.TryParse(c, out var y) ? y : 0).Max();

        Page = new Panel(pageName);
        TitleText = PageLayout.AddTitle(Page, title);
        AdvanceBtn = PageLayout.AddButton(Page, "AdvanceBtn", "說明");
        SearchBar = Page.Add(new Node("SearchBar"));
        YearLabel = SearchBar.Add(new Text("YearLabel", "年份", 32, "Font32"));
        YearDropdown = SearchBar.Add(new Dropdown("YearDropdown"));
        KeyWordLabel = SearchBar.Add(new Text("KeyWordLabel", "關鍵字", 32, "Font32"));
        KeyWordInput = SearchBar.Add(new InputField("KeyWordInput", "輸入關鍵字"));
        SearchBtn = PageLayout.AddButton(SearchBar, "SearchBtn", "搜尋");
        ContentScroll = Page.Add(new ScrollView("ContentScroll"));
        ContentTranform = ContentScroll.Content;
        EmptyText = Page.Add(new Text("EmptyText", emptyReason, 28, "Font28"));
        ReturnBtn = PageLayout.AddReturnButton(Page);

        AdvancePanel = Page.Add(new Panel("AdvancePanel"));
        HelpText = AdvancePanel.Add(new Text("HelpText", help, 28, "Font28"));
        AdvanceReturnBtn = PageLayout.AddButton(AdvancePanel, "AdvanceReturnBtn", "關閉");
        AdvancePanel.SetActive(false);

        // Templates live hidden in the page, so the text-size setting reaches them as it reaches
        // the page, and listed copies keep the current sizes.
        Templates = Page.Add(new Node("Templates"));
        Templates.SetActive(false);

        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    /// <summary>The hidden holder of the page's row and record templates.</summary>
    public Node Templates { get; }

    public Panel Page { get; }

    /// <summary>The table's CsvType: 2 Sunday, 3 Apple, 4 Beauty, 5 Pet.</summary>
    public int CsvType { get; }

    /// <summary>The running or last load of the table; tests wait on it.</summary>
    public Task LoadTask { get; private set; } = Task.CompletedTask;

    /// <summary>The table's lines as last loaded, header first; null until loaded.</summary>
    protected abstract string[]? Table { get; }

    /// <summary>Golden apple and pet reset their list when hidden as well as when shown.</summary>
    protected virtual bool RefreshWhenHidden => false;

    /// <summary>Lists the records of the choice at <paramref name="index"/>.</summary>
    public abstract void ShowContent(int index);

    /// <summary>Lists every record that holds <see cref="InputWord"/>.</summary>
    public abstract void FindKeyWord();

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        WireHelp();
        KeyWordInput.OnEndEdit.AddListener(GetInput);
        SearchBtn.OnClick.AddListener(FindKeyWord);
        YearList = new List<string>(fixedChoices);
        YearDropdown.OnValueChanged.AddListener(GetYearValue);
        YearDropdown.ListHeight = (int)(0.28 * Screen.Height);
        YearDropdown.ItemHeight = (int)(0.07 * Screen.Height);
        YearDropdown.SetOptionsWithoutNotify(YearList);
        AfterInit();
    }

    /// <summary>The help buttons; the Sunday page wires its statistics button after them.</summary>
    protected virtual void WireHelp()
    {
        AdvanceReturnBtn!.OnClick.AddListener(() => SwitchScreen(2));
        AdvanceBtn!.OnClick.AddListener(() => SwitchScreen(1));
    }

    protected virtual void AfterInit()
    {
    }

    public override void RefreshPanel()
    {
        ClearList();
        YearDropdown.SetValueWithoutNotify(0);
        InputWord = "";
        SetEmpty(EventEmptyState.Hint);
    }

    public override void SwitchScreen(int Type)
    {
        if (Type == 1) AdvancePanel?.SetActive(true);
        else if (Type == 2) AdvancePanel?.SetActive(false);
    }

    public void GetInput(string text) => InputWord = text ?? "";

    public void GetYearValue(int index)
    {
        if (index == 0) return;
        ClearList();
        KeyWordInput.SetTextWithoutNotify("");
        ShowContent(index);
    }

    /// <summary>Loads the table from its local file, or downloads it and loads it on arrival.</summary>
    public Task LoadData() => LoadTask = LoadAsync();

    private async Task LoadAsync()
    {
        var path = CsvTable.For(CsvType)!.LocalPath();
        if (!File.Exists(path))
        {
            // Offline there is nothing to fetch from: say so rather than try.
            if (PlatformServices.Runtime.InternetReachability == NetworkReachability.NotReachable)
            {
                Loaded(offline: true);
                return;
            }
            SetEmptyAboutData(EventEmptyState.Downloading);
            try
            {
                await GameTaskCenter.GetCsvTask(CsvType);
            }
            catch (Exception e)
            {
                // The table stays as it was; the page says so in its empty line.
                Log.Warning($"Event table {CsvType} not downloaded: {e.Message}");
                Loaded(offline: false);
                return;
            }
        }
        try
        {
            await GameTaskCenter.ReadCsvFile(CsvType);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Event table {CsvType} could not be read: {e.Message}");
        }
        Loaded(offline: false);
    }

    // After each load: offer the table's later years and say what the empty list is waiting for.
    private void Loaded(bool offline)
    {
        YearList = new List<string>(fixedChoices);
        YearList.AddRange(EventTable.YearsAfter(Table, lastFixedYear));
        YearDropdown.SetOptionsWithoutNotify(YearList);
        missingReason = offline ? EventEmptyState.Offline : EventEmptyState.Unloaded;
        SetEmptyAboutData(EventTable.IsEmpty(Table) ? missingReason : EventEmptyState.Hint);
    }

    /// <summary>The year a choice selects, or null for every record; false for the prompt and unknown indices.</summary>
    protected bool TryChoice(int index, out string? year)
    {
        year = null;
        if (index <= 0 || index >= YearList.Count) return false;
        var choice = YearList[index];
        if (choice == AllChoice) return true;
        year = choice;
        return true;
    }

    /// <summary>Removes every listed record and brings the list back to its top.</summary>
    protected void ClearList()
    {
        ContentTranform.ClearChildren();
        ContentScroll.VerticalPosition = 1f;
    }

    /// <summary>Appends a record and hides the empty line.</summary>
    protected void Append(Node record)
    {
        ContentTranform.AddChild(record);
        EmptyText.SetActive(false);
    }

    /// <summary>Shows the reason when nothing is listed.</summary>
    protected void SetEmpty(string reason)
    {
        emptyReason = reason;
        EmptyText.Value = reason;
        EmptyText.SetActive(ContentTranform.ChildCount == 0);
    }

    // A finished load may replace only what the line said about the data, never a listing's result.
    private void SetEmptyAboutData(string reason)
    {
        if (ContentTranform.ChildCount == 0 && EventEmptyState.IsAboutData(emptyReason)) SetEmpty(reason);
    }

    /// <summary>Why the table is not there: offline, or not downloaded.</summary>
    protected string MissingReason => missingReason;

    /// <summary>The reason after a listing that may have found nothing.</summary>
    protected void SetListingEmpty(string? year) =>
        SetEmpty(EventTable.IsEmpty(Table) ? missingReason
            : year is null ? EventEmptyState.NoRecords : EventEmptyState.NoRecordsThisYear);

    /// <summary>The reason after a search that may have found nothing.</summary>
    protected void SetSearchEmpty() =>
        SetEmpty(EventTable.IsEmpty(Table) ? missingReason : EventEmptyState.NoMatch);

    /// <summary>A record that breaks the table's rules is left out, and the rest is listed.</summary>
    protected void SkipRecord(int index, string why) =>
        Log.Warning($"Event table {CsvType}, line {index}: {why}; record skipped");

    /// <summary>Whether a record has the columns it needs; one that lacks them is skipped.</summary>
    protected bool HasColumns(int index, string[] columns, int needed)
    {
        if (columns.Length >= needed) return true;
        SkipRecord(index, $"{columns.Length} of {needed} columns");
        return false;
    }

    /// <summary>Appends, newest first, every record of the year (every record for null) that builds.</summary>
    protected void ListRecords(string? year, Func<int, string[], Node?> build)
    {
        foreach (var (i, line) in EventTable.NewestFirst(Table))
        {
            var columns = EventTable.Columns(line);
            // Records of other years are passed over before their other columns are looked at.
            if (year is not null && EventTable.Year(columns[0]) != year) continue;
            if (build(i, columns) is { } record) Append(record);
        }
        SetListingEmpty(year);
    }

    /// <summary>
    /// The listing of the pages without "全部": an empty table queues the page's message, without
    /// asking for it to be shown (a waiting one stays); otherwise the chosen year is listed.
    /// </summary>
    protected void ListYearOrQueue(int index, int key, string message, Func<int, string[], Node?> build)
    {
        if (EventTable.IsEmpty(Table))
        {
            GameDataManager.QueueMessage(key, message);
            SetEmpty(missingReason);
            return;
        }
        if (TryChoice(index, out var year) && year is not null) ListRecords(year, build);
    }

    /// <summary>
    /// The keyword search: nothing without a keyword; otherwise the list is replaced by every
    /// record, of any year, that has its columns, matches and builds, newest first.
    /// </summary>
    protected void SearchRecords(int needed, Func<string[], bool> matches, Func<int, string[], Node?> build)
    {
        if (InputWord.Length == 0) return;
        ClearList();
        foreach (var (i, line) in EventTable.NewestFirst(Table))
        {
            var columns = EventTable.Columns(line);
            if (!HasColumns(i, columns, needed) || !matches(columns)) continue;
            if (build(i, columns) is { } record) Append(record);
        }
        SetSearchEmpty();
    }

    /// <summary>Whether a name of the list contains the keyword (exact, case-sensitive).</summary>
    protected bool AnyNameHolds(string column) =>
        EventTable.Names(column).Any(n => n.Contains(InputWord, StringComparison.Ordinal));

    protected override void OnEnable()
    {
        RefreshPanel();
        _ = LoadData();
    }

    protected override void OnDisable()
    {
        if (RefreshWhenHidden) RefreshPanel();
    }

    /// <summary>A text from a table: shown as stored, its tags never styling the page.</summary>
    protected static Text TableText(string name, int size, string tag, string value = "") =>
        new(name, value, size, tag) { RichText = false };
}
