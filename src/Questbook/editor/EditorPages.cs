using Questbook.Ui;

namespace Questbook.Editor;

/// <summary>
/// The equipment-set pages and the slot editor as a layout would hold them in the personal
/// layer, hidden until the character detail page opens one, each knowing the pages it leads to:
/// character detail → new-set page or set page → slot page → slot editor, and back.
/// </summary>
public sealed class EditorPages
{
    private EditorPages(Node layer, Node characterDetailPage)
    {
        AddEquipment = new AddEquipmentManage();
        EquipSet = new EquipSetManage();
        EquipType = new EquipTypeManage();
        EquipDetails = new EquipDetailsManage();
        foreach (var page in new Node[] { AddEquipment.Page, EquipSet.Page, EquipType.Page, EquipDetails.Page })
        {
            page.SetActive(false);
            layer.AddChild(page);
        }

        AddEquipment.ModfiyCharacterPanel = characterDetailPage;
        AddEquipment.EquipmentListPanel = EquipSet.Page;
        EquipSet.ModifyCharacterPanel = characterDetailPage;
        EquipSet.EquipTypePanel = EquipType.Page;
        EquipType.EquipSetPanel = EquipSet.Page;
        EquipType.EquipDetailsPanel = EquipDetails.Page;
        EquipDetails.EquipTypePanel = EquipType.Page;
    }

    /// <summary>The new-set page (<c>AddEquipmentPanel</c>).</summary>
    public AddEquipmentManage AddEquipment { get; }

    /// <summary>The set page (<c>EquipSetPanel</c>).</summary>
    public EquipSetManage EquipSet { get; }

    /// <summary>The slot page (<c>EquipTypePanel</c>).</summary>
    public EquipTypeManage EquipType { get; }

    /// <summary>The slot editor (<c>EquipDetailsPanel</c>).</summary>
    public EquipDetailsManage EquipDetails { get; }

    /// <summary>Adds the four pages, hidden, to <paramref name="layer"/>; the set pages return to <paramref name="characterDetailPage"/>.</summary>
    public static EditorPages Build(Node layer, Node characterDetailPage)
    {
        ArgumentNullException.ThrowIfNull(layer);
        ArgumentNullException.ThrowIfNull(characterDetailPage);
        return new EditorPages(layer, characterDetailPage);
    }
}
