/*
 * Holds the weapon names that fill the item dropdown, either directly or after a weapon kind is
 * chosen. BaseLists wraps each entry in an ItemLabelList, which numbers the labels from 1 because
 * no entry gives positions. The list names are also keys: WeaponKindLabelData refers to them by
 * string, and a name that matches no list is noticed only when Call looks up that kind's list,
 * which throws KeyNotFoundException.
 */
namespace Questbook.Equipment;

/// <summary>
/// Labels of the weapon lists, one per weapon kind; a list serves every family that holds that kind.
/// </summary>
internal static class WeaponLabelData
{
    /// <summary>
    /// Label order must suit every family that shares a list: SingleBluntList is kind 3 of
    /// PaladinWeaponTypeList and kind 1 of DemonSlayerTypeList, yet option 2 loads position 2 for
    /// both. The same option need not mean the same series across lists, since DoubleSwordList has
    /// an extra third label: 航海師重劍 is option 4 there, while 航海師軍刀 is option 3 of SingleSwordList.
    /// LazuliList and LapisList stop at three labels, so their option 4 loads position 0.
    /// </summary>
    internal static readonly LabelListData[] Lists =
    [
        new("SingleSwordList", ["烏特卡勒德軍刀", "夫尼爾長青劍", "航海師軍刀", "神秘冥界幽靈長劍"]),
        new("DoubleSwordList", ["烏特卡勒德雙手劍", "夫尼爾佩尼坦西亞重劍", "琉德的劍", "航海師重劍", "神秘冥界幽靈雙手劍"]),
        new("SingleAxeList", ["烏特卡勒德之斧", "夫尼爾雙刃斧", "航海師雙刃斧", "神秘冥界幽靈之斧"]),
        new("DoubleAxeList", ["烏特卡勒德雙手戰斧", "夫尼爾戰鬥重斧", "航海師戰斧", "神秘冥界幽靈雙手斧"]),
        new("SingleBluntList", ["烏特卡勒德之錘", "夫尼爾哥帝爾斯之錘", "航海師十字錘", "神秘冥界幽靈之錘"]),
        new("DoubleBluntList", ["烏特卡勒德雙手錘", "夫尼爾閃雷之錘", "航海師戰錘", "神秘冥界幽靈雙手錘"]),
        new("SpearList", ["烏特卡勒德之槍", "夫尼爾光翼之槍", "航海師穿刺槍", "神秘冥界幽靈之槍"]),
        new("PolearmList", ["烏特卡勒德飛翔斧", "夫尼爾月之長矛", "航海師戰戟", "神秘冥界幽靈之矛"]),
        new("StaffList", ["烏特卡勒德長杖", "夫尼爾魔法長杖", "航海師文字長杖", "神秘冥界幽靈長杖"]),
        new("WandList", ["烏特卡勒德短杖", "夫尼爾魔之短杖", "航海師文字短杖", "神秘冥界幽靈短杖"]),
        new("BowList", ["烏特卡勒德之弓", "夫尼爾風之長弓", "航海師混合弓", "神秘冥界幽靈之弓"]),
        new("CrossBowList", ["烏特卡勒德十字弓", "夫尼爾風之翼強弓", "航海師強弩", "神秘冥界幽靈十字弓"]),
        new("AncientBowList", ["烏特卡勒德古代之弓", "夫尼爾古代之弓", "航海師古代之弓", "神秘冥界幽靈古代之弓"]),
        new("ClawList", ["烏特卡勒德鬥拳", "夫尼爾風險拳套", "航海師復仇拳套", "神秘冥界幽靈鬥拳"]),
        new("DaggerList", ["烏特卡勒德短刀", "夫尼爾大馬士革短刀", "航海師短刀", "神秘冥界幽靈短刀"]),
        new("KnuckleList", ["烏特卡勒德之爪", "夫尼爾芬里爾爪", "航海師指虎", "神秘冥界幽靈之爪"]),
        new("GunList", ["烏特卡勒德火槍", "夫尼爾轉輪手槍", "航海師手槍", "神秘冥界幽靈火槍"]),
        new("HandCannonList", ["烏特卡勒德加農砲", "夫尼爾加農火砲", "航海師加農火砲", "神秘冥界幽靈加農砲"]),
        new("ShiningRodList", ["烏特卡勒德閃耀之杖", "夫尼爾魔法克魯", "航海師閃耀之杖", "神秘冥界幽靈閃耀之杖"]),
        new("DualBowgunsList", ["烏特卡勒德雙弩槍", "夫尼爾雙風之翼", "航海師雙弩槍", "神秘冥界幽靈雙弩槍"]),
        new("CaneList", ["烏特卡勒德手杖", "夫尼爾清澈手杖", "航海師手杖", "神秘冥界幽靈手杖"]),
        new("DesperadoList", ["烏特卡勒德魔劍", "夫尼爾死亡霸劍", "航海師死亡魔劍", "神秘冥界幽靈魔劍"]),
        new("ArmCannonList", ["烏特卡勒德重拳槍", "夫尼爾重拳槍", "航海師重拳槍", "神秘冥界幽靈重拳槍"]),
        new("WhipBladeList", ["烏特卡勒德能量劍", "夫尼爾光能量劍", "航海師能量劍", "神秘冥界幽靈能量劍"]),
        new("SoulShooterList", ["烏特卡勒德龍魂", "夫尼爾天使射手", "航海師靈魂射手", "神秘冥界幽靈靈魂射手"]),
        new("ChainList", ["烏特卡勒德鎖鏈", "夫尼爾鎖鏈", "航海師鎖鏈", "神秘冥界幽靈鎖鏈"]),
        new("BladecasterList", ["烏特卡勒德調節器", "夫尼爾調節器", "航海師調節器", "神秘冥界幽靈調節器"]),
        new("LucentGauntletList", ["烏特卡勒德魔法護腕", "夫尼爾魔法護腕", "航海師魔法護腕", "神秘冥界幽靈魔法護腕"]),
        new("KatanaList", ["烏特卡勒德太刀", "夫尼爾太刀", "航海師太刀", "神秘冥界幽靈刀"]),
        new("FanList", ["烏特卡勒德扇子", "夫尼爾扇子", "航海師扇子", "神秘冥界幽靈扇子"]),
        new("LazuliList", ["琉-7型", "琉-8型", "琉-9型"]),
        new("LapisList", ["璃-7型", "璃-8型", "璃-9型"]),
        new("ScepterList", ["烏特卡勒德幻獸棒", "夫尼爾北極星幻獸棒", "航海師幻獸棒", "神秘冥界幽靈幻獸棒"]),
        new("PsyLimiterList", ["烏特卡勒德ESP限制器", "夫尼爾ESP限制器", "航海師ESP限制器", "神秘冥界幽靈ESP限制者"]),
        new("RitualFanList", ["烏特卡勒德仙扇", "夫尼爾仙扇", "航海師仙扇", "神秘冥界幽靈仙扇"]),
        new("WushuFistList", ["烏特卡勒德武拳", "夫尼爾武拳", "航海師武拳", "神秘冥界幽靈武拳"]),
        new("BreathShooterList", ["烏特卡勒德龍息射手", "夫尼爾龍息射手", "航海師龍息射手", "神秘冥界幽靈龍息射手"]),
    ];
}
