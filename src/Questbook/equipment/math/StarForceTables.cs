namespace Questbook.Equipment;

internal enum StarSlotGroup
{
    None,
    Armour,
    Accessory,
    Weapon,
}

/// <summary>The constant tables of the star-force gains.</summary>
internal static class StarForceTables
{
    /// <summary>Slot groups by item slot code, with the slots that get no HP from stars 1-15.</summary>
    public static readonly (StarSlotGroup Group, int[] Codes, int[] HpSkipped)[] SlotGroups =
    [
        (StarSlotGroup.Armour, [10, 13, 14, 15, 16, 18, 19, 24, 26], [16, 19]),
        (StarSlotGroup.Accessory, [1, 6, 9, 11, 12, 17], [11, 12, 17]),
        (StarSlotGroup.Weapon, [8, 27], []),
    ];

    /// <summary>Stars 1-15: HP gain per star.</summary>
    public static readonly int[] LowStarHp = [5, 5, 5, 10, 10, 15, 15, 20, 20, 25, 25, 25, 25, 25, 25];

    /// <summary>Stars 1-15: main-stat gain per star.</summary>
    public static readonly int[] LowStarStat = [2, 2, 2, 2, 2, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3];

    /// <summary>The stars at which gloves gain 1 of each attack kind that is not 0.</summary>
    public static readonly int[] GlovesAttackStars = [5, 7, 9, 11, 13, 14, 15];

    public const int GlovesSlotCode = 19;

    /// <summary>Star-force tiers by the highest level of their band; a level above the last has no tier.</summary>
    public static readonly int[] TierMaxLevels = [137, 149, 159, 199, 200];

    /// <summary>Stars 16-22: main-stat gain, by tier (rows) and star (columns).</summary>
    public static readonly int[][] HighStarStat =
    [
        [7, 7, 7, 7, 7, 9, 9],
        [9, 9, 9, 9, 9, 9, 9],
        [11, 11, 11, 11, 11, 11, 11],
        [13, 13, 13, 13, 13, 13, 13],
        [15, 15, 15, 15, 15, 15, 15],
    ];

    /// <summary>Stars 16-25: attack gain of armour and accessories, by tier and star.</summary>
    public static readonly int[][] HighStarArmourAttack =
    [
        [7, 8, 9, 10, 11, 13, 15, 17, 19, 21],
        [8, 9, 10, 11, 12, 13, 15, 17, 19, 21],
        [9, 10, 11, 12, 13, 14, 16, 18, 20, 22],
        [10, 11, 12, 13, 14, 15, 17, 19, 21, 23],
        [12, 13, 14, 15, 16, 17, 19, 21, 23, 25],
    ];

    /// <summary>Stars 16-25: attack gain of weapons, by tier and star.</summary>
    public static readonly int[][] HighStarWeaponAttack =
    [
        [6, 7, 7, 8, 9, 11, 12, 30, 31, 32],
        [7, 8, 8, 9, 10, 11, 12, 30, 31, 32],
        [8, 9, 9, 10, 11, 12, 13, 31, 32, 33],
        [9, 9, 10, 11, 12, 13, 14, 32, 33, 34],
        [13, 13, 14, 14, 15, 16, 17, 34, 35, 36],
    ];

    /// <summary>The job-stat pair of each job type, indexed by job type 0-4.</summary>
    public static readonly MainStats[] JobStatPairs =
    [
        MainStats.STR | MainStats.DEX,
        MainStats.INT | MainStats.LUK,
        MainStats.STR | MainStats.DEX,
        MainStats.DEX | MainStats.LUK,
        MainStats.STR | MainStats.DEX,
    ];

    public const int LastLowStar = 15;
    public const int FirstHighStar = 16;
    public const int LastHighStatStar = 22;
    public const int LastGainStar = 25;
    public const int DefenceDivisor = 20;
    public const int WeaponAttackDivisor = 50;

    public static StarSlotGroup GroupOf(int slotCode)
    {
        foreach (var row in SlotGroups)
            if (Array.IndexOf(row.Codes, slotCode) >= 0)
                return row.Group;
        return StarSlotGroup.None;
    }

    public static bool SkipsHp(int slotCode)
    {
        foreach (var row in SlotGroups)
            if (Array.IndexOf(row.Codes, slotCode) >= 0)
                return Array.IndexOf(row.HpSkipped, slotCode) >= 0;
        return false;
    }

    /// <summary>The 0-based row of a level in the tier tables, or -1 when the level has no tier.</summary>
    public static int TierRow(int level)
    {
        for (var row = 0; row < TierMaxLevels.Length; row++)
            if (level <= TierMaxLevels[row])
                return row;
        return -1;
    }

    public static MainStats JobStatPair(int jobType) =>
        jobType >= 0 && jobType < JobStatPairs.Length ? JobStatPairs[jobType] : MainStats.None;
}
