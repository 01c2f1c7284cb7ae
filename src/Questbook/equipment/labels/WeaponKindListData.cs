namespace Questbook.Equipment;

/// <summary>
/// One weapon-kind list: its field name and, per kind in option order, the kind's label and the
/// weapon list that the item dropdown shows once the kind is chosen. Option t is weapon kind t.
/// </summary>
internal sealed record WeaponKindListData(string Name, (string Label, string WeaponList)[] Kinds);
