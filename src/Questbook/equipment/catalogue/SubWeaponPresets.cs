/*
 * Builds the tables of secondary weapons once, when the class is first used, and serves them as
 * immutable families by 1-based position. Regular job families go through Tiered, which joins a
 * list of names with a shared TierRow; irregular ones are written out with Row. Both then pass
 * through Job, which switches off flames, scrolls and stars. The katara and the shields bypass Job
 * and lose only their flames. Static initializers run in textual order, so the tier rows, Code,
 * KaiserDef and Katara have to stay above the properties that read them.
 */
using static Questbook.Equipment.Catalogue.ItemPreset;

namespace Questbook.Equipment.Catalogue;

/// <summary>
/// The secondary weapons: one family per job, mostly built from shared tier rows, and the four
/// job-type families of shields and the katara. Job-family secondaries take potential only and
/// have no slots; the dual blade's katara and the job-type families take everything but flames.
/// </summary>
internal static class SubWeaponPresets
{
    /// <summary>Per position: the level, the value of each stat field and of each attack field.</summary>
    private sealed record TierRow(int[] Level, int[] Stat, int[] Attack);

    /// <summary>
    /// The three arrays are read in parallel. Position 3, for example, is level 110 with 9 in each
    /// chosen stat and 6 in each chosen attack field, so a new position needs an entry in all
    /// three.
    /// </summary>
    private static readonly TierRow FourTier = new([100, 100, 110, 140], [10, 10, 9, 14], [3, 5, 6, 9]);
    /// <summary>
    /// Differs from FourTier only at position 4, where the stat is 15 instead of 14 and the attack
    /// 10 instead of 9.
    /// </summary>
    private static readonly TierRow BlasterFourTier = new([100, 100, 110, 140], [10, 10, 9, 15], [3, 5, 6, 10]);
    /// <summary>
    /// Carries the first and last entries of FourTier, so position 2 here matches position 4 there.
    /// </summary>
    private static readonly TierRow TwoTier = new([100, 140], [10, 14], [3, 9]);

    /// <summary>
    /// The slot code shared by the job families and the katara; the shields and the DualBlade
    /// family use codes of their own.
    /// </summary>
    private static readonly string Code = ClassSet.Plain(SlotCode.SubWeapon);

    private const MainStats StrDex = MainStats.STR | MainStats.DEX;
    private const MainStats IntLuk = MainStats.INT | MainStats.LUK;
    private const MainStats DexLuk = MainStats.DEX | MainStats.LUK;

