namespace Questbook.Editor;

/// <summary>How a slot takes scrolls and stars: the rules differ by group, not by slot.</summary>
public enum SlotGroup
{
    None,
    Accessory,
    Armour,
    Gloves,
    Weapon,
}

/// <summary>What a spell trace raises.</summary>
public enum TraceStat
{
    STR,
    DEX,
    INT,
    LUK,
    MaxHP,
    Attack,
}

/// <summary>
/// One scroll entry's gain on one item: job attack, the same number to all four stats, one
/// stat, MaxHP and defence. The stat gain goes to <see cref="Stat"/> (STR to LUK only).
/// </summary>
public readonly record struct ScrollGain(int Attack, int AllStats, TraceStat Stat, int StatGain, int MaxHP, int Def);

/// <summary>
/// The slot editor's enhancement tables, one row per row of the game's rules, so that each can be
/// held against them line by line. The editor keeps its own copy: its slot numbering and several
/// rules differ from the analysers' math.
/// </summary>
public static class SlotEnhanceTables
{
    // ---- Slot groups, by EquipSlotCode ----

    private static readonly int[] AccessoryScrollSlots = [1, 2, 3, 4, 6, 7, 9, 11, 12, 17];
    private static readonly int[] ArmourScrollSlots = [10, 13, 14, 15, 16, 18, 24];
    public const int GlovesSlot = 19;
    public const int WeaponSlot = 8;
    public const int SubWeaponSlot = 23;

    /// <summary>The scroll slot group: gloves and weapons stand alone; the sub weapon takes no scroll.</summary>
    public static SlotGroup ScrollGroup(int slot) =>
        AccessoryScrollSlots.Contains(slot) ? SlotGroup.Accessory
        : ArmourScrollSlots.Contains(slot) ? SlotGroup.Armour
        : slot == GlovesSlot ? SlotGroup.Gloves
        : slot == WeaponSlot ? SlotGroup.Weapon
        : SlotGroup.None;

    /// <summary>The star slot group: gloves count as armour, the sub weapon as a weapon.</summary>
    public static SlotGroup StarGroup(int slot) =>
        slot == GlovesSlot ? SlotGroup.Armour
        : slot == SubWeaponSlot ? SlotGroup.Weapon
        : ScrollGroup(slot);

    /// <summary>Magician attack is magic attack; every other job type's is physical.</summary>
    public const int MagicianJobType = 1;

    public static bool IsJobType(int jobType) => jobType is >= 0 and <= 4;

    // ---- Level bands ----

    /// <summary>Spell-trace band: 0 below 75, 1 for 75 to 114, 2 for 115 and above.</summary>
    public static int SpellTraceTier(int level) => level < 75 ? 0 : level < 115 ? 1 : 2;

    /// <summary>Star band of stars 16 to 25: 0 up to 137, 1 to 149, 2 to 159, 3 to 199, 4 at 200; -1 above 200 (no gain).</summary>
    public static int StarForceTier(int level) =>
        level <= 137 ? 0 : level <= 149 ? 1 : level <= 159 ? 2 : level <= 199 ? 3 : level == 200 ? 4 : -1;

    // ---- Attack scrolls (ScrollIndex 1-5): the same for every job type and level ----

    /// <summary>ScrollIndex; accessory, armour and gloves (attack, all stats); weapon (attack, all stats).</summary>
    public static readonly (int Index, int Attack, int AllStats, int WeaponAttack, int WeaponAllStats)[] AttackScrolls =
    [
        (1, 4, 0, 9, 4),
        (2, 5, 0, 10, 8),
        (3, 7, 0, 12, 10),
        (4, 8, 0, 13, 11),
        (5, 9, 2, 14, 14),
    ];

    public const int HonorScroll = 6;

    // ---- Spell traces: what each raises and the job types it serves per group ----

