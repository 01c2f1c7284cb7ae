namespace Questbook.Equipment;

/// <summary>
/// How the slot editor's edition differs from analyser A's: it drops a few lists, has one belt
/// list per job type, and lists newer items that the catalogue holds no record of.
/// </summary>
internal static class SlotEditorLabelData
{
    /// <summary>Lists of analyser A's edition that the editor does not offer (its belts come per job type).</summary>
    internal static readonly string[] Dropped =
    [
        "BeltList", "BreathShooterList", "MoXuanSubWeaponList",
        "WarriorSubWeaponList", "MagicianSubWeaponList", "ThiefSubWeaponList", "DualBladeSubWeaponList",
    ];

    /// <summary>The shared belt list that each job type's belt list is built from.</summary>
    internal const string BaseBeltList = "BeltList";

    /// <summary>1-based position of the job type's newer belt in its belt list.</summary>
    internal const int JobTypeBeltAt = 5;

    /// <summary>Newer belt that every job type's belt list holds, and its 1-based position there.</summary>
    internal const string SharedNewerBelt = "神秘腰帶";
    internal const int SharedNewerBeltAt = 7;

    /// <summary>The belt lists in job-type order, each with the job type's newer belt.</summary>
    internal static readonly (string Name, string JobTypeBelt)[] BeltLists =
    [
        ("WarriorBeltList", "塔蘭特海亞蒂絲腰帶"),
        ("MagicianBeltList", "塔蘭特赫密士絲腰帶"),
        ("BowManBeltList", "塔蘭特喀戎星腰帶"),
        ("ThiefBeltList", "塔蘭特萊卡翁腰帶"),
        ("PirateBeltList", "塔蘭特亞泰爾腰帶"),
    ];

    /// <summary>
    /// Newer items inserted into analyser A's list of the same name at a 1-based position; the
    /// labels from there on move one down. They have no record, so their options load the empty one.
    /// </summary>
    internal static readonly (string List, string Label, int At)[] NewerItems =
    [
        ("PendantList", "神秘墜飾", 5),
        ("FaceList", "神秘紋身", 2),
        ("EyeList", "神秘面具", 2),
        ("WarriorShoeList", "塔蘭特海亞蒂絲靴", 2),
        ("MagicianShoeList", "塔蘭特赫密士靴", 2),
        ("BowManShoeList", "塔蘭特喀戎星靴", 2),
        ("ThiefShoeList", "塔蘭特萊卡翁靴", 2),
        ("PirateShoeList", "塔蘭特亞泰爾靴", 2),
        ("WarriorShoulderList", "梅斯特肩膀", 3),
        ("MagicianShoulderList", "梅斯特肩膀", 3),
        ("BowManShoulderList", "梅斯特肩膀", 3),
        ("ThiefShoulderList", "梅斯特肩膀", 3),
        ("PirateShoulderList", "梅斯特肩膀", 3),
        ("WarriorGlovesList", "塔蘭特西亞德斯手套", 2),
        ("MagicianGlovesList", "塔蘭特黑日梅斯手套", 2),
        ("BowManGlovesList", "塔蘭特凱伊倫手套", 2),
        ("ThiefGlovesList", "塔蘭特利卡溫手套", 2),
        ("PirateGlovesList", "塔蘭特亞泰爾手套", 2),
        ("WarriorCapeList", "塔蘭特海亞蒂絲斗篷", 2),
        ("MagicianCapeList", "塔蘭特赫密士斗篷", 2),
        ("BowManCapeList", "塔蘭特喀戎星斗篷", 2),
        ("ThiefCapeList", "塔蘭特萊卡翁斗篷", 2),
        ("PirateCapeList", "塔蘭特亞泰爾斗篷", 2),
    ];
}