    /// <summary>
    /// Traced for position 4: Tiered takes level 140, STR 14, DEX 14 and PAtk 9 from FourTier, then
    /// Job clears the three flags. TotalScroll is not set on this path and stays 0.
    /// </summary>
    public static PresetFamily Hero { get; } = Job(Tiered(FourTier, StrDex, AttackStat.PAtk, "普邱斯獎牌", "進化普邱斯獎牌", "楓之秘寶獎牌", "妖蝶姬之妖章"));
    public static PresetFamily Paladin { get; } = Job(Tiered(FourTier, StrDex, AttackStat.PAtk, "莊嚴念珠", "進化莊嚴念珠", "楓之秘寶念珠", "妖蝶姬之祈念珠"));
    public static PresetFamily DarkKnight { get; } = Job(Tiered(FourTier, StrDex, AttackStat.PAtk, "狂暴鎖鏈", "進化狂暴鎖鏈", "楓之谷寶物鎖鏈", "妖蝶姬之花鎖"));
    /// <summary>
    /// With IntLuk and MAtk the same row lands in other fields: position 2 is level 100 with INT
    /// 10, LUK 10 and MAtk 5, while PAtk stays 0.
    /// </summary>
    public static PresetFamily FirePosionArchMage { get; } = Job(Tiered(FourTier, IntLuk, AttackStat.MAtk, "赤綠之書<終章>", "進化赤綠之書<終章>", "赤綠之書<楓之祕寶>", "妖蝶姬之炎惑書"));
    public static PresetFamily LightingArchMage { get; } = Job(Tiered(FourTier, IntLuk, AttackStat.MAtk, "青銀之書<終章>", "進化青銀之書<終章>", "青銀之書<楓之祕寶>", "妖蝶姬之水豔書"));
    public static PresetFamily Bishop { get; } = Job(Tiered(FourTier, IntLuk, AttackStat.MAtk, "白金之書<終章>", "進化白金之書<終章>", "白金之書<楓之祕寶>", "妖蝶姬之金蠱書"));
    public static PresetFamily BowMaster { get; } = Job(Tiered(FourTier, StrDex, AttackStat.PAtk, "爆發羽毛", "進化爆發羽毛", "楓之秘寶羽毛", "妖蝶姬之魅翅"));
    public static PresetFamily MarksMan { get; } = Job(Tiered(FourTier, StrDex, AttackStat.PAtk, "全發命中", "進化全發命中", "楓之秘寶一發必中", "妖蝶姬之花戒"));
    public static PresetFamily NightLord { get; } = Job(Tiered(FourTier, DexLuk, AttackStat.PAtk, "破斜部", "進化破斜部", "楓之秘寶破斜部", "妖蝶姬之咒符"));
    public static PresetFamily Shadower { get; } = Job(Tiered(FourTier, DexLuk, AttackStat.PAtk, "激烈暗影", "進化激烈暗影", "楓之秘寶暗影", "妖蝶姬之紫鞘"));
    public static PresetFamily Buccaneer { get; } = Job(Tiered(FourTier, StrDex, AttackStat.PAtk, "盾牌防禦", "進化盾牌防禦", "楓之秘寶盾牌防禦", "妖蝶姬之骸手鐲"));
    public static PresetFamily Corsair { get; } = Job(Tiered(FourTier, StrDex, AttackStat.PAtk, "獵鷹眼", "進化高階獵鷹眼", "楓之秘寶獵鷹眼", "妖蝶姬之照準器"));
    public static PresetFamily CannonShooter { get; } = Job(Tiered(FourTier, StrDex, AttackStat.PAtk, "轟擊中心火", "進化轟擊中心火", "楓之秘寶中心火", "妖蝶姬之妖藥"));
    /// <summary>
    /// All and Both spread each row value over every main stat and both attack fields, so position
    /// 3 gives 9 to STR, DEX, INT and LUK, and 6 to PAtk and MAtk.
    /// </summary>
    public static PresetFamily CygnusKnight { get; } = Job(Tiered(FourTier, MainStats.All, AttackStat.Both, "耶雷弗的光輝", "進化耶雷弗的光輝", "楓之秘寶耶雷弗的光輝", "妖蝶姬之花寶石"));
    public static PresetFamily Aran { get; } = Job(Tiered(FourTier, StrDex, AttackStat.PAtk, "天龍錘", "進化天龍錘", "楓之秘寶天龍錘", "濃姬的花無缺"));
    // Evan's magic secondary raises attack, not magic attack.
    public static PresetFamily Evan { get; } = Job(Tiered(FourTier, IntLuk, AttackStat.PAtk, "龍使者的遺產", "進化龍使者的遺產", "楓之秘寶的遺產", "妖蝶姬之龍神記"));
    public static PresetFamily Blaster { get; } = Job(Tiered(BlasterFourTier, StrDex, AttackStat.PAtk, "爆發能力<3號>", "進化爆發能力<3號>", "楓之祕寶爆發能力", "妖蝶姬爆發能力"));
    public static PresetFamily BattleMage { get; } = Job(Tiered(FourTier, IntLuk, AttackStat.MAtk, "極大球", "進化極大球", "楓之祕寶極大球", "妖蝶姬之咒玉"));
    public static PresetFamily WildHunter { get; } = Job(Tiered(FourTier, StrDex, AttackStat.PAtk, "狂野棒", "進化狂野棒", "楓之祕寶狂野棒", "妖蝶姬之鏃"));

