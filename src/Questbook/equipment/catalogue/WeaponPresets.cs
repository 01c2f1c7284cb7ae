/*
 * Builds the weapon tables once, when the class is first used. Kind combines the shared Tiers rows
 * with a kind's own names and attack values; Insert and Change then adjust single positions, and
 * ZeroWeapon builds the two kinds that do not follow the tiers. The finished families are grouped
 * into a WeaponKindSet for jobs with several kinds. Static initializers run in textual order, so
 * Tiers and RuedSword must precede the kinds, and the kinds must precede the sets. Several jobs
 * share one family object, so an edit to a kind reaches each of them.
 */
using static Questbook.Equipment.Catalogue.ItemPreset;

namespace Questbook.Equipment.Catalogue;

/// <summary>
/// The weapons by weapon kind. A kind is one list of presets, offered to every job that wields it;
/// most kinds hold one weapon of each of four tiers and differ only in names, attack, the main
/// stats the tiers raise and the job type of their class set.
/// </summary>
internal static class WeaponPresets
{
    /// <summary>
    /// Applied by both Kind and ZeroWeapon; RuedSword sets its own count of 6.
    /// </summary>
    private const int Slots = 8;

    /// <summary>Per tier position: level, class-set tier and piece, main-stat value, boss damage, ignore.</summary>
    private static readonly (int Level, int Tier, int Piece, int Stat, int BossDamage, int Ignore)[] Tiers =
    [
        (140, ClassSet.Tier140, 6, 0, 0, 0),
        (150, ClassSet.Tier150, 4, 40, 30, 10),
        (160, ClassSet.Tier160, 7, 60, 30, 10),
        (200, ClassSet.Tier200, 7, 100, 30, 20),
    ];

    /// <summary>The two-handed sword outside the tiers, placed between the level-150 and level-160 ones.</summary>
    private static readonly ItemPreset RuedSword = new ItemPreset("琉德的劍", 150, ClassSet.Plain(SlotCode.Weapon))
    {
        STR = 45, DEX = 35, PAtk = 165, BossDamage = 10, Ignore = 10, TotalScroll = 6,
    };

/// <summary>
/// Traced for position 3: Tiers gives level 160, boss damage 30 and ignore 10, WithMain puts 60 in
/// STR and in DEX, and PAtk is 197. Position 1 has no main stats, because its tier value is 0.
/// </summary>
public static PresetFamily SingleSword { get; } = Kind(JobTypeIndex.Warrior, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德軍刀", "夫尼爾長青劍", "航海師軍刀", "神秘冥界幽靈長劍"],
        patk: [118, 164, 197, 283]);

    /// <summary>
    /// Insert shifts the later tiers, so the positions run 140, 150, 150 (the inserted sword), 160,
    /// 200. If RuedSword were declared below this property, a null would be inserted and position 3
    /// would silently yield the empty record.
    /// </summary>
    public static PresetFamily DoubleSword { get; } = Kind(JobTypeIndex.Warrior, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德雙手劍", "夫尼爾佩尼坦西亞重劍", "航海師重劍", "神秘冥界幽靈雙手劍"],
        patk: [122, 171, 205, 295])
        .Insert(3, RuedSword);

    public static PresetFamily SingleAxe { get; } = Kind(JobTypeIndex.Warrior, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德之斧", "夫尼爾雙刃斧", "航海師雙刃斧", "神秘冥界幽靈之斧"],
        patk: [118, 164, 197, 283]);

    public static PresetFamily DoubleAxe { get; } = Kind(JobTypeIndex.Warrior, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德雙手戰斧", "夫尼爾戰鬥重斧", "航海師戰斧", "神秘冥界幽靈雙手斧"],
        patk: [124, 171, 205, 295]);

    public static PresetFamily SingleBlunt { get; } = Kind(JobTypeIndex.Warrior, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德之錘", "夫尼爾哥帝爾斯之錘", "航海師十字錘", "神秘冥界幽靈之錘"],
        patk: [118, 164, 197, 283]);

