using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The pet history over "Pet.csv": per record the date, a link button to the record's page, a
/// heading with the record's title and one row per prize with its rate.
/// </summary>
public sealed class EventPetManage : EventHistoryManage
{
    public const string TitlePrefix = "標題: ";

    private static readonly string[] Choices = { PromptChoice, "2019", "2020", "2021", "2022", "2023" };

    public readonly Node RecordTemplate;
    public readonly Picture RowTemplate;

    public EventPetManage()
        : base("Gacha_PetPanel", "寵物轉蛋歷史", 5, Choices,
            "選擇年份列出當年的寵物轉蛋，或輸入獎勵名稱搜尋各年份的紀錄；按「活動連結」開啟該次活動的網頁。")
    {
        RecordTemplate = Templates.Add(EventRecordBlock.RecordTemplate());
        RowTemplate = Templates.Add(EventRecordBlock.RowTemplate());
    }

    protected override string[]? Table => GameDataManager.PetCsv;

    protected override bool RefreshWhenHidden => true;

    public override void ShowContent(int index)
    {
        if (EventTable.IsEmpty(Table))
        {
            GameDataManager.QueueMessage(ErrorKey.PetDataBroken, ErrorText.PetDataBroken);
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
            if (columns.Length < 4)
            {
                SkipRecord(i, "fewer than four columns");
                continue;
            }
            // The prizes only: a keyword in the title finds nothing.
            if (!EventTable.Names(columns[2]).Any(n => n.Contains(InputWord, StringComparison.Ordinal))) continue;
            if (Build(i, columns) is { } block) Append(block);
        }
        SetSearchEmpty();
    }

    private Node? Build(int index, string[] columns)
    {
        if (columns.Length < 4)
        {
            SkipRecord(index, "fewer than four columns");
            return null;
        }
        var prizes = EventTable.Names(columns[2]);
        var rates = EventTable.Rates(columns[3]);
        if (!EventTable.RatesCover(prizes, rates))
        {
            SkipRecord(index, "fewer rates than prizes");
            return null;
        }
        var block = EventRecordBlock.NewBlock(RecordTemplate, columns[0]);
        var link = block.GetChild(0).GetChild<Button>(1);
        link.SetActive(true);
        EventRecordBlock.WireLink(link, columns, 4);
        EventRecordBlock.AddSection(block, RowTemplate, TitlePrefix + columns[1], prizes, rates);
        return block;
    }
}
