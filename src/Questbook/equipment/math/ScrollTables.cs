namespace Questbook.Equipment;

internal enum ScrollGroup
{
    None,
    Accessory,
    Weapon,
    Armour,
    Gloves,
}

/// <summary>What a spell trace raises: a main stat, HP, or attack (the gloves' traces).</summary>
internal enum TraceFamily
{
    STR,
    DEX,
    INT,
    LUK,
    HP,
    Attack,
}

/// <summary>The constant tables of the scroll gains.</summary>
internal static class ScrollTables
{
    /// <summary>An id above this is an honor scroll of attack id minus this.</summary>
    public const int HonorBase = 100;

    /// <summary>The armour trace count takes every id above this.</summary>
    public const int LastNonTraceId = 6;

    /// <summary>The armour bonus comes with this counted entry (and the plain ones after it).</summary>
    public const int ArmourBonusTraceCount = 4;

    public static readonly (ScrollGroup Group, int[] Codes)[] SlotGroups =
    [
        (ScrollGroup.Accessory, [1, 6, 9, 11, 12, 17]),
        (ScrollGroup.Weapon, [8, 27]),
        (ScrollGroup.Armour, [10, 13, 14, 15, 16, 18, 24, 26]),
        (ScrollGroup.Gloves, [19]),
    ];

    /// <summary>Spell-trace tiers by the lowest level of their band.</summary>
    public static readonly int[] TierMinLevels = [int.MinValue, 75, 115];

    /// <summary>
    /// Attack scrolls 1-5 (極電, Red, X, V, 究極的黑暗): attack and each main stat on accessories,
    /// armour and gloves, then on weapons.
    /// </summary>
    public static readonly (int Attack, int Stats, int WeaponAttack, int WeaponStats)[] AttackScrolls =
    [
        (4, 0, 9, 4),
        (5, 0, 10, 8),
        (7, 0, 12, 10),
        (8, 0, 13, 11),
        (9, 2, 14, 14),
    ];

    /// <summary>Spell traces by id: what they raise and their step (0 100%, 1 70%, 2 30%, 3 15%).</summary>
    public static readonly (int Id, TraceFamily Family, int Step)[] Traces =
    [
        (7, TraceFamily.STR, 0), (8, TraceFamily.STR, 1), (9, TraceFamily.STR, 2),
        (10, TraceFamily.DEX, 0), (11, TraceFamily.DEX, 1), (12, TraceFamily.DEX, 2),
        (13, TraceFamily.INT, 0), (14, TraceFamily.INT, 1), (15, TraceFamily.INT, 2),
        (16, TraceFamily.LUK, 0), (17, TraceFamily.LUK, 1), (18, TraceFamily.LUK, 2),
        (19, TraceFamily.HP, 0), (20, TraceFamily.HP, 1), (21, TraceFamily.HP, 2),
        (22, TraceFamily.STR, 3), (23, TraceFamily.DEX, 3), (24, TraceFamily.INT, 3), (25, TraceFamily.LUK, 3),
        (26, TraceFamily.Attack, 0), (27, TraceFamily.Attack, 1), (28, TraceFamily.Attack, 2),
        (29, TraceFamily.HP, 3),
    ];

    /// <summary>The trace ids that give gains, by job type 0-4: accessory, armour, weapon, gloves.</summary>
    public static readonly (int[] Accessory, int[] Armour, int[] Weapon, int[] Gloves)[] TakenTraces =
    [
        ([7, 8, 9, 19, 20, 21], [7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21], [7, 8, 9, 22, 19, 20, 21, 29], [26, 27, 28]),
        ([13, 14, 15], [13, 14, 15], [13, 14, 15, 24], [26, 27, 28]),
        ([10, 11, 12], [10, 11, 12], [10, 11, 12, 23], [26, 27, 28]),
        ([7, 8, 9, 10, 11, 12, 16, 17, 18], [7, 8, 9, 10, 11, 12, 16, 17, 18], [7, 8, 9, 10, 11, 12, 16, 17, 18, 22, 23, 25], [26, 27, 28]),
        ([7, 8, 9, 10, 11, 12, 16, 17, 18], [7, 8, 9, 10, 11, 12, 16, 17, 18], [7, 8, 9, 10, 11, 12, 16, 17, 18, 22, 23, 25], [26, 27, 28]),
    ];

    /// <summary>Accessory traces by tier: a stat trace's stat, an HP trace's HP, by step.</summary>
    public static readonly (int[] Stat, int[] Hp)[] AccessoryTraces =
    [
        ([1, 2, 3], [50, 100, 150]),
        ([1, 2, 4], [50, 100, 200]),
        ([2, 3, 5], [100, 150, 250]),
    ];

    /// <summary>Armour traces by tier: a stat trace's (stat, HP, defence), an HP trace's (HP, defence), by step.</summary>
    public static readonly ((int Stat, int Hp, int Def)[] StatTrace, (int Hp, int Def)[] HpTrace)[] ArmourTraces =
    [
        ([(1, 5, 1), (2, 15, 2), (3, 30, 4)], [(55, 1), (115, 2), (180, 4)]),
        ([(2, 20, 2), (3, 40, 4), (5, 70, 7)], [(120, 2), (190, 4), (320, 7)]),
        ([(3, 30, 3), (4, 70, 5), (7, 120, 10)], [(180, 3), (270, 5), (470, 10)]),
    ];

    /// <summary>Weapon traces by tier: (stat s, attack a) by step; an HP trace gives 50 × s HP instead.</summary>
    public static readonly (int Stat, int Attack)[][] WeaponTraces =
    [
        [(0, 1), (0, 2), (1, 3), (2, 5)],
        [(0, 2), (1, 3), (2, 5), (3, 7)],
        [(1, 3), (2, 5), (3, 7), (4, 9)],
    ];

    public const int WeaponHpPerStat = 50;

    /// <summary>Gloves attack traces by step, the same in every tier.</summary>
    public static readonly int[] GlovesTraceAttack = [1, 2, 3];

    public static ScrollGroup GroupOf(int slotCode)
    {
        foreach (var (group, codes) in SlotGroups)
            if (Array.IndexOf(codes, slotCode) >= 0)
                return group;
        return ScrollGroup.None;
    }

    /// <summary>The 0-based row of a level in the trace tables.</summary>
    public static int TierRow(int level)
    {
        var row = 0;
        for (var i = 0; i < TierMinLevels.Length; i++)
            if (level >= TierMinLevels[i])
                row = i;
        return row;
    }

    public static int[] TakenTraceIds(int jobType, ScrollGroup group)
    {
        var row = TakenTraces[jobType];
        return group switch
        {
            ScrollGroup.Accessory => row.Accessory,
            ScrollGroup.Armour => row.Armour,
            ScrollGroup.Weapon => row.Weapon,
            ScrollGroup.Gloves => row.Gloves,
            _ => [],
        };
    }

    public static bool TryGetTrace(int id, out TraceFamily family, out int step)
    {
        foreach (var trace in Traces)
        {
            if (trace.Id == id)
            {
                family = trace.Family;
                step = trace.Step;
                return true;
            }
        }
        family = default;
        step = 0;
        return false;
    }

    public static MainStats StatOf(TraceFamily family) => family switch
    {
        TraceFamily.STR => MainStats.STR,
        TraceFamily.DEX => MainStats.DEX,
        TraceFamily.INT => MainStats.INT,
        TraceFamily.LUK => MainStats.LUK,
        _ => MainStats.None,
    };
}