    public static PresetFamily DoubleBlunt { get; } = Kind(JobTypeIndex.Warrior, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德雙手錘", "夫尼爾閃雷之錘", "航海師戰錘", "神秘冥界幽靈雙手錘"],
        patk: [124, 171, 205, 295]);

    public static PresetFamily Spear { get; } = Kind(JobTypeIndex.Warrior, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德之槍", "夫尼爾光翼之槍", "航海師穿刺槍", "神秘冥界幽靈之槍"],
        patk: [124, 171, 205, 295]);

    /// <summary>
    /// Serves as the Dark Knight's second kind and as Aran's only one.
    /// </summary>
    public static PresetFamily Polearm { get; } = Kind(JobTypeIndex.Warrior, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德飛翔斧", "夫尼爾月之長矛", "航海師戰戟", "神秘冥界幽靈之矛"],
        patk: [122, 153, 184, 264]);

    /// <summary>
    /// Raises STR alone, so DEX stays 0 at each tier. The maxHp column adds 2000, 2250 and 2500 HP
    /// at positions 2 to 4 and nothing at position 1.
    /// </summary>
    public static PresetFamily Desperado { get; } = Kind(JobTypeIndex.Warrior, MainStats.STR,
        ["烏特卡勒德魔劍", "夫尼爾死亡霸劍", "航海師死亡魔劍", "神秘冥界幽靈魔劍"],
        patk: [122, 171, 205, 295],
        maxHp: [0, 2000, 2250, 2500]);

    public static PresetFamily ArmCannon { get; } = Kind(JobTypeIndex.Warrior, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德重拳槍", "夫尼爾重拳槍", "航海師重拳槍", "神秘冥界幽靈重拳槍"],
        patk: [90, 128, 154, 221]);

    public static PresetFamily Bladecaster { get; } = Kind(JobTypeIndex.Warrior, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德調節器", "夫尼爾調節器", "航海師調節器", "神秘冥界幽靈調節器"],
        patk: [122, 171, 205, 295]);

    public static PresetFamily Katana { get; } = Kind(JobTypeIndex.Warrior, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德太刀", "夫尼爾太刀", "航海師太刀", "神秘冥界幽靈刀"],
        patk: [118, 164, 197, 283]);

    /// <summary>
    /// Magician kinds pass both attack columns. Where matk is left out, as in the warrior kinds,
    /// MAtk becomes 0.
    /// </summary>
    public static PresetFamily Staff { get; } = Kind(JobTypeIndex.Magician, MainStats.INT | MainStats.LUK,
        ["烏特卡勒德長杖", "夫尼爾魔法長杖", "航海師文字長杖", "神秘冥界幽靈長杖"],
        patk: [98, 126, 151, 218],
        matk: [155, 204, 245, 353]);

    public static PresetFamily Wand { get; } = Kind(JobTypeIndex.Magician, MainStats.INT | MainStats.LUK,
        ["烏特卡勒德短杖", "夫尼爾魔之短杖", "航海師文字短杖", "神秘冥界幽靈短杖"],
        patk: [93, 119, 143, 206],
        matk: [153, 201, 241, 347]);

    public static PresetFamily ShiningRod { get; } = Kind(JobTypeIndex.Magician, MainStats.INT | MainStats.LUK,
        ["烏特卡勒德閃耀之杖", "夫尼爾魔法克魯", "航海師閃耀之杖", "神秘冥界幽靈閃耀之杖"],
        patk: [93, 119, 143, 206],
        matk: [153, 201, 241, 347]);

    public static PresetFamily LucentGauntlet { get; } = Kind(JobTypeIndex.Magician, MainStats.INT | MainStats.LUK,
        ["烏特卡勒德魔法護腕", "夫尼爾魔法護腕", "航海師魔法護腕", "神秘冥界幽靈魔法護腕"],
        patk: [93, 119, 143, 206],
        matk: [153, 201, 241, 347]);

