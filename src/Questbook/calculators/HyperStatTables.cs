namespace Questbook.Calculators;

/// <summary>The hyper-stat tables: the level costs, each stat's gain per level, and the printing prefixes.</summary>
internal static class HyperStatTables
{
    public const int Attack = 1;
    public const int Primary = 2;
    public const int Secondary = 3;
    public const int CritRate = 4;
    public const int CritDamage = 5;
    public const int Damage = 6;
    public const int BossDamage = 7;
    public const int Arcane = 8;
    public const int IgnoreDefence = 9;

    public const int TopLevel = 15;

    /// <summary>The cumulative cost of each level 0-15, the same for every stat and for EXP.</summary>
    public static readonly int[] Cost = { 0, 1, 3, 7, 15, 25, 40, 60, 85, 115, 150, 200, 265, 345, 440, 550 };

    private static readonly int[] Threes = Levels(i => 3 * i);

    /// <summary>Gains by stat number (1-9) and level; the ignore row is the percentage points of defence ignored.</summary>
    public static readonly int[][] Gain =
    {
        Array.Empty<int>(),
        Threes,
        Levels(i => 30 * i),
        Levels(i => 30 * i),
        Levels(i => i <= 5 ? i : 2 * i - 5),
        Levels(i => i),
        Threes,
        Levels(i => i <= 5 ? 3 * i : 4 * i - 5),
        Levels(i => i <= 10 ? 5 * i : 10 * i - 50),
        Threes,
    };

    /// <summary>The stats combined in each mode, in combination order.</summary>
    public static readonly int[] BossOrder = { Attack, Primary, Secondary, CritRate, CritDamage, Damage, BossDamage, Arcane, IgnoreDefence };

    public static readonly int[] LevellingOrder = { Attack, Primary, Secondary, CritRate, CritDamage, Damage, Arcane };

    /// <summary>The result line's prefix by stat number (1-9).</summary>
    public static readonly string[] Prefix =
    {
        "",
        "攻擊力提升至 LV ",
        "主屬性提升至 LV ",
        "副屬性提升至  LV ",
        "爆擊機率提升至 LV ",
        "爆擊傷害提升至 LV ",
        "傷害提升至 LV ",
        "Boss傷害提升至 LV ",
        "祕法符文提升至 LV ",
        "無視防禦提升至 LV ",
    };

    // The arcane damage factor: the first band whose upper end the arcane ratio stays below.
    private static readonly (double Below, double Factor)[] ArcaneBands =
    {
        (0.1, 0.1), (0.3, 0.3), (0.5, 0.6), (0.7, 0.7), (1.0, 0.8), (1.1, 1.0), (1.3, 1.1), (1.5, 1.3),
    };

    /// <summary>F: the damage factor of arcane force over the required arcane force.</summary>
    public static double ArcaneFactor(double c)
    {
        foreach (var band in ArcaneBands)
            if (c < band.Below) return band.Factor;
        return 1.5;
    }

    private static int[] Levels(Func<int, int> rule) => Enumerable.Range(0, TopLevel + 1).Select(rule).ToArray();
}
