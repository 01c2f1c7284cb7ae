/*
 * Builds the armour catalogue once, when the class is initialised, from small tables indexed by
 * job type. ByJobType runs a slot's lambda for each job type, and the lambda picks that job type's
 * names and numbers, passes them to Piece for the set code, main stats and attack, and adds the
 * rest in a with expression. Initialisers run from top to bottom and ByJobType runs its lambda at
 * once, so the tables and shared items must stay above the properties that read them; a table
 * moved below would still be null and class initialisation would fail.
 */
namespace Questbook.Equipment.Catalogue;

/// <summary>
/// The armour families: for each slot one family per job type, indexed by job type. The five
/// families of a slot hold each job type's version of the same set piece, or one shared item, at
/// the same position.
/// </summary>
internal static class ArmourPresets
{
    // Per-job-type values, in job-type order (warrior, magician, bowman, thief, pirate); a pair
    // is the job type's two main stats in their own order.
    private static readonly (int, int)[] HatMain = [(16, 10), (16, 15), (15, 16), (15, 15), (15, 15)];
    /// <summary>
    /// The digit ending a table's name is the position it fills in the family, so this is the
    /// defence of hat 1: 225 for the warrior (index 0), 110 for the magician (index 1).
    /// </summary>
    private static readonly int[] HatDef1 = [225, 110, 165, 165, 165];
    private static readonly int[] HatDef2 = [390, 180, 300, 300, 300];
    private static readonly string[] HatNames1 = ["佩沙里洛戰鬥頭盔", "佩沙里洛魔導士頭盔", "佩沙里洛監視兵帽", "佩沙里洛獵人帽", "佩沙里洛船長帽"];
    private static readonly string[] HatNames2 = ["高貴的戰士頭盔", "高貴的敦威治帽", "高貴的守護者貝雷帽", "高貴的暗殺者頭套帽", "高貴的漫遊者帽"];
    private static readonly string[] HatNames3 = ["航海師劍士頭盔", "航海師法師帽", "航海師弓箭手帽", "航海師盜賊帽", "航海師海盜帽"];
    private static readonly string[] HatNames4 = ["神秘冥界幽靈騎士帽", "神秘冥界幽靈魔法帽", "神秘冥界幽靈弓手帽", "神秘冥界幽靈小偷帽", "神秘冥界幽靈海盜帽"];

    /// <summary>
    /// Only suit 1 uses these pairs; the later class-set suits give both main stats one value
    /// through Piece.
    /// </summary>
    private static readonly (int, int)[] SuitMain = [(20, 20), (20, 20), (18, 20), (18, 20), (20, 20)];
    /// <summary>
    /// Only the magician's suit 1 has MP; the zeros keep the table indexable by every job type.
    /// </summary>
    private static readonly int[] SuitMaxMP1 = [0, 60, 0, 0, 0];
    private static readonly int[] SuitDef1 = [325, 150, 180, 180, 180];
    private static readonly string[] SuitNames1 = ["佩沙里洛煉獄鎧甲", "佩沙里洛巫師長袍", "佩沙里洛監視兵套裝", "佩沙里洛獵人套服", "佩沙里洛船長大衣"];
    private static readonly string[] SuitNames2 = ["航海師劍士套裝", "航海師法師套裝", "航海師弓箭手套裝", "航海師盜賊套裝", "航海師海盜套裝"];
    /// <summary>
    /// Numbered 4 because position 3 holds the shared DragonKnightArmour, which needs no name
    /// table.
    /// </summary>
    private static readonly string[] SuitNames4 = ["神秘冥界幽靈騎士套裝", "神秘冥界幽靈魔導士套裝", "神秘冥界幽靈弓手套裝", "神秘冥界幽靈小偷套裝", "神秘冥界幽靈海盜套裝"];

