/*
 * Links each weapon-kind option to the weapon list shown next; WeaponListOfKind and PairFamilies
 * both take the kind number from the entry's place in its array.
 */
namespace Questbook.Equipment;

/// <summary>
/// The weapon-kind lists of the jobs that wield more than one weapon kind.
/// </summary>
internal static class WeaponKindLabelData
{
    /// <summary>
    /// Reordering kinds renumbers them: in DarkKnightWeaponTypeList option 2 is PolearmList, asked
    /// for as kind 2, and option 3 gives null.
    /// </summary>
    internal static readonly WeaponKindListData[] Lists =
    [
        new("HeroWeaponTypeList", [("單手劍", "SingleSwordList"), ("雙手劍", "DoubleSwordList"), ("單手斧", "SingleAxeList"), ("雙手斧", "DoubleAxeList")]),
        new("PaladinWeaponTypeList", [("單手劍", "SingleSwordList"), ("雙手劍", "DoubleSwordList"), ("單手棍", "SingleBluntList"), ("雙手棍", "DoubleBluntList")]),
        new("DarkKnightWeaponTypeList", [("槍", "SpearList"), ("矛", "PolearmList")]),
        new("MagicianWeaponTypeList", [("長杖", "StaffList"), ("短杖", "WandList")]),
        new("DawnWarriorTypeList", [("單手劍", "SingleSwordList"), ("雙手劍", "DoubleSwordList")]),
        new("DemonSlayerTypeList", [("單手棍", "SingleBluntList"), ("單手斧", "SingleAxeList")]),
        new("ZeroTypeList", [("琉", "LazuliList"), ("璃", "LapisList")]),
    ];
}
