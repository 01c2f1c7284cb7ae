/*
 * Holds seven fixed hearts by 1-based position, built once by Row and then copied with Flame
 * turned off, while scrolls, potential and stars keep their default of true.
 */
using static Questbook.Equipment.Catalogue.ItemPreset;

namespace Questbook.Equipment.Catalogue;

/// <summary>The hearts, outside every set and taking no flames.</summary>
internal static class HeartPresets
{
    /// <summary>
    /// Must stay above Heart: static initializers run in textual order, and the rows read this
    /// code.
    /// </summary>
    private static readonly string Code = ClassSet.Plain(SlotCode.Heart);

    public static PresetFamily Heart { get; } = new PresetFamily(
        /* 1 */ Row("黃金愛心", 30, Code, def: 60, slots: 3),
        /* 2 */ Row("水晶愛心", 30, Code, def: 60, slots: 5),
        /* 3 */ Row("鋰愛心", 30, Code, main: [3], hpMp: [50, 0], slots: 7),
        /* 4 */ Row("妖精之心", 100, Code, hpMp: [100, 0], slots: 9),
        /* 5 */ Row("鈦之心", 100, Code, main: [3], hpMp: [50, 0], slots: 9),
        /* 6 */ Row("女武神之心", 150, Code, main: [5], hpMp: [500, 0], slots: 10),
        /* 7 */ Row("M-DAY機器心臟", 160, Code, main: [5], hpMp: [500, 0], slots: 11)
    ).Select(p => p with { Flame = false });
}
