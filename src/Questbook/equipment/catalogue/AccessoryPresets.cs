/*
 * Builds the fixed accessory catalogue as one PresetFamily per kind of slot, with every item
 * written as a Row of name, level, item code and stats. What holds for a whole family is applied
 * by a Select over its finished rows, as Ring and Pocket do; what holds for one item is added by a
 * with expression on that row, as with the percentages and Universal. The numbers in front of the
 * rows are positions counted from 1, so a row inserted in the middle moves the ones after it. The
 * properties don't read one another, so their order in the class is free.
 */
using static Questbook.Equipment.Catalogue.ItemPreset;

namespace Questbook.Equipment.Catalogue;

/// <summary>The accessory families, the same for every job.</summary>
internal static class AccessoryPresets
{
    /// <summary>Rings take no flames.</summary>
    public static PresetFamily Ring { get; } = new PresetFamily(
        /* 1 */ Row("希拉的憤怒", 100, "101", main: [15], hpMp: [150], atk: [25, 0], slots: 1),
        /* 2 */ Row("森之守護者", 100, "101", main: [15], hpMp: [150], atk: [22], slots: 1),
        /* 3 */ Row("梅格耐斯的憤怒", 100, "101", main: [15], hpMp: [150], atk: [0, 25], slots: 1),
        /* 4 */ Row("骷顱頭戒指", 100, "101", main: [12], hpMp: [150], atk: [20], slots: 1),
        /* 5 */ Row("新星戒指", 100, "101", main: [25], hpMp: [200], atk: [25], slots: 1),
        /* 6 */ Row("銀花戒指", 110, "1012107", main: [5], atk: [2], slots: 2),
        /* 7 */ Row("真˙降魔的十字旅團的戒指", 110, "101", main: [4], atk: [3], def: 65, slots: 3),
        /* 8 */ Row("黑扉戒指", 120, "101", main: [7], hpMp: [150], atk: [5], def: 60, slots: 2),
        /* 9 */ Row("初級培羅德戒指", 120, "1012204", main: [4], hpMp: [50], atk: [2], def: 50, slots: 1),
        /* 10 */ Row("頂級培羅德戒指", 150, "1012504", main: [10], hpMp: [250], atk: [8], def: 150, slots: 6),
        /* 11 */ Row("天上的氣息", 150, "101", main: [25], hpMp: [200], atk: [25], slots: 1),
        /* 12 */ Row("魔性的戒指", 155, "101", main: [4], atk: [2], slots: 3),
        /* 13 */ Row("強力的魔性戒指", 160, "101", main: [4], hpMp: [800], atk: [3], slots: 3),
        /* 14 */ Row("巨大的恐怖", 200, "1012608", main: [5], hpMp: [250], atk: [4], slots: 2)
    ).Select(p => p with { Flame = false });

    /// <summary>Pocket items take flames only: no scrolls, potential or stars, and no slots.</summary>
    public static PresetFamily Pocket { get; } = new PresetFamily(
        /* 1 */ Row("時間逆行", 0, "105", main: [20], atk: [12]),
        /* 2 */ Row("粉紅聖杯", 140, "1052116", main: [5], hpMp: [50], atk: [5]),
        /* 3 */ Row("查˙克羅斯", 160, "105", main: [9], hpMp: [0, 300], atk: [9]),
        /* 4 */ Row("受詛咒的赤魔導書", 160, "1052609", main: [20, 10, 10, 10], hpMp: [100], atk: [10]),
        /* 5 */ Row("受詛咒的綠魔導書", 160, "1052609", main: [10, 20, 10, 10], hpMp: [100], atk: [10]),
        /* 6 */ Row("受詛咒的青魔導書", 160, "1052609", main: [10, 10, 20, 10], hpMp: [100], atk: [10]),
        /* 7 */ Row("受詛咒的黃魔導書", 160, "1052609", main: [10, 10, 10, 20], hpMp: [100], atk: [10])
    ).Select(p => p with { Scroll = false, Potential = false, Star = false });

    /// <summary>
    /// Percentages are added per row with a with expression: rows 1 and 3 raise both HP and MP by
    /// 10 percent, row 7 only HP by 5. No Select follows, so the feature flags stay as Row leaves
    /// them, unlike Ring and Pocket. The code "106" of rows 4 and 6 ends after the slot digits, so
    /// those items name no set.
    /// </summary>
    public static PresetFamily Pendant { get; } = new(
        /* 1 */ Row("混沌闇黑龍王的項鍊", 120, "1062111", main: [10], atk: [2], def: 140, slots: 3) with { HPPercent = 10, MPPercent = 10 },
        /* 2 */ Row("初級培羅德烙印墜飾", 120, "1062202", main: [15], hpMp: [200], atk: [3], def: 100, slots: 3),
        /* 3 */ Row("支配者墜飾", 140, "1062113", main: [20], atk: [3], def: 100, slots: 5) with { HPPercent = 10, MPPercent = 10 },
        /* 4 */ Row("死神的項鍊", 144, "106", main: [4], atk: [4], slots: 11),
        /* 5 */ Row("頂級培羅德烙印墜飾", 150, "1062502", main: [28], hpMp: [300], atk: [5], def: 100, slots: 6),
        /* 6 */ Row("強力的魔性首飾", 160, "106", main: [35], atk: [2], slots: 3),
        /* 7 */ Row("苦痛的根源", 160, "1062605", main: [10], atk: [3], def: 200, slots: 5) with { HPPercent = 5 });

