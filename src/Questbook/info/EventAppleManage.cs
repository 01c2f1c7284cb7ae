/*
 * Lists golden-apple records by year or by prize name, using the list, search and loading code of
 * EventHistoryManage. ShowContent and FindKeyWord both pass Build to the base class, which calls
 * it for each candidate record and appends the block it returns. A null from Build leaves that
 * record out and lets the listing go on.
 */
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

    /// <summary>
    /// There is no AllChoice here, so a listing covers one year. The base class takes 2023 as the
    /// last fixed year and adds later years found in the loaded table.
    /// </summary>
    private static readonly string[] Choices = { PromptChoice, "2019", "2020", "2021", "2022", "2023" };

    public Node RecordTemplate { get; }
    public Picture RowTemplate { get; }

    public EventAppleManage()
        : base("Gacha_ApplePanel", "黃金蘋果歷史", 3, Choices,
            "選擇年份列出當年的黃金蘋果，或輸入道具名稱搜尋各年份的黃金蘋果產物。")
    {
        RecordTemplate = Templates.Add(EventRecordBlock.RecordTemplate());
        RowTemplate = Templates.Add(EventRecordBlock.RowTemplate());
    }

    protected override string[]? Table => GameDataManager.AppleCsv;

    /// <summary>
    /// Makes OnDisable run RefreshPanel too, so records, keyword and year choice are dropped on
    /// hiding.
    /// </summary>
    protected override bool RefreshWhenHidden => true;

    public override void ShowContent(int index) =>
        ListYearOrQueue(index, ErrorKey.AppleDataBroken, ErrorText.AppleDataBroken, Build);

    // Only the golden-apple prizes are searched, not the gold box's.
    public override void FindKeyWord() => SearchRecords(5, c => AnyNameHolds(c[1]), Build);

    private Node? Build(int index, string[] columns)
    {
        // Five columns are needed because columns[4] is read below, even for a record without a
        // gold box.
        if (!HasColumns(index, columns, 5)) return null;
        var prizes = EventTable.Names(columns[1]);
        var rates = EventTable.Rates(columns[2]);
        var hasBox = columns[3].Length > 0;
        var box = hasBox ? EventTable.Names(columns[3]) : Array.Empty<string>();
        var boxRates = EventTable.Rates(columns[4]);
        // Both lists are checked before any node is made, so a failing gold box leaves out the
        // whole record, golden-apple prizes included.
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
