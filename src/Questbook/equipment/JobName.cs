namespace Questbook.Equipment;

/// <summary>
/// The game's jobs by their display names; the value is job group × 100 + position (from 1).
/// Not the numbering of the character records (their job codes count positions from 0).
/// </summary>
public enum JobName
{
    英雄 = 101,
    聖騎士 = 102,
    黑騎士 = 103,
    火毒 = 104,
    冰雷 = 105,
    主教 = 106,
    箭神 = 107,
    神射手 = 108,
    開拓者 = 109,
    夜使者 = 110,
    暗影神偷 = 111,
    影武者 = 112,
    拳霸 = 113,
    槍神 = 114,
    重砲指揮官 = 115,

    米哈逸 = 201,
    聖魂劍士 = 202,
    烈焰巫師 = 203,
    破風使者 = 204,
    暗夜行者 = 205,
    閃雷悍將 = 206,

    狂狼勇士 = 301,
    龍魔導士 = 302,
    夜光 = 303,
    精靈遊俠 = 304,
    幻影俠盜 = 305,
    隱月 = 306,

    惡魔殺手 = 401,
    惡魔復仇者 = 402,
    爆拳槍神 = 403,
    煉獄巫師 = 404,
    狂豹獵人 = 405,
    傑諾 = 406,
    機甲戰神 = 407,

    凱薩 = 501,
    天使破壞者 = 502,
    卡蒂娜 = 503,
    凱殷 = 504,

    阿戴爾 = 601,
    伊利恩 = 602,
    亞克 = 603,

    劍豪 = 701,
    陰陽師 = 702,

    虎影 = 801,
    菈拉 = 802,

    神之子 = 901,
    幻獸師 = 902,
    凱內西斯 = 903,
    墨玄 = 904,

    Max = 905,
}
