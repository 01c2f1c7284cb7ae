using System.Globalization;
using System.Text;
using static Questbook.Editor.SlotEnhanceTables;

namespace Questbook.Editor;

/// <summary>
/// The name and effect texts of an applied-scroll row. The effect is written from the entry's
/// own gain, so the rows say what the scroll math adds; a few fixed texts stand where the game
/// shows them differently from the gain it applies.
/// </summary>
public static class ScrollDetailTexts
{
    private const int ShoulderSlot = 18;

    /// <summary>
    /// Attack-scroll names by ScrollIndex 1-5: accessories and the shoulder; the other armour and
    /// gloves; weapons for job types 0, 2, 3, 4; weapons for job type 1.
    /// </summary>
    public static readonly (int Index, string Accessory, string Armour, string Weapon, string MagicWeapon)[] AttackScrollNames =
    [
        (1, "真。極電飾品攻擊力卷軸", "真。極電防具攻擊力卷軸", "真。極電武器攻擊力卷軸", "真。極電武器魔法攻擊力卷軸"),
        (2, "RED飾品攻擊力卷軸", "RED防具攻擊力卷軸", "Red武器攻擊力卷軸", "Red武器魔法攻擊力卷軸"),
        (3, "X飾品攻擊力卷軸", "X防具攻擊力卷軸", "X武器攻擊力卷軸", "X武器魔法攻擊力卷軸"),
        (4, "V飾品攻擊力卷軸", "V防具攻擊力卷軸", "V武器攻擊力卷軸", "V武器魔法攻擊力卷軸"),
        (5, "究極的黑暗飾品攻擊力卷軸", "究極的黑暗防具攻擊力卷軸", "究極的黑暗武器攻擊力卷軸", "究極的黑暗武器魔法攻擊力卷軸"),
    ];

    /// <summary>Spell-trace names, the same in every group; the attack traces by job type.</summary>
    public static readonly (int[] Indexes, string[] Names)[] SpellTraceNames =
    [
        ([7, 8, 9], ["咒文100%(力量)", "咒文70%(力量)", "咒文30%(力量)"]),
        ([10, 11, 12], ["咒文100%(敏捷)", "咒文70%(敏捷)", "咒文30%(敏捷)"]),
        ([13, 14, 15], ["咒文100%(智力)", "咒文70%(智力)", "咒文30%(智力)"]),
        ([16, 17, 18], ["咒文100%(幸運)", "咒文70%(幸運)", "咒文30%(幸運)"]),
        ([19, 20, 21], ["咒文100%(HP)", "咒文70%(HP)", "咒文30%(HP)"]),
        ([22, 23, 24, 25], ["咒文15%(力量)", "咒文15%(敏捷)", "咒文15%(智力)", "咒文15%(幸運)"]),
        ([29], ["咒文15%(HP)"]),
    ];

    /// <summary>The attack traces 26-28: job types 0, 2, 3, 4, then job type 1.</summary>
    public static readonly (int Index, string Name, string MagicName)[] AttackTraceNames =
    [
        (26, "咒文100%(攻擊力)", "咒文100%(魔法攻擊力)"),
        (27, "咒文70%(攻擊力)", "咒文70%(魔法攻擊力)"),
        (28, "咒文30%(攻擊力)", "咒文30%(魔法攻擊力)"),
    ];

    /// <summary>
    /// Effect texts shown in place of the written gain; the gain itself still applies.
    /// Band: the spell-trace band, or -1 for any.
    /// </summary>
    public static readonly (SlotGroup Group, int Index, int[] JobTypes, int Band, string Text)[] FixedEffects =
    [
        (SlotGroup.Weapon, 7, [0, 3, 4], 2, "攻擊力+1 力量+3"),
        (SlotGroup.Weapon, 10, [2, 3, 4], 2, "攻擊力+1 敏捷+3"),
        (SlotGroup.Weapon, 13, [1], 2, "魔法攻擊力+1 智力+3"),
        (SlotGroup.Weapon, 16, [3, 4], 2, "攻擊力+1 幸運+3"),
        (SlotGroup.Weapon, 20, [0], 0, "攻擊力+1"),
        (SlotGroup.Gloves, 26, [1], -1, "攻擊力魔法攻擊力1"),
    ];

    /// <summary>
    /// The row's name and effect for an entry on the slot, job type and level; null where the
    /// entry adds nothing there, and the row keeps the template's texts.
    /// </summary>
    public static (string Name, string Effect)? For(int slot, int jobType, int level, int entry)
    {
        var group = ScrollGroup(slot);
        if (Gain(group, jobType, level, entry) is not { } gain) return null;
        return (Name(group, slot, jobType, entry), FixedEffect(group, jobType, level, entry) ?? Effect(group, jobType, gain));
    }

    private static string Name(SlotGroup group, int slot, int jobType, int entry)
    {
        if (entry is >= 1 and <= 5)
        {
            var names = AttackScrollNames[entry - 1];
            return group switch
            {
                SlotGroup.Accessory => names.Accessory,
                SlotGroup.Armour when slot == ShoulderSlot => names.Accessory,
                SlotGroup.Weapon => jobType == MagicianJobType ? names.MagicWeapon : names.Weapon,
                _ => names.Armour,
            };
        }
        foreach (var (index, name, magicName) in AttackTraceNames)
            if (index == entry) return jobType == MagicianJobType ? magicName : name;
        foreach (var (indexes, names) in SpellTraceNames)
        {
            var k = Array.IndexOf(indexes, entry);
            if (k >= 0) return names[k];
        }
        return "";
    }

    private static string? FixedEffect(SlotGroup group, int jobType, int level, int entry)
    {
        foreach (var f in FixedEffects)
            if (f.Group == group && f.Index == entry && f.JobTypes.Contains(jobType) && (f.Band < 0 || f.Band == SpellTraceTier(level)))
                return f.Text;
        return null;
    }

    /// <summary>
    /// One piece per non-zero gain, joined by a space: attack, all stats, the stat, MaxHP,
    /// defence. Weapons and gloves name a magician's attack magic attack; accessories and armour
    /// call every job type's attack "攻擊力".
    /// </summary>
    public static string Effect(SlotGroup group, int jobType, ScrollGain gain)
    {
        var sb = new StringBuilder();
        var magic = jobType == MagicianJobType && group is SlotGroup.Weapon or SlotGroup.Gloves;
        Piece(sb, magic ? "魔法攻擊力" : "攻擊力", gain.Attack);
        Piece(sb, "全屬性", gain.AllStats);
        Piece(sb, StatLabel(gain.Stat), gain.StatGain);
        Piece(sb, "MaxHP", gain.MaxHP);
        Piece(sb, "防禦力", gain.Def);
        return sb.ToString();
    }

    public static string StatLabel(TraceStat stat) => stat switch
    {
        TraceStat.STR => "力量",
        TraceStat.DEX => "敏捷",
        TraceStat.INT => "智力",
        TraceStat.LUK => "幸運",
        TraceStat.MaxHP => "MaxHP",
        _ => "攻擊力",
    };

    private static void Piece(StringBuilder sb, string label, int value)
    {
        if (value == 0) return;
        if (sb.Length > 0) sb.Append(' ');
        sb.Append(label).Append('+').Append(value.ToString(CultureInfo.InvariantCulture));
    }
}