    public static PresetFamily Fan { get; } = Kind(JobTypeIndex.Magician, MainStats.INT | MainStats.LUK,
        ["烏特卡勒德扇子", "夫尼爾扇子", "航海師扇子", "神秘冥界幽靈扇子"],
        patk: [93, 126, 143, 206],
        matk: [115, 204, 241, 347]);

    public static PresetFamily Scepter { get; } = Kind(JobTypeIndex.Magician, MainStats.INT | MainStats.LUK,
        ["烏特卡勒德幻獸棒", "夫尼爾北極星幻獸棒", "航海師幻獸棒", "神秘冥界幽靈幻獸棒"],
        patk: [93, 119, 143, 206],
        matk: [153, 201, 241, 347]);

    public static PresetFamily PsyLimiter { get; } = Kind(JobTypeIndex.Magician, MainStats.INT | MainStats.LUK,
        ["烏特卡勒德ESP限制器", "夫尼爾ESP限制器", "航海師ESP限制器", "神秘冥界幽靈ESP限制者"],
        patk: [93, 119, 143, 206],
        matk: [153, 201, 241, 347]);

    /// <summary>
    /// The job type goes only into the class-set code; the stats come from the pair argument, so
    /// the two have to be chosen separately for each kind.
    /// </summary>
    public static PresetFamily Bow { get; } = Kind(JobTypeIndex.BowMan, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德之弓", "夫尼爾風之長弓", "航海師混合弓", "神秘冥界幽靈之弓"],
        patk: [115, 160, 192, 276]);

    public static PresetFamily CrossBow { get; } = Kind(JobTypeIndex.BowMan, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德十字弓", "夫尼爾風之翼強弓", "航海師強弩", "神秘冥界幽靈十字弓"],
        patk: [118, 164, 197, 283]);

    public static PresetFamily AncientBow { get; } = Kind(JobTypeIndex.BowMan, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德古代之弓", "夫尼爾古代之弓", "航海師古代之弓", "神秘冥界幽靈古代之弓"],
        patk: [115, 160, 192, 276]);

    public static PresetFamily DualBowguns { get; } = Kind(JobTypeIndex.BowMan, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德雙弩槍", "夫尼爾雙風之翼", "航海師雙弩槍", "神秘冥界幽靈雙弩槍"],
        patk: [115, 160, 192, 276]);

    public static PresetFamily BreathShooter { get; } = Kind(JobTypeIndex.BowMan, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德龍息射手", "夫尼爾龍息射手", "航海師龍息射手", "神秘冥界幽靈龍息射手"],
        patk: [115, 160, 192, 276]);

    /// <summary>
    /// Tier 1 has a stat value of 0, so Change gives position 1 its only main stat, 10 LUK. DEX
    /// stays 0 there, and positions 2 to 4 keep their tier values.
    /// </summary>
    public static PresetFamily Claw { get; } = Kind(JobTypeIndex.Thief, MainStats.DEX | MainStats.LUK,
        ["烏特卡勒德鬥拳", "夫尼爾風險拳套", "航海師復仇拳套", "神秘冥界幽靈鬥拳"],
        patk: [62, 86, 103, 149])
        .Change(1, p => p with { LUK = 10 });

    public static PresetFamily Dagger { get; } = Kind(JobTypeIndex.Thief, MainStats.DEX | MainStats.LUK,
        ["烏特卡勒德短刀", "夫尼爾大馬士革短刀", "航海師短刀", "神秘冥界幽靈短刀"],
        patk: [115, 160, 192, 276]);

    public static PresetFamily Cane { get; } = Kind(JobTypeIndex.Thief, MainStats.DEX | MainStats.LUK,
        ["烏特卡勒德手杖", "夫尼爾清澈手杖", "航海師手杖", "神秘冥界幽靈手杖"],
        patk: [118, 164, 197, 283]);

    public static PresetFamily WhipBlade { get; } = Kind(JobTypeIndex.Thief, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德能量劍", "夫尼爾光能量劍", "航海師能量劍", "神秘冥界幽靈能量劍"],
        patk: [90, 128, 154, 221]);

