using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The record block and the name-and-rate row that the golden-apple, pet and older golden-apple
/// pages list. A block's first child is its header (child 0 the date text, child 1 the link
/// button); the rows follow it. A row's first child is the name, its second the rate.
/// </summary>
public static class EventRecordBlock
{
    /// <summary>The background of a heading row: (150, 250, 150, 200) / 255.</summary>
    public static readonly UiColor HeadingColor = UiColor.FromBytes(150, 250, 150, 200);

    public const string DatePrefix = "日期: ";
    public const string RateHeading = "機率";

    public static Node RecordTemplate()
    {
        var block = new Node("RecordBlock");
        var header = block.Add(new Node("Header"));
        header.Add(new Text("DateText", "", 32, "Font32") { RichText = false });
        var link = PageLayout.AddButton(header, "LinkBtn", "活動連結");
        link.SetActive(false);
        return block;
    }

    public static Picture RowTemplate(string rate = "")
    {
        var row = new Picture("RecordRow");
        row.Add(new Text("NameText", "", 28, "Font28") { RichText = false });
        row.Add(new Text("RateText", rate, 28, "Font28") { RichText = false, Align = TextAlign.Right });
        return row;
    }

    /// <summary>A copy of the block template with its date filled.</summary>
    public static Node NewBlock(Node template, string date)
    {
        var block = template.Instantiate();
        block.GetChild(0).GetChild<Text>(0).Value = DatePrefix + date;
        return block;
    }

    /// <summary>Appends a copy of the row template; a null rate leaves the template's rate text.</summary>
    public static Picture AddRow(Node block, Picture template, string name, string? rate, UiColor? background = null)
    {
        var row = template.Instantiate<Picture>();
        row.GetChild<Text>(0).Value = name;
        if (rate is not null) row.GetChild<Text>(1).Value = rate;
        if (background is { } color) row.Color = color;
        block.AddChild(row);
        return row;
    }

    /// <summary>A heading row and one row per name with the rate at its position (blank without rates).</summary>
    public static void AddSection(Node block, Picture template, string heading, string[] names, string[] rates)
    {
        AddRow(block, template, heading, RateHeading, HeadingColor);
        for (var k = 0; k < names.Length; k++)
            AddRow(block, template, names[k], rates.Length == 0 ? "" : rates[k]);
    }

    /// <summary>
    /// Points a link button at a table's link column: only an absolute http or https link opens,
    /// through the runtime's browser; without one the button is there but opens nothing.
    /// </summary>
    public static void WireLink(Button button, string[] columns, int column)
    {
        var link = column < columns.Length ? columns[column] : "";
        var usable = LinkFilter.TryParse(link, out _);
        button.Interactable = usable;
        if (usable) button.OnClick.AddListener(() => GameTaskCenter.OpenURL(link));
    }
}