    /// <summary>
    /// Two names against TwoTier give two positions, so Index 2 is already the level-140 item and
    /// Index 3 yields the empty record.
    /// </summary>
    public static PresetFamily PathFinder { get; } = Job(Tiered(TwoTier, StrDex, AttackStat.PAtk, "完美遺跡", "不滅的遺跡"));
    public static PresetFamily Adele { get; } = Job(Tiered(TwoTier, StrDex, AttackStat.PAtk, "高貴手鐲", "不滅的手鐲"));
    public static PresetFamily Illium { get; } = Job(Tiered(TwoTier, IntLuk, AttackStat.MAtk, "絕世魔法翅膀", "不滅之翼"));
    public static PresetFamily Ark { get; } = Job(Tiered(TwoTier, StrDex, AttackStat.PAtk, "終極通行券", "紋櫻公主的通行證"));
    public static PresetFamily Kinesis { get; } = Job(Tiered(TwoTier, IntLuk, AttackStat.MAtk, "西洋棋-女王", "西洋棋-王將"));
    // These two raise attack at position 1 and magic attack at position 2.
    public static PresetFamily Hoyoung { get; } = Job(Tiered(TwoTier, DexLuk, [AttackStat.PAtk, AttackStat.MAtk], "月長石扇墜", "濃姬的扇墜"));
    public static PresetFamily MoXuan { get; } = Job(Tiered(TwoTier, StrDex, [AttackStat.PAtk, AttackStat.MAtk], "極拳拳環", "濃姬拳環"));

    /// <summary>
    /// The inline row is FourTier without its second entry: the level-110 item sits at position 2
    /// and the level-140 one at position 3.
    /// </summary>
    public static PresetFamily Shade { get; } = Job(Tiered(new([100, 110, 140], [10, 9, 14], [3, 6, 9]), StrDex, AttackStat.PAtk,
        "金色狐狸珠子", "楓之秘寶狐狸珠子", "不滅的狐狸珠子"));
    // The first name ends in two blanks, as the game spells it.
    public static PresetFamily Cadena { get; } = Job(Tiered(new([100, 100, 140], [10, 10, 14], [3, 5, 9]), DexLuk, AttackStat.PAtk,
        "發信器 type:A  ", "進化發信器 type:A", "濃姬發信器"));
    /// <summary>
    /// AttackStat.None matches neither attack field, so both stay 0. The zeros are still needed,
    /// because Tiered reads row.Attack at each position before WithAttack looks at the flags.
    /// </summary>
    public static PresetFamily Mechanic { get; } = Job(Tiered(new([100, 110, 140], [9, 9, 14], [0, 0, 0]), StrDex, AttackStat.None,
        "穿甲連發槍", "楓之祕寶連發槍", "妖蝶姬之魔彈"));
    /// <summary>
    /// Indexed by position minus 1, so it needs one entry for each Kaiser name; a fourth name
    /// without a fourth value would throw while the class initializes.
    /// </summary>
    private static readonly int[] KaiserDef = [30, 40, 52];
    /// <summary>
    /// Defence has no column in TierRow, so a second pass adds it by position: 30, 40 and 52 for
    /// positions 1, 2 and 3. Select runs at once, which is why KaiserDef must be declared first.
    /// </summary>
    public static PresetFamily Kaiser { get; } = Job(Tiered(new([100, 110, 140], [10, 9, 14], [0, 0, 0]), MainStats.All, AttackStat.None,
        "真理超新星的精華", "楓之祕寶精華", "妖蝶姬之龍精華").Select((p, pos) => p with { Def = KaiserDef[pos - 1] }));

    /// <summary>
    /// Written out because position 1 has a name and a level but no stats, which a tier row with
    /// its single stat column per position is not used for here. The four main values stand for
    /// STR, DEX, INT and LUK in that order, so [0, 0, 9, 9] raises INT and LUK.
    /// </summary>
    public static PresetFamily Luminous { get; } = Job(new(
        /* 1 */ Row("卡勒馬彈", 100, Code),
        /* 2 */ Row("楓之秘寶子彈", 110, Code, main: [0, 0, 9, 9]),
        /* 3 */ Row("妖蝶姬之魂珠", 140, Code, main: [0, 0, 14, 14])));

    public static PresetFamily Mercedes { get; } = Job(new(
        /* 1 */ Row("無限的魔法箭", 100, Code),
        /* 2 */ Row("楓之秘寶魔法箭", 110, Code, main: [9, 9, 0, 0]),
        /* 3 */ Row("妖蝶姬之咒式矢", 140, Code, main: [14, 14, 0, 0])));

    /// <summary>
    /// The raised stats are not neighbours in the column order: [0, 9, 0, 9] puts 9 in DEX and 9 in
    /// LUK.
    /// </summary>
    public static PresetFamily Phantom { get; } = Job(new(
        /* 1 */ Row("新者卡牌", 100, Code),
        /* 2 */ Row("楓之秘寶卡牌", 110, Code, main: [0, 9, 0, 9]),
        /* 3 */ Row("妖蝶姬之花牌", 140, Code, main: [0, 14, 0, 14])));

