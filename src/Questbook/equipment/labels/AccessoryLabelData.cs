namespace Questbook.Equipment;

/// <summary>
/// Labels of the single-family slots: rings, pocket items, pendants, belts, face and eye accessories, earrings, badges and hearts.
/// </summary>
internal static class AccessoryLabelData
{
    internal static readonly LabelListData[] Lists =
    [
        new("RingList", ["希拉的憤怒", "森之守護者", "梅格耐斯的憤怒", "骷顱頭戒指", "新星戒指", "銀花戒指", "真˙降魔的十字旅團的戒指", "黑扉戒指", "初級培羅德戒指", "頂級培羅德戒指", "天上的氣息", "魔性的戒指", "強力的魔性戒指", "巨大的恐怖"]),
        new("PocketList", ["時間逆行", "粉紅聖杯", "查˙克羅斯", "受詛咒的赤魔導書", "受詛咒的綠魔導書", "受詛咒的青魔導書", "受詛咒的黃魔導書"]),
        // Label 1 is shorter than its record's name ("混沌闇黑龍王的項鍊").
        new("PendantList", ["混沌闇黑龍王項鍊", "初級培羅德烙印墜飾", "支配者墜飾", "死神的項鍊", "頂級培羅德烙印墜飾", "強力的魔性首飾", "苦痛的根源"]),
        new("BeltList", ["初級培羅德烙印腰帶", "中級培羅德烙印腰帶", "高級培羅德烙印腰帶", "金草花腰帶", "頂級培羅德烙印腰帶", "夢幻的腰帶"]),
        new("FaceList", ["凝聚力量的結晶石", "波賽頓紋身", "口紅控制器標誌"]),
        new("EyeList", ["水中信紙眼飾", "波賽頓眼鏡", "附有魔力的眼罩"]),
        new("EarList", ["被遺忘的神話耳環", "初級培羅德耳環", "中級培羅德耳環", "戴雅希杜斯耳環", "紫翼耳環", "高級培羅德耳環", "頂級培羅德耳環", "神秘耳環", "指揮官力量耳環"]),
        new("BadgeList", ["水晶溫杜斯胸章", "黑翼胸章", "MX-131", "創世的胸章", "VIP休菲凱曼的黃金胸章道具", "VVIP休菲凱曼的黃金胸章道具", "七日的胸章", "傳說中的勇士胸章", "正義英雄的胸章", "RED紀念勇士的胸章"]),
        new("HeartList", ["黃金愛心", "水晶愛心", "鋰愛心", "妖精之心", "鈦之心", "女武神之心", "M-DAY機器心臟"]),
    ];
}
