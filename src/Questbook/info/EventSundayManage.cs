using System.Globalization;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The Sunday history over "Sunday.csv": one row per Sunday with its three bonuses, by year or
/// keyword, and statistics of how often each kind of bonus came and when it last came.
/// </summary>
public sealed class EventSundayManage : EventHistoryManage
{
    public const string NoBonus = "無";

    private static readonly string[] Choices = { PromptChoice, AllChoice, "2020", "2021", "2022", "2023" };

    public Button StatisticBtn { get; }

    /// <summary>One Sunday: child 0 holds the title text, child 1 the three bonus texts.</summary>
    public Node RowTemplate { get; }

    /// <summary>One bonus type: child 0 holds the type text, child 1 the count text.</summary>
    public Node StatisticRowTemplate { get; }

    public int[] TimeCount = new int[SundayBuffType.Count];
    public int[] LastRecord = new int[SundayBuffType.Count];
    public string[] FullList = Array.Empty<string>();

    public EventSundayManage()
        : base("Attend_SundayPanel", "星期天活動歷史", 2, Choices,
            "選擇年份或「全部」列出每個星期天的三項獎勵，或輸入關鍵字搜尋；「統計」列出每種獎勵出現的次數與上次出現的日期。")
    {
        StatisticBtn = PageLayout.AddButton(SearchBar, "StatisticBtn", "統計");

        RowTemplate = Templates.Add(new Node("SundayRow"));
        RowTemplate.Add(new Node("TitleBox")).Add(new Text("TitleText", "", 32, "Font32") { RichText = false, Bold = true });
        var bonuses = RowTemplate.Add(new Node("BonusBox"));
        for (var k = 1; k <= 3; k++) bonuses.Add(new Text("Bonus" + k + "Text", "", 28, "Font28") { RichText = false });

        StatisticRowTemplate = Templates.Add(new Node("StatisticRow"));
        StatisticRowTemplate.Add(new Node("TypeBox")).Add(new Text("TypeText", "", 32, "Font32") { RichText = false, Bold = true });
        StatisticRowTemplate.Add(new Node("CountBox")).Add(new Text("CountText", "", 28, "Font28") { RichText = false });
    }

    protected override string[]? Table => GameDataManager.SundayCsv;

    protected override void WireHelp()
    {
        AdvanceBtn!.OnClick.AddListener(() => SwitchScreen(1));
        AdvanceReturnBtn!.OnClick.AddListener(() => SwitchScreen(2));
        StatisticBtn.OnClick.AddListener(ShowStatistic);
    }

    protected override void AfterInit() => FullList = SundayBuffType.Names.ToArray();

    public override void ShowContent(int index)
    {
        if (!TryChoice(index, out var year)) return;
        if (year is not null) KeyWordInput.SetTextWithoutNotify("");
        ListRecords(year, Row);
    }

    public override void FindKeyWord() => SearchRecords(4, c =>
        c[1].Contains(InputWord, StringComparison.Ordinal)
        || c[2].Contains(InputWord, StringComparison.Ordinal)
        || c[3].Contains(InputWord, StringComparison.Ordinal), Row);

    /// <summary>
    /// Counts, over the whole table, how often each bonus type came and the newest line that
    /// held it, then lists the types 1 to 32 but 28 and 30.
    /// </summary>
    public void ShowStatistic()
    {
        ClearList();
        YearDropdown.SetValueWithoutNotify(0);
        KeyWordInput.SetTextWithoutNotify("");
        TimeCount = new int[SundayBuffType.Count];
        LastRecord = new int[SundayBuffType.Count];
        var lines = Table;
        if (EventTable.IsEmpty(lines))
        {
            SetEmpty(MissingReason);
            return;
        }
        Span<int> types = stackalloc int[3];
        foreach (var (i, line) in EventTable.NewestFirst(lines))
        {
            if (!TryReadTypes(line, types))
            {
                SkipRecord(i, "no three bonus numbers from 0 to 100 in column 4");
                continue;
            }
            foreach (var t in types) TimeCount[t]++;
            foreach (var t in types)
                if (LastRecord[t] == 0) LastRecord[t] = i;
        }
        foreach (var t in SundayBuffType.Listed)
        {
            var row = StatisticRowTemplate.Instantiate();
            row.GetChild(0).GetChild<Text>(0).Value = "類型: " + FullList[t];
            var last = LastRecord[t] == 0 ? NoBonus : EventTable.Columns(lines![LastRecord[t]])[0];
            row.GetChild(1).GetChild<Text>(0).Value =
                "出現次數: " + TimeCount[t].ToString(CultureInfo.InvariantCulture) + "次 " + "上次出現: " + last;
            Append(row);
        }
        GameTaskCenter.CheckFontSize(ContentTranform);
    }

    /// <summary>
    /// The first three numbers of column 4; false for a line with fewer than five columns or
    /// whose column 4 does not start with three whole numbers from 0 to 100. Later parts are ignored.
    /// </summary>
    public static bool TryReadTypes(string line, Span<int> types)
    {
        var columns = EventTable.Columns(line);
        if (columns.Length < 5) return false;
        var parts = columns[4].Split('.');
        if (parts.Length < 3) return false;
        for (var k = 0; k < 3; k++)
        {
            if (!int.TryParse(parts[k], NumberStyles.None, CultureInfo.InvariantCulture, out var t) || t >= SundayBuffType.Count)
                return false;
            types[k] = t;
        }
        return true;
    }

    private Node? Row(int index, string[] columns)
    {
        if (!HasColumns(index, columns, 4)) return null;
        var row = RowTemplate.Instantiate();
        row.GetChild(0).GetChild<Text>(0).Value = columns[0];
        var bonuses = row.GetChild(1);
        bonuses.GetChild<Text>(0).Value = "1: " + columns[1];
        bonuses.GetChild<Text>(1).Value = "2: " + columns[2];
        bonuses.GetChild<Text>(2).Value = "3: " + (columns[3].Length == 0 ? NoBonus : columns[3]);
        return row;
    }
}
