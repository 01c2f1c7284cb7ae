namespace Questbook.Calculators;

/// <summary>Which of the fixed scrolls a part takes on calculator D.</summary>
public enum EquipTypeDScrollGroup
{
    None,
    Weapon,
    Armour,
    Accessory,
}

/// <summary>One fixed scroll: its row texts and its gains (attack and each of the four main stats).</summary>
public sealed record EquipTypeDScroll(int Id, string Name, string Effect, int PAtk, int MAtk, int AllStats);

/// <summary>
/// Calculator D's scrolls: four kinds (Red, X, V, B), each resolved by the part's scroll group and
/// the job's attack type to one of 24 ids (101-124); custom scrolls take the ids 200 and up.
/// </summary>
public static class EquipTypeDScrolls
{
    public const int FirstCustomId = 200;

    public const string CustomName = "自訂義卷軸";

    /// <summary>The scroll kinds of the scroll dropdown, options 1 to 5 after its prompt.</summary>
    public static readonly IReadOnlyList<string> Options = ["Red", "X", "V", "B", "自訂"];

    /// <summary>The option that opens the custom-scroll form.</summary>
    public const int CustomOption = 5;

    public static readonly IReadOnlyList<EquipTypeDScroll> All =
    [
        new(101, "Red武器物攻", "物攻+10 全屬性+8", 10, 0, 8),
        new(102, "Red防具物攻", "物攻+5", 5, 0, 0),
        new(103, "Red飾品物攻", "物攻+5", 5, 0, 0),
        new(104, "Red武器魔攻", "魔攻+10 全屬性+8", 0, 10, 8),
        new(105, "Red防具魔攻", "魔攻+5", 0, 5, 0),
        new(106, "Red飾品魔攻", "魔攻+5", 0, 5, 0),
        new(107, "X武器物攻", "物攻+12 全屬性+10", 12, 0, 10),
        new(108, "X防具物攻", "物攻+7", 7, 0, 0),
        new(109, "X飾品物攻", "物攻+7", 7, 0, 0),
        new(110, "X武器魔攻", "魔攻+12 全屬性+10", 0, 12, 10),
        new(111, "X防具魔攻", "魔攻+7", 0, 7, 0),
        new(112, "X飾品魔攻", "魔攻+7", 0, 7, 0),
        new(113, "V武器物攻", "物攻+13 全屬性+11", 13, 0, 11),
        new(114, "V防具物攻", "物攻+8", 8, 0, 0),
        new(115, "V飾品物攻", "物攻+8", 8, 0, 0),
        new(116, "V武器魔攻", "魔攻+13 全屬性+11", 0, 13, 11),
        new(117, "V防具魔攻", "魔攻+8", 0, 8, 0),
        new(118, "V飾品魔攻", "魔攻+8", 0, 8, 0),
        new(119, "B武器物攻", "物攻+14 全屬性+14", 14, 0, 14),
        new(120, "B防具物攻", "物攻+9 全屬性+2", 9, 0, 2),
        new(121, "B飾品物攻", "物攻+9", 9, 0, 0),
        new(122, "B武器魔攻", "魔攻+14 全屬性+14", 0, 14, 14),
        new(123, "B防具魔攻", "魔攻+9 全屬性+2", 0, 9, 2),
        new(124, "B飾品魔攻", "魔攻+9", 0, 9, 0),
    ];

    /// <summary>The fixed scroll of an id, or null for any id outside 101-124.</summary>
    public static EquipTypeDScroll? Find(int id) => id is >= 101 and <= 124 ? All[id - 101] : null;

    /// <summary>The scroll group of a part number; the heart takes weapon scrolls.</summary>
    public static EquipTypeDScrollGroup GroupOf(int part) => part switch
    {
        4 or 21 or 23 => EquipTypeDScrollGroup.Weapon,
        6 or 9 or 10 or 11 or 12 or 15 or 20 or 22 => EquipTypeDScrollGroup.Armour,
        1 or 3 or 5 or 7 or 8 or 13 or 14 => EquipTypeDScrollGroup.Accessory,
        _ => EquipTypeDScrollGroup.None,
    };

    /// <summary>
    /// The id of scroll kind 1-4 for a part and a job type (2 magic, any other physical);
    /// 0 when the kind or the part's group is unknown.
    /// </summary>
    public static int IdOf(int kind, int part, int jobType)
    {
        var group = GroupOf(part);
        if (kind is < 1 or > 4 || group == EquipTypeDScrollGroup.None) return 0;
        var column = (int)group + (jobType == 2 ? 3 : 0);
        return 100 + 6 * (kind - 1) + column;
    }

    /// <summary>The effect text of a custom scroll's six values.</summary>
    public static string CustomEffect(int str, int dex, int @int, int luk, int pAtk, int mAtk) =>
        FormattableString.Invariant($"力+{str} 敏+{dex} 智+{@int} 幸+{luk} 物攻+{pAtk} 魔攻+{mAtk}");
}
