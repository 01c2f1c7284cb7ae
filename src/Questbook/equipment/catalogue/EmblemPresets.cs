/*
 * Builds the emblem tables in three steps: Own makes the row particular to a family, Family joins
 * it to the Shared rows and switches off flame, scroll and star, and the properties keep the
 * results for EquipmentDetails and CatalogueFamilies to read. Static initializers run from top to
 * bottom, so Code must stay above Shared, and both above the properties, which use them through
 * Own and Family.
 */
using static Questbook.Equipment.Catalogue.ItemPreset;

namespace Questbook.Equipment.Catalogue;

/// <summary>
/// The emblem families, one per job group or job: the family's own emblem at position 1, then
/// the same seven shared emblems. Emblems take potential only, and have no slots.
/// </summary>
internal static class EmblemPresets
{
    /// <summary>
    /// SlotCode.Emblem is 20, so this is "120", without the set and piece digits that ClassSet.Code
    /// would add.
    /// </summary>
    private static readonly string Code = ClassSet.Plain(SlotCode.Emblem);

    /// <summary>
    /// Spread into each family, so an edit here reaches all of them. Inserting or reordering rows
    /// changes which emblem a position stands for.
    /// </summary>
    private static readonly ItemPreset[] Shared =
    [
        /* 2 */ Row("充溢的記憶徽章", 100, Code, main: [5], atk: [4]),
        /* 3 */ Row("覺醒的記憶徽章", 100, Code, main: [15], atk: [10], def: 150),
        /* 4 */ Row("真．楓心能源", 100, Code, main: [4], atk: [4]),
        /* 5 */ Row("狂．楓心能源", 100, Code, main: [10], atk: [10]),
        /* 6 */ Row("綠野仙蹤精通徽章", 140, Code, main: [15], atk: [3]),
        /* 7 */ Row("綠野仙蹤大師徽章", 100, Code, main: [15], atk: [5]),
        /* 8 */ Row("綠野仙蹤傳奇徽章", 100, Code, main: [20], atk: [5]),
    ];

    public static PresetFamily Adventure { get; } = Family(Own("黃金楓葉徽章", main: [10], atk: [2]));
    public static PresetFamily CygnusKnight { get; } = Family(Own("黃金西格諾斯徽章", main: [10], atk: [2]));
    public static PresetFamily Hero { get; } = Family(Own("黃金英雄徽章", main: [10], atk: [2]));
    public static PresetFamily Resistance { get; } = Family(Own("黃金末日反抗軍徽章", main: [10], atk: [2]));
    public static PresetFamily Demon { get; } = Family(Own("黃金惡魔徽章", main: [10], hpMp: [500, 0], atk: [2]));
    /// <summary>
    /// The only own emblem that leaves out main, which therefore reaches Row as null.
    /// </summary>
    public static PresetFamily Xenon { get; } = Family(Own("混合之心", hpMp: [300, 100], atk: [2], def: 300));
    public static PresetFamily Kaiser { get; } = Family(Own("龍徽章", main: [10, 10, 0, 0], atk: [2]));
    public static PresetFamily AngelicBuster { get; } = Family(Own("天使M勳章", main: [10, 10, 0, 0], hpMp: [400, 0], atk: [2]));
    public static PresetFamily Cadena { get; } = Family(Own("金古代徽章", main: [10], atk: [2]));
    public static PresetFamily Adele { get; } = Family(Own("黃金騎士徽章", main: [10], atk: [2]));
    public static PresetFamily Illium { get; } = Family(Own("金水晶徽章", main: [10], atk: [2]));
    public static PresetFamily Ark { get; } = Family(Own("黃金深淵勇士徽章", main: [10], atk: [2]));
    public static PresetFamily Hayato { get; } = Family(Own("黃金月牙戟徽章", main: [10], atk: [2]));
    public static PresetFamily Kanna { get; } = Family(Own("黃金花徽章", main: [10], atk: [2]));
    public static PresetFamily Zero { get; } = Family(Own("永恆時間徽章", main: [10], atk: [2]));
    public static PresetFamily BeastTamer { get; } = Family(Own("黃金森林徽章", main: [10], atk: [2]));
    public static PresetFamily Kinesis { get; } = Family(Own("黃金凱內西斯徽章", main: [10], atk: [2]));
    public static PresetFamily Hoyoung { get; } = Family(Own("金色天地人徽章", main: [10], atk: [2]));
    public static PresetFamily MoXuan { get; } = Family(Own("金色玄山派徽章", main: [10], atk: [2]));

    /// <summary>
    /// Fixes the 100 and the code, so a family states only what differs.
    /// </summary>
    private static ItemPreset Own(string name, int[]? main = null, int[]? hpMp = null, int[]? atk = null, int def = 0) =>
        Row(name, 100, Code, main, hpMp, atk, def);

    /// <summary>
    /// The with expression copies each row before clearing its flags, so the entries in Shared stay
    /// unchanged.
    /// </summary>
    private static PresetFamily Family(ItemPreset own) =>
        new PresetFamily([own, .. Shared]).Select(p => p with { Flame = false, Scroll = false, Star = false });
}
