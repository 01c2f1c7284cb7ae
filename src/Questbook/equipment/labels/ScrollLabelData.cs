namespace Questbook.Equipment;

/// <summary>
/// The scroll dropdowns' labels and the <c>ScrollIndex</c> each position stands for.
/// </summary>
internal static class ScrollLabelData
{
    /// <summary>The five attack scrolls and the honor scroll open every list; position p is ScrollIndex p.</summary>
    internal static readonly (string Label, int ScrollIndex)[] Opening =
    [
        ("極電", 1), ("Red", 2), ("X", 3), ("V", 4), ("究極的黑暗", 5), ("榮耀", 6),
    ];

    // Thieves and pirates share their lists.
    private static readonly (string Label, int ScrollIndex)[] ThiefSpellTraces =
        [("100%咒文(力量)", 7), ("70%咒文(力量)", 8), ("30%咒文(力量)", 9), ("100%咒文(敏捷)", 10), ("70%咒文(敏捷)", 11), ("30%咒文(敏捷)", 12), ("100%咒文(幸運)", 16), ("70%咒文(幸運)", 17), ("30%咒文(幸運)", 18)];

    private static readonly (string Label, int ScrollIndex)[] ThiefWeaponSpellTraces =
        [("100%咒文(力量)", 7), ("70%咒文(力量)", 8), ("30%咒文(力量)", 9), ("15%咒文(力量)", 22), ("100%咒文(敏捷)", 10), ("70%咒文(敏捷)", 11), ("30%咒文(敏捷)", 12), ("15%咒文(敏捷)", 23), ("100%咒文(幸運)", 16), ("70%咒文(幸運)", 17), ("30%咒文(幸運)", 18), ("15%咒文(幸運)", 25)];

    /// <summary>The spell traces of each list, from position 7 on, in list order.</summary>
    internal static readonly (string Name, (string Label, int ScrollIndex)[] SpellTraces)[] Lists =
    [
        ("WarriorScrollList", [("100%咒文(力量)", 7), ("70%咒文(力量)", 8), ("30%咒文(力量)", 9), ("100%咒文(HP)", 19), ("70%咒文(HP)", 20), ("30%咒文(HP)", 21)]),
        ("MagicianScrollList", [("100%咒文(智力)", 13), ("70%咒文(智力)", 14), ("30%咒文(智力)", 15)]),
        ("BowManScrollList", [("100%咒文(敏捷)", 10), ("70%咒文(敏捷)", 11), ("30%咒文(敏捷)", 12)]),
        ("ThiefScrollList", ThiefSpellTraces),
        ("PirateScrollList", ThiefSpellTraces),
        ("GlovesScrollList", [("100%咒文(攻擊力)", 26), ("70%咒文(攻擊力)", 27), ("30%咒文(攻擊力)", 28)]),
        ("WarriorWeaponScrollList", [("100%咒文(力量)", 7), ("70%咒文(力量)", 8), ("30%咒文(力量)", 9), ("15%咒文(力量)", 22), ("100%咒文(HP)", 19), ("70%咒文(HP)", 20), ("30%咒文(HP)", 21), ("15%咒文(HP)", 29)]),
        ("MagicianWeaponScrollList", [("100%咒文(智力)", 13), ("70%咒文(智力)", 14), ("30%咒文(智力)", 15), ("15%咒文(智力)", 24)]),
        ("BowManWeaponScrollList", [("100%咒文(敏捷)", 10), ("70%咒文(敏捷)", 11), ("30%咒文(敏捷)", 12), ("15%咒文(敏捷)", 23)]),
        ("ThiefWeaponScrollList", ThiefWeaponSpellTraces),
        ("PirateWeaponScrollList", ThiefWeaponSpellTraces),
    ];
}
