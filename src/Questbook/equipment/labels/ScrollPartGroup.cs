namespace Questbook.Equipment;

/// <summary>The part groups that choose a scroll list: weapons, gloves, and every other scrollable part.</summary>
public enum ScrollPartGroup
{
    /// <summary>Armour and accessories: every scrollable part but weapons and gloves.</summary>
    Armour,
    Gloves,
    Weapon,
}
