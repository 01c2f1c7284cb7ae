using Questbook.Equipment;

namespace Questbook.Calculators;

/// <summary>
/// One job of calculator D: the job, its type, the part its menu adds as option 17 (none for
/// most), the weapon kinds its weapon list accepts and the stats its stars 1 to 15 raise (stat
/// indices 0 STR, 1 DEX, 2 INT, 3 LUK).
/// </summary>
public sealed record EquipTypeDJob(
    JobName Job,
    JobType Type,
    EquipPartType SeventeenthPart,
    IReadOnlyList<WeaponKind> WeaponKinds,
    IReadOnlyList<int> StarStats)
{
    /// <summary>The job value: group × 100 + position from 1.</summary>
    public int Value => (int)Job;

    /// <summary>The job's display name, its member's name.</summary>
    public string Name => Job.ToString();
}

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
        Enum.GetValues<JobClass>().Where(c => c is > 0 and < JobClass.Max).Order().Select(c => c.ToString()).ToArray();

    /// <summary>Every job, in value order.</summary>
    public static readonly IReadOnlyList<EquipTypeDJob> All =
    [
        Job(JobName.英雄, JobType.Warrior, Shield, [1, 2, 3, 4], StrDex),
        Job(JobName.聖騎士, JobType.Warrior, Shield, [1, 2, 5, 6], StrDex),
        Job(JobName.黑騎士, JobType.Warrior, None, [7, 8], StrDex),
        Job(JobName.火毒, JobType.Magician, Shield, [9, 10], IntLuk),
        Job(JobName.冰雷, JobType.Magician, Shield, [9, 10], IntLuk),
        Job(JobName.主教, JobType.Magician, Shield, [9, 10], IntLuk),
        Job(JobName.箭神, JobType.BowMan, None, [11], StrDex),
        Job(JobName.神射手, JobType.BowMan, None, [12], StrDex),
        Job(JobName.開拓者, JobType.BowMan, None, [13], StrDex),
        Job(JobName.夜使者, JobType.Thief, None, [14], DexLuk),
        Job(JobName.暗影神偷, JobType.Thief, Shield, [15], DexLuk),
        Job(JobName.影武者, JobType.Thief, Katara, [15], DexLuk),
        Job(JobName.拳霸, JobType.Pirate, None, [16], StrDex),
        Job(JobName.槍神, JobType.Pirate, None, [17], StrDex),
        Job(JobName.重砲指揮官, JobType.Pirate, None, [18], StrDex),
        Job(JobName.米哈逸, JobType.Warrior, None, [1], StrDex),
        Job(JobName.聖魂劍士, JobType.Warrior, Shield, [1, 2], StrDex),
        Job(JobName.烈焰巫師, JobType.Magician, Shield, [9, 10], IntLuk),
        Job(JobName.破風使者, JobType.BowMan, None, [11], StrDex),
        Job(JobName.暗夜行者, JobType.Thief, None, [14], DexLuk),
        Job(JobName.閃雷悍將, JobType.Pirate, None, [16], StrDex),
        Job(JobName.狂狼勇士, JobType.Warrior, None, [8], StrDex),
        Job(JobName.龍魔導士, JobType.Magician, Shield, [9, 10], IntLuk),
        Job(JobName.夜光, JobType.Magician, None, [19], IntLuk),
        Job(JobName.精靈遊俠, JobType.BowMan, None, [20], StrDex),
        Job(JobName.幻影俠盜, JobType.Thief, None, [21], DexLuk),
        Job(JobName.隱月, JobType.Pirate, None, [16], StrDex),
        Job(JobName.惡魔殺手, JobType.Warrior, None, [3, 5], StrDex),
        Job(JobName.惡魔復仇者, JobType.Warrior, None, [22], StrDex),
        Job(JobName.爆拳槍神, JobType.Warrior, None, [23], StrDex),
        Job(JobName.煉獄巫師, JobType.Magician, Shield, [9], IntLuk),
        Job(JobName.狂豹獵人, JobType.BowMan, None, [12], StrDex),
        Job(JobName.傑諾, JobType.Thief, None, [24], StrDexLuk),
        Job(JobName.機甲戰神, JobType.Pirate, None, [17], StrDex),
        Job(JobName.凱薩, JobType.Warrior, None, [2], StrDex),
        Job(JobName.天使破壞者, JobType.Pirate, None, [25], StrDex),
        Job(JobName.卡蒂娜, JobType.Thief, None, [26], DexLuk),
        Job(JobName.凱殷, JobType.BowMan, None, [27], StrDex),
        Job(JobName.阿戴爾, JobType.Warrior, None, [28], StrDex),
        Job(JobName.伊利恩, JobType.Magician, None, [29], IntLuk),
        Job(JobName.亞克, JobType.Pirate, None, [16], StrDex),
        Job(JobName.劍豪, JobType.Warrior, None, [30], StrDex),
        Job(JobName.陰陽師, JobType.Magician, None, [31], IntLuk),
        Job(JobName.虎影, JobType.Thief, None, [32], DexLuk),
        Job(JobName.菈拉, JobType.Magician, None, [10], IntLuk),
        Job(JobName.神之子, JobType.Warrior, None, [33, 34], StrDex),
        Job(JobName.幻獸師, JobType.Magician, Shield, [35], IntLuk),
        Job(JobName.凱內西斯, JobType.Magician, None, [36], IntLuk),
        Job(JobName.墨玄, JobType.Pirate, None, [37], StrDex),
    ];

    private static readonly Dictionary<int, EquipTypeDJob> ByValue = All.ToDictionary(j => j.Value);

    /// <summary>The job of a job value, or null for a value the table does not hold.</summary>
    public static EquipTypeDJob? Find(int jobName) => ByValue.GetValueOrDefault(jobName);

    /// <summary>The jobs of group 1 to 9 in value order; none for any other group.</summary>
    public static IEnumerable<EquipTypeDJob> InGroup(int group) => All.Where(j => j.Value / 100 == group);

    private static EquipTypeDJob Job(JobName job, JobType type, EquipPartType seventeenth, int[] kinds, int[] stars) =>
        new(job, type, seventeenth, Array.ConvertAll(kinds, k => new WeaponKind(k)), stars);
}