    public static PresetFamily Chain { get; } = Kind(JobTypeIndex.Thief, MainStats.INT | MainStats.LUK,
        ["烏特卡勒德鎖鏈", "夫尼爾鎖鏈", "航海師鎖鏈", "神秘冥界幽靈鎖鏈"],
        patk: [115, 160, 192, 276]);

    public static PresetFamily RitualFan { get; } = Kind(JobTypeIndex.Thief, MainStats.INT | MainStats.LUK,
        ["烏特卡勒德仙扇", "夫尼爾仙扇", "航海師仙扇", "神秘冥界幽靈仙扇"],
        patk: [115, 160, 192, 276]);

    public static PresetFamily Knuckle { get; } = Kind(JobTypeIndex.Pirate, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德之爪", "夫尼爾芬里爾爪", "航海師指虎", "神秘冥界幽靈之爪"],
        patk: [90, 128, 154, 221]);

    /// <summary>
    /// The stat pair switches between positions 2 and 3: position 2 has STR 40 and DEX 40, position
    /// 3 has DEX 60 and LUK 60 with STR at 0.
    /// </summary>
    public static PresetFamily Gun { get; } = Kind(JobTypeIndex.Pirate, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德火槍", "夫尼爾轉輪手槍", "航海師手槍", "神秘冥界幽靈火槍"],
        patk: [90, 125, 150, 216],
        upperPair: MainStats.DEX | MainStats.LUK);

    /// <summary>
    /// Switches its stat pair as Gun does, and is the one kind built by Kind that passes a def
    /// column: 140, 121, 160 and 200 by position.
    /// </summary>
    public static PresetFamily HandCannon { get; } = Kind(JobTypeIndex.Pirate, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德加農砲", "夫尼爾加農火砲", "航海師加農火砲", "神秘冥界幽靈加農砲"],
        patk: [122, 175, 210, 302],
        upperPair: MainStats.DEX | MainStats.LUK,
        def: [140, 121, 160, 200]);

    public static PresetFamily SoulShooter { get; } = Kind(JobTypeIndex.Pirate, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德龍魂", "夫尼爾天使射手", "航海師靈魂射手", "神秘冥界幽靈靈魂射手"],
        patk: [92, 128, 154, 221]);

    public static PresetFamily WushuFist { get; } = Kind(JobTypeIndex.Pirate, MainStats.STR | MainStats.DEX,
        ["烏特卡勒德武拳", "夫尼爾武拳", "航海師武拳", "神秘冥界幽靈武拳"],
        patk: [90, 128, 154, 221]);

    /// <summary>
    /// Built without Kind, because there are three positions and the levels do not match those in
    /// Tiers: position 2 is level 180 but carries the Tier160 set code. Position 1 has a plain code
    /// with no set tier.
    /// </summary>
    public static PresetFamily Lazuli { get; } = new(
        /* 1 */ ZeroWeapon("琉-7型", 170, ClassSet.Plain(SlotCode.Weapon), 40, 169, def: 0, ignore: 0),
        /* 2 */ ZeroWeapon("琉-8型", 180, ClassSet.Code(SlotCode.Weapon, ClassSet.Tier160, JobTypeIndex.Warrior, 7), 60, 203, def: 0, ignore: 10),
        /* 3 */ ZeroWeapon("琉-9型", 200, ClassSet.Code(SlotCode.Weapon, ClassSet.Tier200, JobTypeIndex.Warrior, 7), 100, 293, def: 0, ignore: 20));

