using Questbook.Ui;

namespace Questbook.Account;

/// <summary>
/// The controls and the entry state of one arcane region on the detail page; the page's six
/// handlers per kind are thin entries over the shared code that works on these.
/// </summary>
public sealed class ArcRegionControls
{
    public ArcRegionControls(ArcRegion region, Node parent)
    {
        Region = region;
        Row = parent.Add(new Node(region.Prefix + "Row"));
        NameText = Row.Add(new Text(region.Prefix + "NameText", region.Name, 32, "Font32"));
        Hint = Row.Add(new Text(region.Prefix + "Hint", region.LockedHint, 28, "Font28"));
        Group = Row.Add(new Node(region.Prefix + "Group"));
        OldShowText = Group.Add(new Text(region.Prefix + "OldShowText", "", 28, "Font28"));
        Dropdown = Group.Add(new Dropdown(region.Prefix + "Dropdown"));
        ArcExpInput = Group.Add(new InputField(region.Prefix + "ArcExpInput", "符文數") { ContentType = InputContentType.IntegerNumber });
        MaxText = Group.Add(new Text(region.Prefix + "MaxText", "", 28, "Font28"));
        ArcExpInput.SetActive(false);
        MaxText.SetActive(false);
    }

    public ArcRegion Region { get; }

    /// <summary>The region's row: its name, then its hint or its group.</summary>
    public Node Row { get; }

    public Text NameText { get; }

    /// <summary>Shown instead of the group while the region is locked.</summary>
    public Text Hint { get; }

    /// <summary>The region's controls, shown once it is unlocked.</summary>
    public Node Group { get; }

    /// <summary>The region's current symbol, on two lines.</summary>
    public Text OldShowText { get; }

    /// <summary>"LV" and the symbol levels 1 to 20, by position.</summary>
    public Dropdown Dropdown { get; }

    public InputField ArcExpInput { get; }

    /// <summary>"/" and the symbols the chosen level needs, or "畢業啦!".</summary>
    public Text MaxText { get; }

    /// <summary>The symbol level chosen (0 for "LV").</summary>
    public int Arc { get; set; } = 1;

    /// <summary>The symbol EXP last accepted.</summary>
    public int ArcExp { get; set; } = 1;

    public bool ArcExpValid { get; set; } = true;

    public bool ArcExpModify { get; set; }

    public bool ArcModify { get; set; }
}
