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

    public Node RecordTemplate { get; }
    public Picture RowTemplate { get; }

    public EventPetManage()
        : base("Gacha_PetPanel", "寵物轉蛋歷史", 5, Choices,
            "選擇年份列出當年的寵物轉蛋，或輸入獎勵名稱搜尋各年份的紀錄；按「活動連結」開啟該次活動的網頁。")
    {
        RecordTemplate = Templates.Add(EventRecordBlock.RecordTemplate());
        RowTemplate = Templates.Add(EventRecordBlock.RowTemplate());
    }

    protected override string[]? Table => GameDataManager.PetCsv;

    protected override bool RefreshWhenHidden => true;

    public override void ShowContent(int index) =>
        ListYearOrQueue(index, ErrorKey.PetDataBroken, ErrorText.PetDataBroken, Build);

    // The prizes only: a keyword in the title finds nothing.
    public override void FindKeyWord() => SearchRecords(4, c => AnyNameHolds(c[2]), Build);

    private Node? Build(int index, string[] columns)
    {
        if (!HasColumns(index, columns, 4)) return null;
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
