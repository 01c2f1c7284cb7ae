namespace Questbook.Calculators;

/// <summary>Which star-force rules a part follows on calculator D.</summary>
public enum EquipTypeDStarGroup
{
    None,
    ArmourAndAccessory,
    Weapon,
}

/// <summary>
/// Calculator D's star-force data: the star group of each part and the gains of stars 16 to 25
/// by level band (up to 137, 138-149, 150-159, 160-199, 200-249, exactly 250, above 250).
/// </summary>
public static class EquipTypeDStarTables
{
    public const int MaxStar = 25;

    // Band rows below: index 0 is star 16, index 9 star 25.
    private static readonly int[][] StatGain =
    [
        [7, 7, 7, 7, 7, 9, 9, 0, 0, 0],
        [9, 9, 9, 9, 9, 9, 9, 0, 0, 0],
        [11, 11, 11, 11, 11, 11, 11, 0, 0, 0],
        [13, 13, 13, 13, 13, 13, 13, 0, 0, 0],
        [15, 15, 15, 15, 15, 15, 15, 0, 0, 0],
        [17, 17, 17, 17, 17, 17, 17, 0, 0, 0],
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
    ];

    private static readonly int[][] ArmourAttackGain =
    [
        [7, 8, 9, 10, 11, 13, 15, 17, 19, 21],
        [8, 9, 10, 11, 12, 13, 15, 17, 19, 21],
        [9, 10, 11, 12, 13, 14, 16, 18, 20, 22],
        [10, 11, 12, 13, 14, 15, 17, 19, 21, 23],
        [12, 13, 14, 15, 16, 17, 19, 21, 23, 25],
        [14, 15, 16, 17, 18, 19, 21, 23, 25, 27],
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
    ];

    private static readonly int[][] WeaponAttackGain =
    [
        [6, 7, 7, 8, 9, 11, 12, 30, 31, 32],
        [7, 8, 8, 9, 10, 11, 12, 30, 31, 32],
        [8, 9, 9, 10, 11, 12, 13, 31, 32, 33],
        [9, 9, 10, 11, 12, 13, 14, 32, 33, 34],
        [13, 13, 14, 14, 15, 16, 17, 34, 35, 36],
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
    ];

    /// <summary>The star group of a part number.</summary>
    public static EquipTypeDStarGroup GroupOf(int part) => part switch
    {
        1 or 3 or 5 or 6 or 7 or 8 or 9 or 10 or 11 or 12 or 13 or 14 or 15 or 20 or 22 or 23 => EquipTypeDStarGroup.ArmourAndAccessory,
        4 or 21 => EquipTypeDStarGroup.Weapon,
        _ => EquipTypeDStarGroup.None,
    };

    /// <summary>The band of a required level: 0 up to 137 .. 5 exactly 250, 6 above 250.</summary>
    public static int BandOf(int level) => level switch
    {
        <= 137 => 0,
        <= 149 => 1,
        <= 159 => 2,
        <= 199 => 3,
        <= 249 => 4,
        250 => 5,
        _ => 6,
    };

    /// <summary>The gain of each raised main stat on star 16 to 25; weapons get nothing from level 250 on.</summary>
    public static int StatGainAt(EquipTypeDStarGroup group, int level, int star)
    {
        var band = BandOf(level);
        if (group == EquipTypeDStarGroup.Weapon && band >= 5) return 0;
        return StatGain[band][star - 16];
    }

    /// <summary>The gain of each attack on star 16 to 25.</summary>
    public static int AttackGainAt(EquipTypeDStarGroup group, int level, int star) => group switch
    {
        EquipTypeDStarGroup.ArmourAndAccessory => ArmourAttackGain[BandOf(level)][star - 16],
        EquipTypeDStarGroup.Weapon => WeaponAttackGain[BandOf(level)][star - 16],
        _ => 0,
    };
}
