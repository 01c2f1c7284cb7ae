namespace Questbook.Equipment.Catalogue;

/// <summary>
/// One preset of the built-in catalogue: identity, base stats, upgrade slots and flags. Immutable,
/// so one preset may sit in several families; every call turns it into a fresh record.
/// </summary>
internal sealed record ItemPreset(string Name, int Level, string Code)
{
    public int STR { get; init; }
    public int DEX { get; init; }
    public int INT { get; init; }
    public int LUK { get; init; }
    public int MaxHP { get; init; }
    public int MaxMP { get; init; }
    public int HPPercent { get; init; }
    public int MPPercent { get; init; }
    public int PAtk { get; init; }
    public int MAtk { get; init; }
    public int Def { get; init; }
    public int BossDamage { get; init; }
    public int Ignore { get; init; }
    public int DF { get; init; }
    public int TotalScroll { get; init; }

    public bool Universal { get; init; }
    public bool Flame { get; init; } = true;
    public bool Scroll { get; init; } = true;
    public bool Potential { get; init; } = true;
    public bool Star { get; init; } = true;

    /// <summary>Only items whose code carries a set code belong to a set.</summary>
    public bool InSet => Code.Length > 3;

    /// <summary>A new record owned by the caller, built on the empty record's defaults.</summary>
    public EquipmentDetails ToRecord() => new()
    {
        Name = Name,
        Level = Level,
        Index = Code,
        STR = STR,
        DEX = DEX,
        INT = INT,
        LUK = LUK,
        MaxHP = MaxHP,
        MaxMP = MaxMP,
        HPPercent = HPPercent,
        MPPercent = MPPercent,
        PAtk = PAtk,
        MAtk = MAtk,
        Def = Def,
        BossDamage = BossDamage,
        Ignore = Ignore,
        DF = DF,
        TotalScroll = TotalScroll,
        Universal = Universal,
        hasSet = InSet,
        hasFlame = Flame,
        hasScroll = Scroll,
        hasPotential = Potential,
        hasStar = Star,
    };

    /// <summary>
    /// A preset in the tables' own notation: a grouped column (main stats, HP/MP, attack) holds
    /// one value for each of its fields, or a single value that every field takes; null is 0.
    /// </summary>
    public static ItemPreset Row(string name, int level, string code,
        int[]? main = null, int[]? hpMp = null, int[]? atk = null, int def = 0, int slots = 0)
    {
        var m = Spread(main, 4);
        var h = Spread(hpMp, 2);
        var a = Spread(atk, 2);
        return new ItemPreset(name, level, code)
        {
            STR = m[0], DEX = m[1], INT = m[2], LUK = m[3],
            MaxHP = h[0], MaxMP = h[1],
            PAtk = a[0], MAtk = a[1],
            Def = def,
            TotalScroll = slots,
        };
    }

    /// <summary>This preset with the given value in each of the given main stats.</summary>
    public ItemPreset WithMain(MainStats stats, int value) => this with
    {
        STR = stats.HasFlag(MainStats.STR) ? value : STR,
        DEX = stats.HasFlag(MainStats.DEX) ? value : DEX,
        INT = stats.HasFlag(MainStats.INT) ? value : INT,
        LUK = stats.HasFlag(MainStats.LUK) ? value : LUK,
    };

    /// <summary>This preset with the two values in a job type's two main stats, in their order.</summary>
    public ItemPreset WithPair(int jobType, (int First, int Second) values)
    {
        var stats = new[] { MainStats.STR, MainStats.DEX, MainStats.INT, MainStats.LUK }
            .Where(s => JobTypeIndex.Main(jobType).HasFlag(s))
            .ToArray();
        return WithMain(stats[0], values.First).WithMain(stats[1], values.Second);
    }

    /// <summary>This preset with the given value in each of the given attack fields.</summary>
    public ItemPreset WithAttack(AttackStat fields, int value) => this with
    {
        PAtk = fields.HasFlag(AttackStat.PAtk) ? value : PAtk,
        MAtk = fields.HasFlag(AttackStat.MAtk) ? value : MAtk,
    };

    private static int[] Spread(int[]? values, int width)
    {
        if (values is null || values.Length == 0)
            return new int[width];
        if (values.Length == 1)
            return Enumerable.Repeat(values[0], width).ToArray();
        if (values.Length != width)
            throw new ArgumentException($"A grouped column of {width} fields got {values.Length} values.", nameof(values));
        return values;
    }
}