    /// <summary>
    /// Read by both Top and Buttom, so a change here alters the two pieces together.
    /// </summary>
    private static readonly int[] TopBottomDef = [210, 120, 135, 135, 135];
    private static readonly string[] TopNames = ["鷹眼戰士盔甲", "鷹眼敦威治長袍", "鷹眼守護者頭巾", "鷹眼暗殺者T恤", "鷹眼漫遊者大衣"];
    private static readonly string[] BottomNames = ["黃蜘蛛戰士褲", "黃蜘蛛敦威治褲", "黃蜘蛛守護者褲", "黃蜘蛛暗殺者褲", "黃蜘蛛漫遊者褲"];

    private static readonly (int, int)[] ShoeMain = [(15, 9), (11, 10), (9, 10), (10, 10), (10, 10)];
    private static readonly int[] ShoeDef1 = [120, 50, 80, 80, 80];
    private static readonly string[] ShoeNames1 = ["佩沙里洛戰鬥靴", "佩沙里洛魔導士靴", "佩沙里洛監視兵靴", "佩沙里洛獵人靴", "佩沙里洛船長靴"];
    private static readonly string[] ShoeNames2 = ["航海師劍士鞋", "航海師法師鞋", "航海師弓箭手鞋", "航海師盜賊鞋", "航海師海盜鞋"];
    private static readonly string[] ShoeNames3 = ["神秘冥界幽靈騎士鞋子", "神秘冥界幽靈魔導士鞋子", "神秘冥界幽靈弓手鞋子", "神秘冥界幽靈小偷鞋子", "神秘冥界幽靈海盜鞋子"];

    /// <summary>
    /// Numbering starts at 3 because the two shared shoulders take positions 1 and 2.
    /// </summary>
    private static readonly string[] ShoulderNames3 = ["航海師劍士護肩", "航海師法師護肩", "航海師弓箭手護肩", "航海師盜賊護肩", "航海師海盜護肩"];
    private static readonly string[] ShoulderNames4 = ["神秘冥界幽靈騎士護肩", "神秘冥界幽靈魔法護肩", "神秘冥界幽靈弓手護肩", "神秘冥界幽靈小偷護肩", "神秘冥界幽靈海盜護肩"];

    private static readonly (int, int)[] GlovesMain = [(11, 10), (11, 11), (10, 11), (11, 11), (11, 11)];
    private static readonly int[] GlovesMaxHP1 = [200, 200, 200, 200, 220];
    private static readonly int[] GlovesDef1 = [65, 40, 50, 50, 50];
    /// <summary>
    /// Only the magician's gloves at position 2 have Ignore.
    /// </summary>
    private static readonly int[] GlovesIgnore2 = [0, 10, 0, 0, 0];
    private static readonly string[] GlovesNames1 = ["佩沙里洛戰鬥手套", "佩沙里洛魔導士手套", "佩沙里洛監視兵手套", "佩沙里洛獵人手套", "佩沙里洛船長手套"];
    private static readonly string[] GlovesNames2 = ["航海師劍士手套", "航海師法師手套", "航海師弓箭手手套", "航海師盜賊手套", "航海師海盜手套"];
    private static readonly string[] GlovesNames3 = ["神秘冥界幽靈騎士手套", "神秘冥界幽靈魔導士手套", "神秘冥界幽靈弓手手套", "神秘冥界幽靈小偷手套", "神秘冥界幽靈海盜手套"];

    // Items every job type's family offers at the same position.
    private static readonly ItemPreset AquariusCrown = new ItemPreset("水瓶座冠", 150, ClassSet.Plain(SlotCode.Hat))
    {
        STR = 1, DEX = 1, INT = 1, LUK = 1, PAtk = 1, MAtk = 1, TotalScroll = 22, Universal = true,
    };

    private static readonly ItemPreset DragonKnightArmour = new ItemPreset("滅龍騎士盔甲", 170, ClassSet.Plain(SlotCode.Overall))
    {
        STR = 100, DEX = 100, INT = 100, LUK = 100, PAtk = 200, MAtk = 200, Def = 500, Ignore = 30,
        HPPercent = 20, MPPercent = 20, BossDamage = 30, TotalScroll = 10, Universal = true,
    };

