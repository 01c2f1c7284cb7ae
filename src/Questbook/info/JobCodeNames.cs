namespace Questbook.Info;

/// <summary>The jobs' names by job code (group × 100 + position counted from 0).</summary>
public static class JobCodeNames
{
    private static readonly Dictionary<int, string> Names = new()
    {
        [100] = "英雄", [101] = "聖騎士", [102] = "黑騎士", [103] = "火毒", [104] = "冰雷", [105] = "主教",
        [106] = "箭神", [107] = "神射手", [108] = "開拓者", [109] = "夜使者", [110] = "暗影神偷", [111] = "影武者",
        [112] = "拳霸", [113] = "槍神", [114] = "重砲指揮官",
        [200] = "米哈逸", [201] = "聖魂劍士", [202] = "烈焰巫師", [203] = "破風使者", [204] = "暗夜行者", [205] = "閃雷悍將",
        [300] = "狂狼勇士", [301] = "龍魔導士", [302] = "夜光", [303] = "精靈遊俠", [304] = "幻影俠盜", [305] = "隱月",
        [400] = "惡魔殺手", [401] = "惡魔復仇者", [402] = "爆拳槍神", [403] = "煉獄巫師", [404] = "狂豹獵人", [405] = "傑諾", [406] = "機甲戰神",
        [500] = "凱薩", [501] = "天使破壞者", [502] = "卡蒂娜", [503] = "凱殷",
        [600] = "阿戴爾", [601] = "伊利恩", [602] = "亞克",
        [700] = "劍豪", [701] = "陰陽師",
        [800] = "神之子", [801] = "幻獸師", [802] = "凱內西斯", [803] = "虎影", [804] = "墨玄", [805] = "菈拉",
    };

    /// <summary>The job's name, or "" for a code that names no job (-1 among them).</summary>
    public static string Of(int jobCode) => Names.TryGetValue(jobCode, out var name) ? name : "";
}
