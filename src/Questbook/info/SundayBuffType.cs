namespace Questbook.Info;

/// <summary>
/// The Sunday bonus numbers of column 4 of "Sunday.csv" and their names; number 0 names nothing.
/// The statistics count the numbers 0 to 100 and list the types 1 to 32 but 28 and 30.
/// </summary>
public static class SundayBuffType
{
    /// <summary>How many numbers the statistics count (0 to 100).</summary>
    public const int Count = 101;

    /// <summary>The types the statistics list, in order.</summary>
    public static readonly int[] Listed = Enumerable.Range(1, 32).Where(t => t is not (28 or 30)).ToArray();

    /// <summary>The 33 names by number.</summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "",
        "角色內在潛能重新設定費用5折",
        "裝備潛能鑑定與重新設定費用5折",
        "星力10星(含)以下強化成功時1+1",
        "星力5/10/15星時，強化成功率100%",
        "使用楓幣強化星力時，費用7折",
        "咒文的痕跡強化活動",
        "地圖輪經驗值2倍",
        "地圖輪持續時間2倍",
        "怪物收藏登錄機率2倍",
        "燃燒地圖最大15階段/恢復速度提升/維持時間增加",
        "配發驚奇的怪物收藏蛋3個",
        "波羅和普里托的賞金獵人經驗值2倍",
        "烈焰戰狼經驗值2倍",
        "每99連擊追加產生Combo珠子",
        "Combo珠子經驗值獲得量追加300%",
        "地圖怪物掉落的名譽勳章名聲值獲得量5倍",
        "狩獵召喚的菁英怪物數量增加為2隻",
        "戰地聯盟每日任務的硬幣配發量7倍",
        "怪物公園通關經驗值追加50%",
        "怪物公園成長的星期天箱子配發量2倍",
        "烏勒斯入場次數2倍",
        "烏勒斯全天楓幣獎勵2倍",
        "每在線1小時配發\"髮型箱\"1個",
        "每在線1小時配發\"造型箱\"1個",
        "每在線1小時配發\"特別星期天楓之谷寵物箱子\"1個",
        "每使用5個強力/永遠的輪迴星火時，追加配發1個",
        "奧術之河每日任務獎勵2倍",
        "格蘭蒂斯每日任務獎勵2倍",
        "配發可選擇的祕法符文",
        "配發可選擇的真實符文",
        "突發任務可完成次數/經驗值3倍及發動間隔減少50%",
        "Boss隊伍組隊Buff增加",
    };
}