    /// <summary>
    /// Both kinds of item here share slot code 09: in "1092203" the leading 1 is followed by 09,
    /// then by set code and piece. Row 1 passes no atk, so it gives no attack argument at all,
    /// unlike the belts after it.
    /// </summary>
    public static PresetFamily Belt { get; } = new(
        /* 1 */ Row("初級培羅德烙印腰帶", 120, "1092203", main: [8], hpMp: [200], def: 100, slots: 3),
        /* 2 */ Row("中級培羅德烙印腰帶", 130, "1092303", main: [10], hpMp: [200], atk: [10], def: 100, slots: 3),
        /* 3 */ Row("高級培羅德烙印腰帶", 140, "1092403", main: [30], hpMp: [200], atk: [20], def: 100, slots: 3),
        /* 4 */ Row("金草花腰帶", 140, "1092114", main: [15], hpMp: [150], atk: [1], def: 150, slots: 3),
        /* 5 */ Row("頂級培羅德烙印腰帶", 150, "1092503", main: [60], hpMp: [200], atk: [35], def: 100, slots: 3),
        /* 6 */ Row("夢幻的腰帶", 200, "1092604", main: [50], hpMp: [150], atk: [6], def: 150, slots: 3));

    /// <summary>
    /// Row 2 carries the shortest code that ReadItemSlotCode can still read: "111" has exactly
    /// three characters and gives slot 11. One character fewer would give NoItemSlotCode.
    /// </summary>
    public static PresetFamily Face { get; } = new(
        /* 1 */ Row("凝聚力量的結晶石", 110, "1112101", main: [5], atk: [5], def: 100, slots: 5),
        /* 2 */ Row("波賽頓紋身", 160, "111", main: [5], hpMp: [120], def: 38, slots: 5),
        /* 3 */ Row("口紅控制器標誌", 160, "1112601", main: [10], atk: [10], def: 200, slots: 5));

    /// <summary>
    /// As in Face, row 2 has only the slot part of a code, "112", and passes no atk. The slot
    /// counts differ by item (3, 5, 3), so they are set per row and not for the family.
    /// </summary>
    public static PresetFamily Eye { get; } = new(
        /* 1 */ Row("水中信紙眼飾", 100, "1122102", main: [6], atk: [1], def: 100, slots: 3),
        /* 2 */ Row("波賽頓眼鏡", 160, "112", main: [10], hpMp: [240], def: 120, slots: 5),
        /* 3 */ Row("附有魔力的眼罩", 160, "1122602", main: [15], atk: [3], def: 300, slots: 3));

    /// <summary>
    /// Row 5 is the only universal earring, and the flag is set on that row alone because a
    /// family-wide Select would reach the other eight. The length of the code doesn't affect the
    /// slot: "117", "11799" and "1172201" all read as 17, since only characters 2 and 3 count.
    /// </summary>
    public static PresetFamily Ear { get; } = new(
        /* 1 */ Row("被遺忘的神話耳環", 100, "117", main: [50], atk: [100], slots: 4),
        /* 2 */ Row("初級培羅德耳環", 120, "1172201", main: [9], hpMp: [80], atk: [4], def: 100, slots: 6),
        /* 3 */ Row("中級培羅德耳環", 130, "1172301", main: [10], hpMp: [100], atk: [5], def: 100, slots: 6),
        /* 4 */ Row("戴雅希杜斯耳環", 130, "1172106", main: [5], atk: [2], def: 50, slots: 6),
        /* 5 */ Row("紫翼耳環", 135, "11799", main: [6], hpMp: [200], atk: [3], def: 100, slots: 6) with { Universal = true },
        /* 6 */ Row("高級培羅德耳環", 140, "1172401", main: [12], hpMp: [150], atk: [6], def: 100, slots: 7),
        /* 7 */ Row("頂級培羅德耳環", 150, "1172501", main: [15], hpMp: [150], atk: [10], def: 100, slots: 7),
        /* 8 */ Row("神秘耳環", 150, "1172702", main: [10], hpMp: [100], atk: [8], def: 50, slots: 7),
        /* 9 */ Row("指揮官力量耳環", 200, "1172607", main: [7], hpMp: [500], atk: [5], def: 100, slots: 6));
}