    public static PresetFamily Hayato { get; } = Job(new(
        /* 1 */ Row("青銅小太刀", 100, Code, main: [10, 10, 0, 0], atk: [3, 0]),
        /* 2 */ Row("楓之祕寶之刀", 110, Code, main: [3, 0, 0, 0], atk: [2, 0]),
        /* 3 */ Row("妖蝶姬之小太刀", 140, Code, main: [17, 17, 0, 0], atk: [9, 0])));

    /// <summary>
    /// A single value fills its whole group: main: [2] gives 2 to each of the four main stats, and
    /// hpMp: [600] gives 600 HP and 600 MP. Two values are taken one by one, so [0, 450] raises MP
    /// alone.
    /// </summary>
    public static PresetFamily Xenon { get; } = Job(new(
        /* 1 */ Row("八核心操縱桿", 100, Code, main: [2], hpMp: [900, 500], def: 380),
        /* 2 */ Row("楓之祕寶操縱桿", 110, Code, main: [3], hpMp: [0, 450], def: 390),
        /* 3 */ Row("妖蝶姬之控制器", 140, Code, main: [4], hpMp: [600], def: 550)));

    /// <summary>
    /// DF is not among Row's parameters, so a with expression adds it to each finished preset. Job
    /// copies the preset afterwards and keeps it.
    /// </summary>
    public static PresetFamily DemonSlayer { get; } = Job(new(
        /* 1 */ Row("毀滅力量盾牌", 100, Code, main: [10, 10, 0, 0], hpMp: [560, 0], def: 81) with { DF = 100 },
        /* 2 */ Row("楓之秘寶力量之盾", 110, Code, main: [11, 11, 0, 0], hpMp: [560, 0]) with { DF = 100 },
        /* 3 */ Row("妖蝶姬之咒楯", 140, Code, main: [17, 17, 0, 0], hpMp: [968, 0], def: 140) with { DF = 173 }));

    public static PresetFamily DemonAvenger { get; } = Job(new(
        /* 1 */ Row("極限的力量之盾", 100, Code, main: [21, 0, 0, 0], hpMp: [900, 0], def: 105),
        /* 2 */ Row("楓之秘寶力量之盾", 110, Code, main: [11, 11, 0, 0], hpMp: [560, 100]),
        /* 3 */ Row("妖蝶姬之咒楯", 140, Code, main: [17, 0, 0, 0], hpMp: [1168, 0], def: 140)));

    /// <summary>
    /// Position 2 repeats the values of position 1 and adds 2 PAtk, so a correction to one probably
    /// concerns the other as well.
    /// </summary>
    public static PresetFamily Mihile { get; } = Job(new(
        /* 1 */ Row("正義之靈魂盾牌", 100, Code, main: [12, 12, 0, 0], hpMp: [600, 110], def: 85),
        /* 2 */ Row("進化定義的靈魂盾牌", 100, Code, main: [12, 12, 0, 0], hpMp: [600, 110], atk: [2, 0], def: 85),
        /* 3 */ Row("楓之秘寶靈魂盾牌", 110, Code, main: [11, 11, 0, 0], hpMp: [560, 100], atk: [5, 0]),
        /* 4 */ Row("名譽的靈魂盾牌", 140, Code, main: [18, 18, 0, 0], hpMp: [1000, 200], atk: [5, 0], def: 120)));

    /// <summary>
    /// Each main column has one value, so all four main stats rise together; position 3 leaves out
    /// hpMp and therefore has 0 HP and 0 MP.
    /// </summary>
    public static PresetFamily AngelicBuster { get; } = Job(new(
        /* 1 */ Row("綠色靈魂之環", 100, Code, main: [10], hpMp: [900, 0], def: 300),
        /* 2 */ Row("進化綠色靈魂之環", 100, Code, main: [10], hpMp: [900, 0], atk: [2, 0], def: 300),
        /* 3 */ Row("楓之祕寶靈魂之環", 110, Code, main: [9], def: 280),
        /* 4 */ Row("妖蝶姬之魂戒", 140, Code, main: [14], hpMp: [1382, 0], def: 475)));

