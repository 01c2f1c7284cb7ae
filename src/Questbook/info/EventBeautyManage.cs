using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The beauty history over "Beauty.csv": per record the date, a link button and four lists of
/// three names, filled into the block by child position.
/// </summary>
public sealed class EventBeautyManage : EventHistoryManage
{
    private static readonly string[] Choices = { PromptChoice, AllChoice, "2019", "2020", "2021", "2022", "2023" };

    // Where each name list goes: (section child, first of its three name children, column).
    private static readonly (int Section, int First, int Column)[] Slots =
    {
        (2, 1, 1), (2, 5, 3), (4, 1, 2), (4, 5, 4),
    };

    // The order in which a name position is tested against the keyword.
    private static readonly int[] SearchColumns = { 1, 3, 2, 4 };

    public Node RecordTemplate { get; }

    /// <summary>A second template that nothing uses.</summary>
    public Node SpareTemplate { get; }

    public EventBeautyManage()
        : base("Gacha_BeautyPanel", "美容轉蛋歷史", 4, Choices,
            "選擇年份或「全部」列出美容轉蛋，或輸入髮型、臉型名稱搜尋；按「活動連結」開啟該次活動的網頁。")
    {
        RecordTemplate = Templates.Add(BuildTemplate());
        SpareTemplate = Templates.Add(new Node("SpareTemplate"));
    }

    protected override string[]? Table => GameDataManager.BeautyCsv;

    public override void ShowContent(int index)
    {
        if (EventTable.IsEmpty(Table))
        {
            SetEmpty(MissingReason);
            return;
        }
        ClearList();
        if (!TryChoice(index, out var year)) return;
        ListRecords(year, Build);
    }

    public override void FindKeyWord()
    {
        if (EventTable.IsEmpty(Table)) return;
        SearchRecords(5, Matches, Build);
    }

    /// <summary>Does nothing; nothing calls it.</summary>
    public void SwitchContent()
    {
    }

    private bool Matches(string[] columns)
    {
        var lists = new string[5][];
        for (var c = 1; c <= 4; c++) lists[c] = EventTable.Names(columns[c]);
        for (var k = 0; k < lists[1].Length; k++)
            foreach (var c in SearchColumns)
                if (k < lists[c].Length && lists[c][k].Contains(InputWord, StringComparison.Ordinal)) return true;
        return false;
    }

    private Node? Build(int index, string[] columns)
    {
        if (!HasColumns(index, columns, 5)) return null;
        var lists = new string[5][];
        for (var c = 1; c <= 4; c++) lists[c] = EventTable.Names(columns[c]);
        if (lists[1].Length != 3 || lists[2].Length < 3 || lists[3].Length < 3 || lists[4].Length < 3)
        {
            SkipRecord(index, "a name list without its three names");
            return null;
        }
        var block = RecordTemplate.Instantiate();
        var header = block.GetChild(0);
        header.GetChild<Text>(0).Value = EventRecordBlock.DatePrefix + columns[0];
        EventRecordBlock.WireLink(header.GetChild<Button>(1), columns, 5);
        foreach (var (section, first, column) in Slots)
            for (var k = 0; k < 3; k++)
                block.GetChild(section).GetChild<Text>(first + k).Value = lists[column][k];
        return block;
    }

    // Child 0 the header (date, link), 1 and 3 section titles, 2 and 4 the sections: a label,
    // three names, a label, three names.
    private static Node BuildTemplate()
    {
        var block = new Node("BeautyBlock");
        var header = block.Add(new Node("Header"));
        header.Add(new Text("DateText", "", 32, "Font32") { RichText = false });
        PageLayout.AddButton(header, "LinkBtn", "活動連結");
        foreach (var (title, name) in new[] { ("男生", "Male"), ("女生", "Female") })
        {
            block.Add(new Text(name + "Title", title, 32, "Font32") { Bold = true });
            var section = block.Add(new Node(name + "Section"));
            section.Add(new Text("HairLabel", "髮型", 28, "Font28") { Bold = true });
            for (var k = 1; k <= 3; k++) section.Add(new Text("Hair" + k, "", 28, "Font28") { RichText = false });
            section.Add(new Text("FaceLabel", "臉型", 28, "Font28") { Bold = true });
            for (var k = 1; k <= 3; k++) section.Add(new Text("Face" + k, "", 28, "Font28") { RichText = false });
        }
        return block;
    }
}
