using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The golden-apple history over "Apple.csv": per record the date, the golden-apple prizes
/// with their rates and, when the record has one, the lucky gold box's prizes.
/// </summary>
public sealed class EventAppleManage : EventHistoryManage
{
    public const string AppleHeading = "黃金蘋果產物";
    public const string GoldBoxHeading = "幸運的金箱子";

    private static readonly string[] Choices = { PromptChoice, "2019", "2020", "2021", "2022", "2023" };

    public readonly Node RecordTemplate;
    public readonly Picture RowTemplate;

    public EventAppleManage()
        : base("Gacha_ApplePanel", "黃金蘋果歷史", 3, Choices,
            "選擇年份列出當年的黃金蘋果，或輸入道具名稱搜尋各年份的黃金蘋果產物。")
    {
        RecordTemplate = Templates.Add(EventRecordBlock.RecordTemplate());
        RowTemplate = Templates.Add(EventRecordBlock.RowTemplate());
    }

    protected override string[]? Table => GameDataManager.AppleCsv;

    protected override bool RefreshWhenHidden => true;

    public override void ShowContent(int index)
    {
        if (EventTable.IsEmpty(Table))
        {
            GameDataManager.QueueMessage(ErrorKey.AppleDataBroken, ErrorText.AppleDataBroken);
            SetEmpty(EventEmptyState.Unloaded);
            return;
        }
        if (!TryChoice(index, out var year) || year is null) return;
        foreach (var (i, line) in EventTable.NewestFirst(Table))
        {
            var columns = EventTable.Columns(line);
            if (EventTable.Year(columns[0]) != year) continue;
            if (Build(i, columns) is { } block) Append(block);
        }
        SetListingEmpty(year);
    }

    public override void FindKeyWord()
    {
        if (InputWord.Length == 0) return;
        ClearList();
        foreach (var (i, line) in EventTable.NewestFirst(Table))
        {
            var columns = EventTable.Columns(line);
            if (columns.Length < 5)
            {
                SkipRecord(i, "fewer than five columns");
                continue;
            }
            // Only the golden-apple prizes are searched, not the gold box's.
            if (!EventTable.Names(columns[1]).Any(n => n.Contains(InputWord, StringComparison.Ordinal))) continue;
            if (Build(i, columns) is { } block) Append(block);
        }
        SetSearchEmpty();
    }

    private Node? Build(int index, string[] columns)
    {
        if (columns.Length < 5)
        {
            SkipRecord(index, "fewer than five columns");
            return null;
        }
        var prizes = EventTable.Names(columns[1]);
        var rates = EventTable.Rates(columns[2]);
        var hasBox = columns[3].Length > 0;
        var box = hasBox ? EventTable.Names(columns[3]) : Array.Empty<string>();
        var boxRates = EventTable.Rates(columns[4]);
        if (!EventTable.RatesCover(prizes, rates) || !EventTable.RatesCover(box, boxRates))
        {
            SkipRecord(index, "fewer rates than prizes");
            return null;
        }
        var block = EventRecordBlock.NewBlock(RecordTemplate, columns[0]);
        EventRecordBlock.AddSection(block, RowTemplate, AppleHeading, prizes, rates);
        if (hasBox) EventRecordBlock.AddSection(block, RowTemplate, GoldBoxHeading, box, boxRates);
        return block;
    }
}