    /// <summary>
    /// Runs parallel to Lazuli with the same levels, codes, stats and ignore values, but has 4 more
    /// PAtk at each position (173 against 169 at the first) and adds defence.
    /// </summary>
    public static PresetFamily Lapis { get; } = new(
        /* 1 */ ZeroWeapon("璃-7型", 170, ClassSet.Plain(SlotCode.Weapon), 40, 173, def: 150, ignore: 0),
        /* 2 */ ZeroWeapon("璃-8型", 180, ClassSet.Code(SlotCode.Weapon, ClassSet.Tier160, JobTypeIndex.Warrior, 7), 60, 207, def: 160, ignore: 10),
        /* 3 */ ZeroWeapon("璃-9型", 200, ClassSet.Code(SlotCode.Weapon, ClassSet.Tier200, JobTypeIndex.Warrior, 7), 100, 297, def: 200, ignore: 20));

    /// <summary>
    /// Argument order fixes the Type numbers, so reordering changes what existing callers get. Type
    /// 2 with position 3 is the inserted sword. A set declared above its kinds would hold nulls,
    /// and Create would then return empty records without an error.
    /// </summary>
    public static WeaponKindSet Hero { get; } = new(SingleSword, DoubleSword, SingleAxe, DoubleAxe);
    public static WeaponKindSet Paladin { get; } = new(SingleSword, DoubleSword, SingleBlunt, DoubleBlunt);
    public static WeaponKindSet DarkKnight { get; } = new(Spear, Polearm);
    public static WeaponKindSet Magician { get; } = new(Staff, Wand);
    public static WeaponKindSet DawnWarrior { get; } = new(SingleSword, DoubleSword);
    /// <summary>
    /// SingleAxe is type 2 here but type 3 for the Hero; the number belongs to the set, not to the
    /// family.
    /// </summary>
    public static WeaponKindSet DemonSlayer { get; } = new(SingleBlunt, SingleAxe);
    /// <summary>
    /// Both kinds have three positions, so position 4, valid for the tiered kinds, yields the empty
    /// record here.
    /// </summary>
    public static WeaponKindSet Zero { get; } = new(Lazuli, Lapis);

    /// <summary>
    /// A four-tier kind. <paramref name="pair"/> is raised from tier 2 on; where
    /// <paramref name="upperPair"/> is given, tiers 3 and 4 raise it instead. The optional
    /// columns give a value per tier position.
    /// </summary>
    private static PresetFamily Kind(int jobType, MainStats pair, string[] names, int[] patk,
        int[]? matk = null, MainStats? upperPair = null, int[]? maxHp = null, int[]? def = null) =>
        new(Enumerable.Range(0, Tiers.Length).Select(i =>
        {
            // The index i runs from 0 over Tiers and also reads names, patk and the optional
            // columns, so each of those needs an entry for every tier. A shorter array throws
            // during class initialization; surplus entries are ignored.
            var t = Tiers[i];
            // Since i counts from 0, i >= 2 means positions 3 and 4. Without an upperPair the
            // pattern fails and pair holds for all tiers.
            var stats = i >= 2 && upperPair is { } upper ? upper : pair;
            // The set code joins the weapon slot, the tier, the job type and the piece number, so
            // the same tier gives different codes to different job types. WithMain comes last and
            // writes the tier's stat value into the chosen stats only.
            return new ItemPreset(names[i], t.Level, ClassSet.Code(SlotCode.Weapon, t.Tier, jobType, t.Piece))
            {
                PAtk = patk[i],
                MAtk = matk?[i] ?? 0,
                MaxHP = maxHp?[i] ?? 0,
                Def = def?[i] ?? 0,
                BossDamage = t.BossDamage,
                Ignore = t.Ignore,
                TotalScroll = Slots,
            }.WithMain(stats, t.Stat);
        }).ToArray());

    /// <summary>
    /// Gives STR and DEX the same value and fixes boss damage at 30 for all positions, while ignore
    /// and defence vary by argument. Position 1 of both kinds therefore has boss damage 30 with
    /// ignore 0.
    /// </summary>
    private static ItemPreset ZeroWeapon(string name, int level, string code, int stat, int patk, int def, int ignore) =>
        new ItemPreset(name, level, code)
        {
            STR = stat, DEX = stat, PAtk = patk, Def = def, BossDamage = 30, Ignore = ignore, TotalScroll = Slots,
        };
}