    /// <summary>
    /// The ScrollIndex values of a row (100%, 70%, 30%; or one 15% entry), the stat raised, and
    /// the job types served on accessories, armour, weapons and gloves (empty: not in that group).
    /// </summary>
    public static readonly (int[] Indexes, TraceStat Stat, int[] Accessory, int[] Armour, int[] Weapon, int[] Gloves)[] SpellTraces =
    [
        ([7, 8, 9], TraceStat.STR, [0, 3, 4], [0, 3, 4], [0, 3, 4], []),
        ([10, 11, 12], TraceStat.DEX, [2, 3, 4], [0, 2, 3, 4], [2, 3, 4], []),
        ([13, 14, 15], TraceStat.INT, [1], [0, 1], [1], []),
        ([16, 17, 18], TraceStat.LUK, [3, 4], [0, 3, 4], [3, 4], []),
        ([19, 20, 21], TraceStat.MaxHP, [0], [0], [0], []),
        ([22], TraceStat.STR, [], [], [0, 3, 4], []),
        ([23], TraceStat.DEX, [], [], [2, 3, 4], []),
        ([24], TraceStat.INT, [], [], [1], []),
        ([25], TraceStat.LUK, [], [], [3, 4], []),
        ([29], TraceStat.MaxHP, [], [], [0], []),
        ([26, 27, 28], TraceStat.Attack, [], [], [], [0, 1, 2, 3, 4]),
    ];

    /// <summary>A trace's success rate: the three-entry rows are 100%, 70%, 30%; the single rows 15%.</summary>
    public enum TraceStep
    {
        P100,
        P70,
        P30,
        P15,
    }

    /// <summary>A gain cell: job attack, the stat raised, MaxHP, defence.</summary>
    public readonly record struct TraceCell(int Attack, int Stat, int MaxHP, int Def);

    private static TraceCell G(int atk = 0, int stat = 0, int hp = 0, int def = 0) => new(atk, stat, hp, def);

    /// <summary>
    /// Trace gains by spell-trace band (below 75, 75 to 114, 115 and above). "Stat" rows raise the
    /// trace's stat, "HP" rows MaxHP, gloves' attack rows the job attack.
    /// </summary>
    public static readonly (SlotGroup Group, bool HP, TraceStep Step, TraceCell Below75, TraceCell To114, TraceCell From115)[] TraceGains =
    [
        (SlotGroup.Accessory, false, TraceStep.P100, G(stat: 1), G(stat: 1), G(stat: 2)),
        (SlotGroup.Accessory, false, TraceStep.P70, G(stat: 2), G(stat: 2), G(stat: 3)),
        (SlotGroup.Accessory, false, TraceStep.P30, G(stat: 3), G(stat: 4), G(stat: 5)),
        (SlotGroup.Accessory, true, TraceStep.P100, G(hp: 50), G(hp: 50), G(hp: 100)),
        (SlotGroup.Accessory, true, TraceStep.P70, G(hp: 100), G(hp: 100), G(hp: 150)),
        (SlotGroup.Accessory, true, TraceStep.P30, G(hp: 150), G(hp: 200), G(hp: 250)),
        (SlotGroup.Armour, false, TraceStep.P100, G(stat: 1, hp: 5, def: 1), G(stat: 2, hp: 20, def: 2), G(stat: 3, hp: 30, def: 3)),
        (SlotGroup.Armour, false, TraceStep.P70, G(stat: 2, hp: 15, def: 2), G(stat: 3, hp: 40, def: 4), G(stat: 4, hp: 70, def: 5)),
        (SlotGroup.Armour, false, TraceStep.P30, G(stat: 3, hp: 30, def: 4), G(stat: 5, hp: 70, def: 7), G(stat: 7, hp: 120, def: 10)),
        (SlotGroup.Armour, true, TraceStep.P100, G(hp: 55, def: 1), G(hp: 120, def: 2), G(hp: 180, def: 3)),
        (SlotGroup.Armour, true, TraceStep.P70, G(hp: 115, def: 2), G(hp: 190, def: 4), G(hp: 270, def: 5)),
        (SlotGroup.Armour, true, TraceStep.P30, G(hp: 180, def: 4), G(hp: 320, def: 7), G(hp: 470, def: 10)),
        (SlotGroup.Weapon, false, TraceStep.P100, G(atk: 1), G(atk: 2), G(atk: 3, stat: 1)),
        (SlotGroup.Weapon, false, TraceStep.P70, G(atk: 2), G(atk: 3, stat: 1), G(atk: 5, stat: 2)),
        (SlotGroup.Weapon, false, TraceStep.P30, G(atk: 3, stat: 1), G(atk: 5, stat: 2), G(atk: 7, stat: 3)),
        (SlotGroup.Weapon, false, TraceStep.P15, G(atk: 5, stat: 2), G(atk: 7, stat: 3), G(atk: 9, stat: 4)),
        (SlotGroup.Weapon, true, TraceStep.P100, G(atk: 1), G(atk: 2), G(atk: 3, hp: 50)),
        (SlotGroup.Weapon, true, TraceStep.P70, G(atk: 2), G(atk: 3, hp: 50), G(atk: 5, hp: 100)),
        (SlotGroup.Weapon, true, TraceStep.P30, G(atk: 3, hp: 50), G(atk: 5, hp: 100), G(atk: 7, hp: 150)),
        (SlotGroup.Weapon, true, TraceStep.P15, G(atk: 5, hp: 100), G(atk: 7, hp: 150), G(atk: 9, hp: 200)),
        (SlotGroup.Gloves, false, TraceStep.P100, G(atk: 1), G(atk: 1), G(atk: 1)),
        (SlotGroup.Gloves, false, TraceStep.P70, G(atk: 2), G(atk: 2), G(atk: 2)),
        (SlotGroup.Gloves, false, TraceStep.P30, G(atk: 3), G(atk: 3), G(atk: 3)),
    ];