    /// <summary>
    /// No TotalScroll is set here because the Select in Shoulder gives every shoulder one slot.
    /// </summary>
    private static readonly ItemPreset RoyalDarkShoulder = new ItemPreset("皇家暗黑合金護肩", 120, "1182115")
    {
        STR = 10, DEX = 10, INT = 10, LUK = 10, PAtk = 6, MAtk = 6, Def = 100,
    };

    private static readonly ItemPreset PurpleWingShoulder = new ItemPreset("紫翼護肩", 135, "11899")
    {
        STR = 12, DEX = 12, INT = 12, LUK = 12, PAtk = 7, MAtk = 7, MaxHP = 400, Def = 125, Universal = true,
    };

    /// <summary>
    /// Hat 1 leaves Piece's main at 0 and takes its two unequal stats from WithPair; hats 2 to 4
    /// use one value for both. The warrior's hat 1 thus gets 16 and 10 with Def 225. Hat 5 is the
    /// same preset in all five families.
    /// </summary>
    public static PresetFamily[] Hat { get; } = ByJobType(jt => new PresetFamily(
        /* 1 */ Piece(HatNames1[jt], 140, SlotCode.Hat, ClassSet.Tier140, jt, 1).WithPair(jt, HatMain[jt])
            with { MaxHP = 150, MaxMP = 150, Def = HatDef1[jt], TotalScroll = 9 },
        /* 2 */ Piece(HatNames2[jt], 150, SlotCode.Hat, ClassSet.Tier150, jt, 1, main: 40, attack: 2)
            with { MaxHP = 360, MaxMP = 360, Def = HatDef2[jt], Ignore = 10, TotalScroll = 11 },
        /* 3 */ Piece(HatNames3[jt], 160, SlotCode.Hat, ClassSet.Tier160, jt, 1, main: 45, attack: 3)
            with { Def = 400, Ignore = 10, TotalScroll = 11 },
        /* 4 */ Piece(HatNames4[jt], 200, SlotCode.Hat, ClassSet.Tier200, jt, 1, main: 65, attack: 7)
            with { Def = 600, Ignore = 15, TotalScroll = 11 },
        /* 5 */ AquariusCrown));

    /// <summary>
    /// The set suits are piece 2 of their tiers. Tier 150 has no suit here: its pieces 2 and 3 are
    /// the top and the bottom.
    /// </summary>
    public static PresetFamily[] Suit { get; } = ByJobType(jt => new PresetFamily(
        /* 1 */ Piece(SuitNames1[jt], 140, SlotCode.Overall, ClassSet.Tier140, jt, 2, attack: 1).WithPair(jt, SuitMain[jt])
            with { MaxMP = SuitMaxMP1[jt], Def = SuitDef1[jt], TotalScroll = 10 },
        /* 2 */ Piece(SuitNames2[jt], 160, SlotCode.Overall, ClassSet.Tier160, jt, 2, main: 65, attack: 5)
            with { Def = 300, TotalScroll = 12 },
        /* 3 */ DragonKnightArmour,
        /* 4 */ Piece(SuitNames4[jt], 200, SlotCode.Overall, ClassSet.Tier200, jt, 2, main: 85, attack: 9)
            with { Def = 500, Ignore = 10, TotalScroll = 12 }));

    public static PresetFamily[] Top { get; } = ByJobType(jt => new PresetFamily(
        /* 1 */ Piece(TopNames[jt], 150, SlotCode.Top, ClassSet.Tier150, jt, 2, main: 30, attack: 2)
            with { Def = TopBottomDef[jt], Ignore = 5, TotalScroll = 7 }));

    /// <summary>
    /// Piece 3 is the shoes' number in the other tiers; the two don't clash because Shoe has no
    /// tier 150 entry.
    /// </summary>
    public static PresetFamily[] Buttom { get; } = ByJobType(jt => new PresetFamily(
        /* 1 */ Piece(BottomNames[jt], 150, SlotCode.Bottom, ClassSet.Tier150, jt, 3, main: 30, attack: 2)
            with { Def = TopBottomDef[jt], Ignore = 5, TotalScroll = 7 }));