    public static PresetFamily BeastTamer { get; } = Job(new(
        /* 1 */ Row("大自然的密語", 100, Code, main: [0, 0, 10, 10], atk: [0, 3]),
        /* 2 */ Row("進化大自然的密語", 100, Code, main: [0, 0, 10, 10], atk: [0, 5]),
        /* 3 */ Row("楓之祕寶的密語", 110, Code, main: [0, 0, 17, 17], atk: [0, 9]),
        /* 4 */ Row("妖蝶姬之魔笛", 140, Code, main: [17, 17, 0, 0], atk: [9, 0])));

    /// <summary>The dual blade's katara: unlike the other job families it takes scrolls and stars.</summary>
    public static PresetFamily Katara { get; } = new PresetFamily(
        /* 1 */ Row("烏特卡勒德之劍", 140, Code, atk: [63, 0], slots: 8),
        /* 2 */ Row("夫尼爾瞬稜雙刀", 150, Code, main: [0, 0, 0, 30], atk: [81, 0], slots: 7),
        /* 3 */ Row("波賽頓雙刀", 160, Code, hpMp: [500, 0], atk: [86, 0], slots: 7) with { BossDamage = 30, Ignore = 10 },
        /* 4 */ Row("航海師雙刀", 160, Code, main: [0, 0, 0, 40], atk: [97, 0], slots: 8),
        /* 5 */ Row("神秘冥界幽靈之刃", 200, Code, main: [0, 0, 0, 65], atk: [140, 0], slots: 8)
    ).Select(p => p with { Flame = false });

    /// <summary>
    /// Both this job and the next share the one Empty family, yet Create still returns a new empty
    /// record on each call.
    /// </summary>
    public static PresetFamily Kanna { get; } = PresetFamily.Empty;
    public static PresetFamily Zero { get; } = PresetFamily.Empty;

    // Job-type families: shields and the katara, which take everything but flames.
    public static PresetFamily WarriorShield { get; } = new PresetFamily(
        /* 1 */ Row("惡魔戰士盾", 130, ClassSet.Plain(SlotCode.Shield), main: [10, 10, 0, 0], def: 118, slots: 7)
    ).Select(p => p with { Flame = false });

    /// <summary>
    /// Raises INT alone, where the warrior shield raises STR and DEX. Shields skip Job, so their
    /// seven slots go with Scroll and Star still true.
    /// </summary>
    public static PresetFamily MagicianShield { get; } = new PresetFamily(
        /* 1 */ Row("惡魔賢者盾", 130, ClassSet.Plain(SlotCode.Shield), main: [0, 0, 10, 0], def: 71, slots: 7)
    ).Select(p => p with { Flame = false });

    public static PresetFamily ThiefShield { get; } = new PresetFamily(
        /* 1 */ Row("惡魔黑暗盾", 130, ClassSet.Plain(SlotCode.Shield), main: [0, 0, 0, 10], def: 99, slots: 7)
    ).Select(p => p with { Flame = false });

    /// <summary>
    /// The katara's upper three as a katara rather than a secondary weapon: the slot code differs,
    /// and with it the star-force and scroll gains.
    /// </summary>
    public static PresetFamily DualBlade { get; } =
        Katara.From(3).Select(p => p with { Code = ClassSet.Plain(SlotCode.Katara) });

    /// <summary>A job family's secondaries take potential only.</summary>
    private static PresetFamily Job(PresetFamily family) =>
        family.Select(p => p with { Flame = false, Scroll = false, Star = false });

    /// <summary>
    /// Repeats one attack choice for each name and hands over to the array overload, so the regular
    /// families need not spell out the choice for each position.
    /// </summary>
    private static PresetFamily Tiered(TierRow row, MainStats stats, AttackStat attack, params string[] names) =>
        Tiered(row, stats, Enumerable.Repeat(attack, names.Length).ToArray(), names);

    /// <summary>One preset per name, from the row's values; <paramref name="attack"/> names the attack fields per position.</summary>
    private static PresetFamily Tiered(TierRow row, MainStats stats, AttackStat[] attack, params string[] names) =>
        new(names.Select((name, i) => new ItemPreset(name, row.Level[i], Code)
            .WithMain(stats, row.Stat[i])
            .WithAttack(attack[i], row.Attack[i])).ToArray());
}