    /// <summary>
    /// The gain of one <c>ScrollList</c> entry on an item of the group, job type and level, or
    /// null where the entry adds nothing (the honor scroll, 100 and above, traces the job type or
    /// group does not take, the none group, a job type outside 0-4). The fourth-trace bonus of
    /// armour is not part of an entry's own gain.
    /// </summary>
    public static ScrollGain? Gain(SlotGroup group, int jobType, int level, int entry)
    {
        if (group == SlotGroup.None || !IsJobType(jobType)) return null;
        if (entry is >= 1 and <= 5)
        {
            var (_, attack, allStats, weaponAttack, weaponAllStats) = AttackScrolls[entry - 1];
            return group == SlotGroup.Weapon
                ? new ScrollGain(weaponAttack, weaponAllStats, TraceStat.STR, 0, 0, 0)
                : new ScrollGain(attack, allStats, TraceStat.STR, 0, 0, 0);
        }
        return TraceLookup.TryGetValue((group, jobType, entry), out var trace) ? trace[SpellTraceTier(level)] : null;
    }

    // (group, job type, ScrollIndex) → the gain at each spell-trace band.
    private static readonly Dictionary<(SlotGroup, int, int), ScrollGain[]> TraceLookup = BuildTraceLookup();

    private static Dictionary<(SlotGroup, int, int), ScrollGain[]> BuildTraceLookup()
    {
        var lookup = new Dictionary<(SlotGroup, int, int), ScrollGain[]>();
        foreach (var (indexes, stat, accessory, armour, weapon, gloves) in SpellTraces)
        {
            for (var k = 0; k < indexes.Length; k++)
            {
                var step = indexes.Length == 1 ? TraceStep.P15 : (TraceStep)k;
                foreach (var (group, jobs) in new[] { (SlotGroup.Accessory, accessory), (SlotGroup.Armour, armour), (SlotGroup.Weapon, weapon), (SlotGroup.Gloves, gloves) })
                {
                    if (jobs.Length == 0) continue;
                    var row = TraceGains.Single(r => r.Group == group && r.HP == (stat == TraceStat.MaxHP) && r.Step == step);
                    var bands = new[] { row.Below75, row.To114, row.From115 }.Select(c => ToGain(stat, c)).ToArray();
                    foreach (var job in jobs) lookup.Add((group, job, indexes[k]), bands);
                }
            }
        }
        return lookup;
    }

