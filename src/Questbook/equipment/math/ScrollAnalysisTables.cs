namespace Questbook.Equipment;

internal enum AnalysisGroup
{
    None,
    /// <summary>Accessories and armour.</summary>
    First,
    Weapon,
}

/// <summary>The constants of the scroll analysis.</summary>
internal static class ScrollAnalysisTables
{
    public const int KindCount = 5;

    /// <summary>Accessories and armour.</summary>
    public static readonly int[] FirstGroupCodes = [1, 6, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 24];

    /// <summary>The first-group codes whose main stats take part in the match (hat, overall, top, bottom, shoes, gloves, cape).</summary>
    public static readonly int[] StatRuleCodes = [10, 13, 14, 15, 16, 19, 24];

    public static readonly int[] PhysicalWeaponCodes = [8, 25, 27];
    public static readonly int[] MagicWeaponCodes = [8, 25];

    /// <summary>Attack per scroll of 極電, RED, X, V, B.</summary>
    public static readonly int[] FirstGroupAttack = [4, 5, 7, 8, 9];
    public static readonly int[] WeaponAttack = [9, 10, 12, 13, 14];

    /// <summary>Each main stat per scroll of 極電, RED, X, V, B.</summary>
    public static readonly int[] StatRuleStats = [0, 0, 0, 0, 2];
    public static readonly int[] NoStats = [0, 0, 0, 0, 0];
    public static readonly int[] WeaponStats = [4, 8, 10, 11, 14];

    public const int FirstFloat = 1;
    public const int LastFloat = 5;

    /// <summary>Stars for which the star-force passes run.</summary>
    public const int FirstStarPassStar = 1;
    public const int LastStarPassStar = 25;

    /// <summary>The largest average scroll attack the below outcome explains.</summary>
    public const int BelowAttackPerScroll = 9;

    /// <summary>The weapon float pass runs only when some candidate came this close from below.</summary>
    public const int WeaponFloatReach = 9;
    public const int WeaponFloatReachStart = 999;

    public const int PhysicalFallbackLast = 299;
    public const int MagicFallbackLast = 399;

    /// <summary>The largest distance the near outcome accepts.</summary>
    public const int NearReach = 9;

    public static AnalysisGroup GroupOf(int slotCode, bool magicLane)
    {
        if (Array.IndexOf(FirstGroupCodes, slotCode) >= 0)
            return AnalysisGroup.First;
        var weaponCodes = magicLane ? MagicWeaponCodes : PhysicalWeaponCodes;
        return Array.IndexOf(weaponCodes, slotCode) >= 0 ? AnalysisGroup.Weapon : AnalysisGroup.None;
    }
}
