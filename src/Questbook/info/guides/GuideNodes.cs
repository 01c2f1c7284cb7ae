using System.Reflection;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info.Guides;

/// <summary>
/// Builds a guide's nodes from its text, as the layout would hold them, and ties the page's
/// fields to them by name.
/// </summary>
public static class GuideNodes
{
    /// <summary>Font tags of the guides' texts (sized by the text step like every page's).</summary>
    public const string HeaderFont = "Font36", ParagraphFont = "Font32", CaptionFont = "Font28";

    /// <summary>
    /// Adds the blocks under <paramref name="parent"/> in reading order: a paragraph is a text;
    /// a picture is a node "&lt;Widget&gt;Figure" holding the picture and its caption; a button
    /// holds its caption text.
    /// </summary>
    public static void AddBlocks(Node parent, IEnumerable<GuideBlock> blocks)
    {
        foreach (var block in blocks)
        {
            switch (block.Kind)
            {
                case GuideBlockKind.Paragraph:
                    parent.Add(new Text("Paragraph", block.Text, 32, ParagraphFont));
                    break;
                case GuideBlockKind.Picture:
                    var figure = parent.Add(new Node(block.Widget + "Figure"));
                    figure.Add(new Picture(block.Widget!));
                    figure.Add(new Text(block.Widget + "Caption", block.Text, 28, CaptionFont));
                    break;
                case GuideBlockKind.Button:
                    PageLayout.AddButton(parent, block.Widget!, block.Text);
                    break;
            }
        }
    }

    /// <summary>
    /// A folding section's two forms under <paramref name="parent"/>, named by its word:
    /// the folded form "&lt;Word&gt;HiddenGroup" holding the open button "&lt;Word&gt;ShowBtn",
    /// then the open form "&lt;Word&gt;ShowGroup" whose first child is its header row (holding the
    /// fold button "&lt;Word&gt;HiddenBtn") and whose second holds the section's blocks.
    /// </summary>
    public static GuideFoldSection AddFoldSection(Node parent, string word, int number, GuideSection section)
    {
        var folded = parent.Add(new Node(word + "HiddenGroup"));
        var open = PageLayout.AddButton(folded, word + "ShowBtn", section.Header);
        var shown = parent.Add(new Node(word + "ShowGroup"));
        var header = shown.Add(new Node(word + "Header"));
        var fold = PageLayout.AddButton(header, word + "HiddenBtn", section.Header);
        var body = shown.Add(new Node(word + "Body"));
        AddBlocks(body, section.Blocks);
        foreach (var caption in new[] { open.Caption!, fold.Caption! })
        {
            caption.Tag = HeaderFont;
            caption.FontSize = 36;
        }
        shown.SetActive(false);
        return new GuideFoldSection(word, number, fold, open, folded, shown);
    }

    /// <summary>
    /// Sets every public node field of <paramref name="page"/> still empty to the node of the
    /// same name on or below <paramref name="root"/> (the fields its classes below the page base
    /// declare). A field whose node the text does not
    /// place is a fault of the guide's text, so it fails at once.
    /// </summary>
    public static void BindFields(object page, Node root)
    {
        // Only the fields the guide pages declare: the page base's references are the layer's to set.
        var fields = new List<FieldInfo>();
        for (var t = page.GetType(); t is not null && t != typeof(PanelManageBase) && t != typeof(object); t = t.BaseType)
            fields.InsertRange(0, t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly));
        foreach (var field in fields)
        {
            if (!typeof(Node).IsAssignableFrom(field.FieldType) || field.GetValue(page) is not null) continue;
            var node = root.FindByName(field.Name);
            if (node is null || !field.FieldType.IsInstanceOfType(node))
                throw new InvalidOperationException($"{page.GetType().Name}: the guide text places no {field.FieldType.Name} named {field.Name}.");
            field.SetValue(page, node);
        }
    }

    /// <summary>Loads the pictures in the table's order: each widget gets the packaged picture at its path.</summary>
    public static void LoadPictures(Node root, IEnumerable<(string Widget, string Path)> pictures)
    {
        foreach (var (widget, path) in pictures)
            if (root.FindByName(widget) is Picture picture) picture.Path = path;
    }
}

/// <summary>
/// One folding section of a guide page: its word, its number in the page's order, its fold and
/// open buttons and its folded and open forms.
/// </summary>
public sealed record GuideFoldSection(string Word, int Number, Button HiddenBtn, Button ShowBtn, Node HiddenGroup, Node ShowGroup)
{
    /// <summary>The open form's header row (its first child).</summary>
    public Node Header => ShowGroup.GetChild(0);

    /// <summary>The open form's text, pictures and buttons.</summary>
    public Node Body => ShowGroup.GetChild(1);

    public bool IsOpen => ShowGroup.ActiveSelf;

    public void Fold()
    {
        HiddenGroup.SetActive(true);
        ShowGroup.SetActive(false);
    }

    public void Open()
    {
        HiddenGroup.SetActive(false);
        ShowGroup.SetActive(true);
    }
}
