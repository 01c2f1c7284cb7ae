using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The older golden-apple page over "Apple.csv": per record the date and one row per prize,
/// with its rate when the record has rates. The hub holds it but offers no way to it.
/// </summary>
public sealed class EventFashionManage : EventHistoryManage
{
    /// <summary>The rate a row keeps when its record has no rates.</summary>
    public const string NoRate = "未公布";

    private static readonly string[] Choices = { PromptChoice, AllChoice, "2019", "2020", "2021", "2022", "2023" };

    public Node RecordTemplate { get; }
    public Picture RowTemplate { get; }

    public EventFashionManage()
        : base("Gacha_FashionPanel", "黃金蘋果歷史（舊版）", 3, Choices,
            "選擇年份或「全部」列出黃金蘋果，或輸入道具名稱搜尋。")
    {
        RecordTemplate = Templates.Add(EventRecordBlock.RecordTemplate());
        RowTemplate = Templates.Add(EventRecordBlock.RowTemplate(NoRate));
    }

    protected override string[]? Table => GameDataManager.AppleCsv;

    public override void ShowContent(int index)
    {
        if (!TryChoice(index, out var year)) return;
        ListRecords(year, Build);
    }

    public override void FindKeyWord() => SearchRecords(3, c => AnyNameHolds(c[1]), Build);

    // It reads columns 0 to 2 only: no headings, no colour, no gold box.
    private Node? Build(int index, string[] columns)
    {
        if (!HasColumns(index, columns, 3)) return null;
        var prizes = EventTable.Names(columns[1]);
        var rates = EventTable.Rates(columns[2]);
        if (!EventTable.RatesCover(prizes, rates))
        {
            SkipRecord(index, "fewer rates than prizes");
            return null;
        }
        var block = EventRecordBlock.NewBlock(RecordTemplate, columns[0]);
        for (var k = 0; k < prizes.Length; k++)
            EventRecordBlock.AddRow(block, RowTemplate, prizes[k], rates.Length == 0 ? null : rates[k]);
        return block;
    }
}
