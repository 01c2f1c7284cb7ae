namespace Questbook.Equipment;

/// <summary>
/// One label list as written down: its field name, its labels in option order and, where a label
/// does not name the catalogue position of its own number, the position each label loads.
/// </summary>
internal sealed record LabelListData(string Name, string[] Labels, int[]? Positions = null);
