namespace Questbook.Calculators;

/// <summary>
/// One job of calculator D: its job value (group × 100 + position from 1), display name, job
/// type (1 warrior .. 5 pirate), the part its menu adds as option 17 (none for most), the weapon
/// kinds its weapon list accepts and the stats its stars 1 to 15 raise (stat indices 0 STR,
/// 1 DEX, 2 INT, 3 LUK).
/// </summary>
public sealed record EquipTypeDJob(
    int JobName,
    string Name,
    int JobType,
    EquipPartType SeventeenthPart,
    IReadOnlyList<WeaponKind> WeaponKinds,
    IReadOnlyList<int> StarStats);

/// <summary>The job groups and the 49 jobs calculator D offers.</summary>
public static class EquipTypeDJobs
{
    private const EquipPartType None = EquipPartType.None;
    private const EquipPartType Shield = EquipPartType.Shield;
    private const EquipPartType Katara = EquipPartType.Katara;

    private static readonly int[] StrDex = [0, 1];
    private static readonly int[] IntLuk = [2, 3];
    private static readonly int[] DexLuk = [1, 3];
    private static readonly int[] StrDexLuk = [0, 1, 3];

    /// <summary>The job groups 1 to 9, in dropdown order.</summary>
    public static readonly IReadOnlyList<string> GroupNames =
        ["冒險家", "皇家騎士團", "英雄團", "末日反抗軍", "超新星", "雷普族", "曉之陣", "阿尼瑪", "其他"];

    /// <summary>Every job, in value order.</summary>
    public static readonly IReadOnlyList<EquipTypeDJob> All =
    [
        Job(101, "英雄", 1, Shield, [1, 2, 3, 4], StrDex),
        Job(102, "聖騎士", 1, Shield, [1, 2, 5, 6], StrDex),
        Job(103, "黑騎士", 1, None, [7, 8], StrDex),
        Job(104, "火毒", 2, Shield, [9, 10], IntLuk),
        Job(105, "冰雷", 2, Shield, [9, 10], IntLuk),
        Job(106, "主教", 2, Shield, [9, 10], IntLuk),
        Job(107, "箭神", 3, None, [11], StrDex),
        Job(108, "神射手", 3, None, [12], StrDex),
        Job(109, "開拓者", 3, None, [13], StrDex),
        Job(110, "夜使者", 4, None, [14], DexLuk),
        Job(111, "暗影神偷", 4, Shield, [15], DexLuk),
        Job(112, "影武者", 4, Katara, [15], DexLuk),
        Job(113, "拳霸", 5, None, [16], StrDex),
        Job(114, "槍神", 5, None, [17], StrDex),
        Job(115, "重砲指揮官", 5, None, [18], StrDex),
        Job(201, "米哈逸", 1, None, [1], StrDex),
        Job(202, "聖魂劍士", 1, Shield, [1, 2], StrDex),
        Job(203, "烈焰巫師", 2, Shield, [9, 10], IntLuk),
        Job(204, "破風使者", 3, None, [11], StrDex),
        Job(205, "暗夜行者", 4, None, [14], DexLuk),
        Job(206, "閃雷悍將", 5, None, [16], StrDex),
        Job(301, "狂狼勇士", 1, None, [8], StrDex),
        Job(302, "龍魔導士", 2, Shield, [9, 10], IntLuk),
        Job(303, "夜光", 2, None, [19], IntLuk),
        Job(304, "精靈遊俠", 3, None, [20], StrDex),
        Job(305, "幻影俠盜", 4, None, [21], DexLuk),
        Job(306, "隱月", 5, None, [16], StrDex),
        Job(401, "惡魔殺手", 1, None, [3, 5], StrDex),
        Job(402, "惡魔復仇者", 1, None, [22], StrDex),
        Job(403, "爆拳槍神", 1, None, [23], StrDex),
        Job(404, "煉獄巫師", 2, Shield, [9], IntLuk),
        Job(405, "狂豹獵人", 3, None, [12], StrDex),
        Job(406, "傑諾", 4, None, [24], StrDexLuk),
        Job(407, "機甲戰神", 5, None, [17], StrDex),
        Job(501, "凱薩", 1, None, [2], StrDex),
        Job(502, "天使破壞者", 5, None, [25], StrDex),
        Job(503, "卡蒂娜", 4, None, [26], DexLuk),
        Job(504, "凱殷", 3, None, [27], StrDex),
        Job(601, "阿戴爾", 1, None, [28], StrDex),
        Job(602, "伊利恩", 2, None, [29], IntLuk),
        Job(603, "亞克", 5, None, [16], StrDex),
        Job(701, "劍豪", 1, None, [30], StrDex),
        Job(702, "陰陽師", 2, None, [31], IntLuk),
        Job(801, "虎影", 4, None, [32], DexLuk),
        Job(802, "菈拉", 2, None, [10], IntLuk),
        Job(901, "神之子", 1, None, [33, 34], StrDex),
        Job(902, "幻獸師", 2, Shield, [35], IntLuk),
        Job(903, "凱內西斯", 2, None, [36], IntLuk),
        Job(904, "墨玄", 5, None, [37], StrDex),
    ];

    private static readonly Dictionary<int, EquipTypeDJob> ByValue = All.ToDictionary(j => j.JobName);

    /// <summary>The job of a job value, or null for a value the table does not hold.</summary>
    public static EquipTypeDJob? Find(int jobName) => ByValue.GetValueOrDefault(jobName);

    /// <summary>The jobs of group 1 to 9 in value order; none for any other group.</summary>
    public static IEnumerable<EquipTypeDJob> InGroup(int group) => All.Where(j => j.JobName / 100 == group);

    private static EquipTypeDJob Job(int value, string name, int type, EquipPartType seventeenth, int[] kinds, int[] stars) =>
        new(value, name, type, seventeenth, Array.ConvertAll(kinds, k => new WeaponKind(k)), stars);
}
