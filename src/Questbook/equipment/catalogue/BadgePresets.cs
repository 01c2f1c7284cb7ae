/*
 * Defines the badge family as a table of rows, then sets the feature flags over the finished rows:
 * first for the whole family, then for the one exception.
 */
using static Questbook.Equipment.Catalogue.ItemPreset;

namespace Questbook.Equipment.Catalogue;

/// <summary>The badges, offered to every job. Badges take no flames, scrolls, potential or stars.</summary>
internal static class BadgePresets
{
    /// <summary>
    /// The order of the two calls matters: Select switches all four flags off, and Change then
    /// switches three back on for position 5, whose Flame stays off. Swapped, Select would undo the
    /// exception. Change finds the badge by position, so a row inserted above it means the 5 must
    /// change too.
    /// </summary>
    public static PresetFamily Badge { get; } = new PresetFamily(
        /* 1 */ Row("水晶溫杜斯胸章", 130, "1212118", main: [10], atk: [5]),
        /* 2 */ Row("黑翼胸章", 10, "121", main: [10], hpMp: [300], atk: [10]),
        /* 3 */ Row("MX-131", 10, "121", main: [10], hpMp: [300], atk: [10]),
        /* 4 */ Row("創世的胸章", 200, "1212606", main: [15], atk: [10]),
        /* 5 */ Row("VIP休菲凱曼的黃金胸章道具", 10, "121", main: [6], hpMp: [200], atk: [8], slots: 1) with { Universal = true },
        /* 6 */ Row("VVIP休菲凱曼的黃金胸章道具", 10, "121", main: [7], hpMp: [200], atk: [10]),
        /* 7 */ Row("七日的胸章", 100, "1212802", main: [7], atk: [7]) with { Ignore = 10 },
        /* 8 */ Row("傳說中的勇士胸章", 10, "121", main: [10], atk: [10]),
        /* 9 */ Row("正義英雄的胸章", 10, "121", main: [10], atk: [10], def: 125),
        /* 10 */ Row("RED紀念勇士的胸章", 10, "121", main: [10], hpMp: [200], atk: [10])
    ).Select(p => p with { Flame = false, Scroll = false, Potential = false, Star = false })
        // The VIP badge alone still takes scrolls, potential and stars.
        .Change(5, p => p with { Scroll = true, Potential = true, Star = true });
}