    private static ScrollGain ToGain(TraceStat stat, TraceCell c) =>
        stat is TraceStat.MaxHP or TraceStat.Attack
            ? new ScrollGain(c.Attack, 0, TraceStat.STR, 0, c.MaxHP, c.Def)
            : new ScrollGain(c.Attack, 0, stat, c.Stat, c.MaxHP, c.Def);

    // ---- Star force ----

    /// <summary>Stars 1 to 15, MaxHP (and a weapon's MaxMP): index = star.</summary>
    public static readonly int[] LowStarHP = [0, 5, 5, 5, 10, 10, 15, 15, 20, 20, 25, 25, 25, 25, 25, 25];

    /// <summary>Stars 1 to 15, each stat raised: index = star.</summary>
    public static readonly int[] LowStarStat = [0, 2, 2, 2, 2, 2, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3];

    /// <summary>Face, eye, earring, shoes and gloves get no star MaxHP.</summary>
    public static readonly int[] NoStarHPSlots = [11, 12, 16, 17, 19];

    /// <summary>The gloves' stars that add 1 to both attacks.</summary>
    public static readonly int[] GlovesAttackStars = [5, 7, 9, 11, 13, 14, 15];

    /// <summary>The two stats a job type raises with stars on armour (not universal) and weapons; job types 0-4.</summary>
    public static readonly (TraceStat First, TraceStat Second)[] JobStarStats =
    [
        (TraceStat.STR, TraceStat.DEX),
        (TraceStat.INT, TraceStat.LUK),
        (TraceStat.STR, TraceStat.DEX),
        (TraceStat.DEX, TraceStat.LUK),
        (TraceStat.STR, TraceStat.DEX),
    ];

    /// <summary>
    /// Accessories and armour, stars 16 to 25: the stat and attack gains by star band
    /// (≤137, 138-149, 150-159, 160-199, 200). Stars 23 to 25 raise no stat.
    /// </summary>
    public static readonly (int Star, int[] Stats, int[] Attack)[] ArmourHighStars =
    [
        (16, [7, 9, 11, 13, 15], [7, 8, 9, 10, 12]),
        (17, [7, 9, 11, 13, 15], [8, 9, 10, 11, 13]),
        (18, [7, 9, 11, 13, 15], [9, 10, 11, 12, 14]),
        (19, [7, 9, 11, 13, 15], [10, 11, 12, 13, 15]),
        (20, [7, 9, 11, 13, 15], [11, 12, 13, 14, 16]),
        (21, [9, 9, 11, 13, 15], [13, 13, 14, 15, 17]),
        (22, [9, 9, 11, 13, 15], [15, 15, 16, 17, 19]),
        (23, [0, 0, 0, 0, 0], [17, 17, 18, 19, 21]),
        (24, [0, 0, 0, 0, 0], [19, 19, 20, 21, 23]),
        (25, [0, 0, 0, 0, 0], [21, 21, 22, 23, 25]),
    ];

    /// <summary>
    /// Weapons and the sub weapon, stars 16 to 25, by star band. The star-17 attack of the 160-199
    /// band is 9, as in the 150-159 band.
    /// </summary>
    public static readonly (int Star, int[] Stats, int[] Attack)[] WeaponHighStars =
    [
        (16, [7, 9, 11, 13, 15], [6, 7, 8, 9, 13]),
        (17, [7, 9, 11, 13, 15], [7, 8, 9, 9, 13]),
        (18, [7, 9, 11, 13, 15], [7, 8, 9, 10, 14]),
        (19, [7, 9, 11, 13, 15], [8, 9, 10, 11, 14]),
        (20, [7, 9, 11, 13, 15], [9, 10, 11, 12, 15]),
        (21, [9, 9, 11, 13, 15], [11, 11, 12, 13, 16]),
        (22, [9, 9, 11, 13, 15], [12, 12, 13, 14, 17]),
        (23, [0, 0, 0, 0, 0], [30, 30, 31, 32, 34]),
        (24, [0, 0, 0, 0, 0], [31, 31, 32, 33, 35]),
        (25, [0, 0, 0, 0, 0], [32, 32, 33, 34, 36]),
    ];
}
