namespace Questbook.Calculators;

/// <summary>
/// Calculator D's part numbering, as the equipment tables write it in entry 0 of their second
/// column. Its own numbering: not the slot codes of the character window or of the analysers.
/// </summary>
public enum EquipPartType
{
    None = 0,
    Ring = 1,
    Pocket = 2,
    Pendant = 3,
    Weapon = 4,
    Belt = 5,
    Hat = 6,
    Face = 7,
    Eye = 8,
    Overall = 9,
    Top = 10,
    Bottom = 11,
    Shoes = 12,
    Earrings = 13,
    Shoulder = 14,
    Gloves = 15,
    Shield = 20,
    Katara = 21,
    Cape = 22,
    Heart = 23,
}

/// <summary>The part menu of calculator D: sixteen parts every job has, and a seventeenth for some.</summary>
public static class EquipPartMenu
{
    /// <summary>Options 1 to 16, in menu order.</summary>
    public static readonly IReadOnlyList<(string Label, EquipPartType Part)> Common =
    [
        ("戒指", EquipPartType.Ring),
        ("墜飾", EquipPartType.Pendant),
        ("武器", EquipPartType.Weapon),
        ("腰帶", EquipPartType.Belt),
        ("帽子", EquipPartType.Hat),
        ("臉飾", EquipPartType.Face),
        ("眼飾", EquipPartType.Eye),
        ("套服", EquipPartType.Overall),
        ("上衣", EquipPartType.Top),
        ("褲子", EquipPartType.Bottom),
        ("鞋子", EquipPartType.Shoes),
        ("耳飾", EquipPartType.Earrings),
        ("肩飾", EquipPartType.Shoulder),
        ("手套", EquipPartType.Gloves),
        ("披風", EquipPartType.Cape),
        ("心臟", EquipPartType.Heart),
    ];

    /// <summary>The labels of the parts that only some jobs get as option 17.</summary>
    public static string LabelOf(EquipPartType part) => part switch
    {
        EquipPartType.Shield => "盾牌",
        EquipPartType.Katara => "雙刀",
        _ => Common.FirstOrDefault(c => c.Part == part).Label ?? "",
    };

    /// <summary>Rows of the in-memory grid: every part number a table may carry.</summary>
    public const int PartCount = 30;
}
