/*
 * Supplies HeaderGuideManage with what sets this guide apart: the constructor passes the panel
 * entry, the page name and four section names, and the class adds no behaviour of its own.
 */
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>The equipment-concept guide: four folding sections, always shown folded.</summary>
public sealed class EquipConceptManage : HeaderGuideManage
{
    /// <summary>
    /// Nothing in this class assigns these fields; their names follow the section names, so "Basic"
    /// goes with BasicHiddenBtn, BasicShowBtn, BasicHiddenGroup and BasicShowGroup.
    /// </summary>
    public Button BasicHiddenBtn = null!, BasicShowBtn = null!;
    public Button EquipOneHiddenBtn = null!, EquipOneShowBtn = null!;
    public Button EquipTwoHiddenBtn = null!, EquipTwoShowBtn = null!;
    public Button EquipThreeHiddenBtn = null!, EquipThreeShowBtn = null!;
    public Node BasicHiddenGroup = null!, BasicShowGroup = null!;
    public Node EquipOneHiddenGroup = null!, EquipOneShowGroup = null!;
    public Node EquipTwoHiddenGroup = null!, EquipTwoShowGroup = null!;
    public Node EquipThreeHiddenGroup = null!, EquipThreeShowGroup = null!;

    public EquipConceptManage() : base(InfoGuideTable.EquipConceptPanel, "EquipConcept", ["Basic", "EquipOne", "EquipTwo", "EquipThree"])
    {
    }
}
