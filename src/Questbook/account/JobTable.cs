using Questbook.Equipment;

namespace Questbook.Account;

/// <summary>One job a character can have: its job code, its display name and its job type (0 warrior .. 4 pirate).</summary>
public sealed record JobEntry(int JobCode, string Name, int JobTypeIndex);

/// <summary>
/// The jobs the add-character page offers, by job group: group g's job at position p (from 0)
/// has the job code g × 100 + p. Group 9 (其他) offers none.
/// </summary>
public static class JobTable
{
    public const int GroupCount = 9;

    // Per group 1-8: the job names in order, and the job type of each.
    private static readonly (string[] Names, int[] Types)[] Data =
    [
        (["英雄", "聖騎士", "黑騎士", "火毒", "冰雷", "主教", "箭神", "神射手", "開拓者", "夜使者", "暗影神偷", "影武者", "拳霸", "槍神", "重砲指揮官"],
            [0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4]),
        (["米哈逸", "聖魂劍士", "烈焰巫師", "破風使者", "暗夜行者", "閃雷悍將"], [0, 0, 1, 2, 3, 4]),
        (["狂狼勇士", "龍魔導士", "夜光", "精靈遊俠", "幻影俠盜", "隱月"], [0, 1, 1, 2, 3, 4]),
        (["惡魔殺手", "惡魔復仇者", "爆拳槍神", "煉獄巫師", "狂豹獵人", "傑諾", "機甲戰神"], [0, 0, 0, 1, 2, 3, 4]),
        (["凱薩", "天使破壞者", "卡蒂娜"], [0, 4, 3]),
        (["阿戴爾", "伊利恩", "亞克"], [0, 1, 4]),
        (["劍豪", "陰陽師"], [0, 1]),
        (["神之子", "幻獸師", "凱內西斯", "虎影", "墨玄"], [0, 1, 1, 3, 4]),
    ];

    private static readonly JobEntry[][] Groups = Data
        .Select((group, g) => group.Names.Select((name, p) => new JobEntry((g + 1) * 100 + p, name, group.Types[p])).ToArray())
        .ToArray();

    /// <summary>Every job offered, group by group.</summary>
    public static IEnumerable<JobEntry> All => Groups.SelectMany(g => g);

    /// <summary>The name of job group 1-9.</summary>
    public static string GroupName(int group) => group is >= 1 and <= GroupCount ? ((JobClass)group).ToString() : "";

    /// <summary>The jobs of group 1-9 in order; none for group 9 or any other number.</summary>
    public static IReadOnlyList<JobEntry> JobsOf(int group) => group is >= 1 and <= 8 ? Groups[group - 1] : [];
}
