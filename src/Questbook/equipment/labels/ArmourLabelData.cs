namespace Questbook.Equipment;

/// <summary>
/// Labels of the armour and cape lists, one per slot and job type (warrior, magician, bowman, thief, pirate).
/// </summary>
internal static class ArmourLabelData
{
    internal static readonly LabelListData[] Lists =
    [
        new("WarriorHatList", ["佩沙里洛戰鬥頭盔", "高貴的戰士頭盔", "航海師劍士頭盔", "神秘冥界幽靈騎士帽", "水瓶座冠"]),
        new("MagicianHatList", ["佩沙里洛魔導士頭盔", "高貴的敦威治帽", "航海師法師帽", "神秘冥界幽靈魔法帽", "水瓶座冠"]),
        new("BowManHatList", ["佩沙里洛監視兵帽", "高貴的守護者貝雷帽", "航海師弓箭手帽", "神秘冥界幽靈弓手帽", "水瓶座冠"]),
        new("ThiefHatList", ["佩沙里洛獵人帽", "高貴的暗殺者頭套帽", "航海師盜賊帽", "神秘冥界幽靈小偷帽", "水瓶座冠"]),
        new("PirateHatList", ["佩沙里洛船長帽", "高貴的漫遊者帽", "航海師海盜帽", "神秘冥界幽靈海盜帽", "水瓶座冠"]),
        new("WarriorSuitList", ["佩沙里洛煉獄鎧甲", "航海師劍士套裝", "滅龍騎士盔甲", "神秘冥界幽靈騎士套裝"]),
        new("MagicianSuitList", ["佩沙里洛巫師長袍", "航海師法師套裝", "滅龍騎士盔甲", "神秘冥界幽靈魔導士套裝"]),
        // Label 4 reads 弓箭手 where the record's name has 弓手.
        new("BowManSuitList", ["佩沙里洛監視兵套裝", "航海師弓箭手套裝", "滅龍騎士盔甲", "神秘冥界幽靈弓箭手套裝"]),
        new("ThiefSuitList", ["佩沙里洛獵人套服", "航海師盜賊套裝", "滅龍騎士盔甲", "神秘冥界幽靈小偷套裝"]),
        new("PirateSuitList", ["佩沙里洛船長大衣", "航海師海盜套裝", "滅龍騎士盔甲", "神秘冥界幽靈海盜套裝"]),
        new("WarriorTopList", ["鷹眼戰士盔甲"]),
        new("MagicianTopList", ["鷹眼敦威治長袍"]),
        new("BowManTopList", ["鷹眼守護者頭巾"]),
        new("ThiefTopList", ["鷹眼暗殺者T恤"]),
        new("PirateTopList", ["鷹眼漫遊者大衣"]),
        new("WarriorBottomList", ["黃蜘蛛戰士褲"]),
        new("MagicianBottomList", ["黃蜘蛛敦威治褲"]),
        new("BowManBottomList", ["黃蜘蛛守護者褲"]),
        new("ThiefBottomList", ["黃蜘蛛暗殺者褲"]),
        new("PirateBottomList", ["黃蜘蛛漫遊者褲"]),
        new("WarriorShoeList", ["佩沙里洛戰鬥靴", "航海師劍士鞋", "神秘冥界幽靈騎士鞋子"]),
        new("MagicianShoeList", ["佩沙里洛魔導士靴", "航海師法師鞋", "神秘冥界幽靈魔導士鞋子"]),
        new("BowManShoeList", ["佩沙里洛監視兵靴", "航海師弓箭手鞋", "神秘冥界幽靈弓手鞋子"]),
        new("ThiefShoeList", ["佩沙里洛獵人靴", "航海師盜賊鞋", "神秘冥界幽靈小偷鞋子"]),
        new("PirateShoeList", ["佩沙里洛船長靴", "航海師海盜鞋", "神秘冥界幽靈海盜鞋子"]),
        new("WarriorShoulderList", ["皇家暗黑合金護肩", "紫翼護肩", "航海師劍士護肩", "神秘冥界幽靈騎士護肩"]),
        // Label 4 reads 魔導士 where the record's name has 魔法.
        new("MagicianShoulderList", ["皇家暗黑合金護肩", "紫翼護肩", "航海師法師護肩", "神秘冥界幽靈魔導士護肩"]),
        new("BowManShoulderList", ["皇家暗黑合金護肩", "紫翼護肩", "航海師弓箭手護肩", "神秘冥界幽靈弓手護肩"]),
        new("ThiefShoulderList", ["皇家暗黑合金護肩", "紫翼護肩", "航海師盜賊護肩", "神秘冥界幽靈小偷護肩"]),
        new("PirateShoulderList", ["皇家暗黑合金護肩", "紫翼護肩", "航海師海盜護肩", "神秘冥界幽靈海盜護肩"]),
        new("WarriorGlovesList", ["佩沙里洛戰鬥手套", "航海師劍士手套", "神秘冥界幽靈騎士手套"]),
        new("MagicianGlovesList", ["佩沙里洛魔導士手套", "航海師法師手套", "神秘冥界幽靈魔導士手套"]),
        new("BowManGlovesList", ["佩沙里洛監視兵手套", "航海師弓箭手手套", "神秘冥界幽靈弓手手套"]),
        new("ThiefGlovesList", ["佩沙里洛獵人手套", "航海師盜賊手套", "神秘冥界幽靈小偷手套"]),
        new("PirateGlovesList", ["佩沙里洛船長手套", "航海師海盜手套", "神秘冥界幽靈海盜手套"]),
        new("WarriorCapeList", ["佩沙里洛戰鬥斗篷", "航海師劍士斗篷", "神秘冥界幽靈騎士斗篷"]),
        // The magician family keeps its level-200 cape at position 4 and nothing at 3.
        new("MagicianCapeList", ["佩沙里洛魔導士斗篷", "航海師法師斗篷", "神秘冥界幽靈魔法斗篷"], Positions: [1, 2, 4]),
        new("BowManCapeList", ["佩沙里洛監視兵斗篷", "航海師弓箭手斗篷", "神秘冥界幽靈弓手斗篷"]),
        // Label 2 says 披肩 where the record's name says 斗篷.
        new("ThiefCapeList", ["佩沙里洛獵人斗篷", "航海師盜賊披肩", "神秘冥界幽靈小偷斗篷"]),
        // Label 2 says 披肩 where the record's name says 斗篷.
        new("PirateCapeList", ["佩沙里洛船長斗篷", "航海師海盜披肩", "神秘冥界幽靈海盜斗篷"]),
    ];
}