    /// <summary>
    /// Piece 3 in tiers 140, 160 and 200. Only shoe 1 needs WithPair, for example 15 and 9 for the
    /// warrior.
    /// </summary>
    public static PresetFamily[] Shoe { get; } = ByJobType(jt => new PresetFamily(
        /* 1 */ Piece(ShoeNames1[jt], 140, SlotCode.Shoes, ClassSet.Tier140, jt, 3, attack: 1).WithPair(jt, ShoeMain[jt])
            with { Def = ShoeDef1[jt], TotalScroll = 6 },
        /* 2 */ Piece(ShoeNames2[jt], 160, SlotCode.Shoes, ClassSet.Tier160, jt, 3, main: 20, attack: 5)
            with { Def = 150, TotalScroll = 7 },
        /* 3 */ Piece(ShoeNames3[jt], 200, SlotCode.Shoes, ClassSet.Tier200, jt, 3, main: 40, attack: 9)
            with { Def = 250, TotalScroll = 7 }));

    /// <summary>Every shoulder raises all four main stats and both attacks, takes no flames and has one slot.</summary>
    public static PresetFamily[] Shoulder { get; } = ByJobType(jt => new PresetFamily(
        /* 1 */ RoyalDarkShoulder,
        /* 2 */ PurpleWingShoulder,
        /* 3 */ new ItemPreset(ShoulderNames3[jt], 160, ClassSet.Code(SlotCode.Shoulder, ClassSet.Tier160, jt, 6)) { Def = 100 }
            .WithMain(MainStats.All, 14).WithAttack(AttackStat.Both, 10),
        /* 4 */ new ItemPreset(ShoulderNames4[jt], 200, ClassSet.Code(SlotCode.Shoulder, ClassSet.Tier200, jt, 6)) { Def = 300 }
            .WithMain(MainStats.All, 35).WithAttack(AttackStat.Both, 20)
    ).Select(p => p with { TotalScroll = 1, Flame = false }));

    /// <summary>
    /// The set gloves are piece 4. MaxHP differs only for the pirate's gloves 1 (220 against 200).
    /// </summary>
    public static PresetFamily[] Gloves { get; } = ByJobType(jt => new PresetFamily(
        /* 1 */ Piece(GlovesNames1[jt], 140, SlotCode.Gloves, ClassSet.Tier140, jt, 4, attack: 2).WithPair(jt, GlovesMain[jt])
            with { MaxHP = GlovesMaxHP1[jt], Def = GlovesDef1[jt], TotalScroll = 6 },
        /* 2 */ Piece(GlovesNames2[jt], 160, SlotCode.Gloves, ClassSet.Tier160, jt, 4, main: 20, attack: 5)
            with { Def = 150, Ignore = GlovesIgnore2[jt], TotalScroll = 7 },
        /* 3 */ Piece(GlovesNames3[jt], 200, SlotCode.Gloves, ClassSet.Tier200, jt, 4, main: 40, attack: 9)
            with { Def = 250, TotalScroll = 7 }));

    /// <summary>
    /// Position in the result equals the job type counted from 0, because Range ascends and Select
    /// keeps the order. The JobType enum counts from 1, so JobType.Thief (4) belongs to index 3.
    /// Each table needs an entry for every index up to Count - 1, or building the families throws.
    /// </summary>
    private static PresetFamily[] ByJobType(Func<int, PresetFamily> family) =>
        Enumerable.Range(0, JobTypeIndex.Count).Select(family).ToArray();

    /// <summary>
    /// A job type's class-set piece: the value <paramref name="main"/> in each of the job type's
    /// main stats and <paramref name="attack"/> in its attack field.
    /// </summary>
    private static ItemPreset Piece(string name, int level, int slotCode, int tier, int jobType, int piece,
        int main = 0, int attack = 0) =>
        new ItemPreset(name, level, ClassSet.Code(slotCode, tier, jobType, piece))
            .WithMain(JobTypeIndex.Main(jobType), main)
            .WithAttack(JobTypeIndex.Attack(jobType), attack);
}
