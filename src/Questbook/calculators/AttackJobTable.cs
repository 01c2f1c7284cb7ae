using Questbook.Equipment;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>
/// The job choice the two attack calculators share: the groups and jobs offered, each job's
/// weapon factor, and the three jobs whose factor follows the weapon type.
/// </summary>
internal static class AttackJobTable
{
    public const string GroupPrompt = "請選職業群";
    public const string JobPrompt = "請選職業";
    public const string WeaponPrompt = "請選武器";

    /// <summary>The factor that means none is known: nothing chosen, or a job that cannot be computed.</summary>
    public const double NoFactor = -1;

    public static readonly string[] HeroWeaponTypeList = { "單手劍", "雙手劍", "單手斧", "雙手斧" };
    public static readonly string[] PaladinWeaponTypeList = { "單手劍", "雙手劍", "單手棍", "雙手棍" };
    public static readonly string[] DawnWarriorTypeList = { "單手劍", "雙手劍" };

    /// <summary>Jobs per group, groups 1..9.</summary>
    public static readonly int[] GroupSizes = { 15, 6, 6, 7, 4, 3, 2, 2, 4 };

    // Jobs with a fixed factor. Missing here: the three weapon-type jobs and the three that
    // cannot be computed (惡魔復仇者, 傑諾, 神之子).
    private static readonly Dictionary<JobName, double> FixedFactors = new()
    {
        [JobName.黑騎士] = 1.49, [JobName.火毒] = 1.2, [JobName.冰雷] = 1.2, [JobName.主教] = 1.2,
        [JobName.箭神] = 1.3, [JobName.神射手] = 1.35, [JobName.開拓者] = 1.3, [JobName.夜使者] = 1.75,
        [JobName.暗影神偷] = 1.3, [JobName.影武者] = 1.3, [JobName.拳霸] = 1.7, [JobName.槍神] = 1.5,
        [JobName.重砲指揮官] = 1.5,
        [JobName.米哈逸] = 1.2, [JobName.烈焰巫師] = 1.2, [JobName.破風使者] = 1.3, [JobName.暗夜行者] = 1.75,
        [JobName.閃雷悍將] = 1.7,
        [JobName.狂狼勇士] = 1.49, [JobName.龍魔導士] = 1.2, [JobName.夜光] = 1.2, [JobName.精靈遊俠] = 1.3,
        [JobName.幻影俠盜] = 1.3, [JobName.隱月] = 1.7,
        [JobName.惡魔殺手] = 1.2, [JobName.爆拳槍神] = 1.7, [JobName.煉獄巫師] = 1.2, [JobName.狂豹獵人] = 1.35,
        [JobName.機甲戰神] = 1.5,
        [JobName.凱薩] = 1.34, [JobName.天使破壞者] = 1.7, [JobName.卡蒂娜] = 1.3, [JobName.凱殷] = 1.3,
        [JobName.阿戴爾] = 1.3, [JobName.伊利恩] = 1.2, [JobName.亞克] = 1.7,
        [JobName.劍豪] = 1.25, [JobName.陰陽師] = 1.35,
        [JobName.虎影] = 1.3, [JobName.菈拉] = 1.2,
        [JobName.幻獸師] = 1.34, [JobName.凱內西斯] = 1.2, [JobName.墨玄] = 1.75,
    };

    /// <summary>The weapon-type labels of the jobs whose factor follows the weapon.</summary>
    public static readonly IReadOnlyDictionary<JobName, string[]> WeaponTypeLists = new Dictionary<JobName, string[]>
    {
        [JobName.英雄] = HeroWeaponTypeList,
        [JobName.聖騎士] = PaladinWeaponTypeList,
        [JobName.聖魂劍士] = DawnWarriorTypeList,
    };

    /// <summary>Calculator A's weapon factors by weapon-type option (1-based).</summary>
    public static readonly IReadOnlyDictionary<JobName, double[]> WeaponFactorsA = new Dictionary<JobName, double[]>
    {
        [JobName.英雄] = new[] { 1.34, 1.44, 1.34, 1.44 },
        [JobName.聖騎士] = new[] { 1.24, 1.34, 1.24, 1.34 },
        [JobName.聖魂劍士] = new[] { 1.2, 1.34 },
    };

    /// <summary>Calculator B's weapon factors: its one-handed options differ from A's.</summary>
    public static readonly IReadOnlyDictionary<JobName, double[]> WeaponFactorsB = new Dictionary<JobName, double[]>
    {
        [JobName.英雄] = new[] { 1.3, 1.44, 1.3, 1.44 },
        [JobName.聖騎士] = new[] { 1.2, 1.34, 1.2, 1.34 },
        [JobName.聖魂劍士] = new[] { 1.2, 1.34 },
    };

    /// <summary>The group dropdown: its prompt, then the nine groups' names.</summary>
    public static void FillGroups(Dropdown groups)
    {
        groups.ClearOptions();
        groups.AddOptions(new[] { GroupPrompt }.Concat(Enumerable.Range(1, 9).Select(g => ((JobClass)g).ToString())));
    }

    /// <summary>A group was chosen: the job dropdown lists its jobs after the prompt; no weapon choice.</summary>
    public static void GroupChosen(int group, Dropdown jobs, Dropdown weapons)
    {
        jobs.ClearOptions();
        jobs.AddOptions(new[] { JobPrompt });
        jobs.SetValueWithoutNotify(0);
        weapons.ClearOptions();
        weapons.SetActive(false);
        if (group is < 1 or > 9) return;
        jobs.AddOptions(Enumerable.Range(1, GroupSizes[group - 1]).Select(p => ((JobName)(group * 100 + p)).ToString()));
    }

    /// <summary>
    /// A job was chosen (position <paramref name="position"/> of <paramref name="group"/>): its
    /// factor, or <see cref="NoFactor"/> while it is unknown; a weapon-type job shows the weapon choice.
    /// </summary>
    public static double JobChosen(int group, int position, Dropdown weapons, out int jobIndex)
    {
        ResetWeapons(weapons);
        jobIndex = group * 100 + position;
        var job = (JobName)jobIndex;
        if (FixedFactors.TryGetValue(job, out var factor)) return factor;
        if (WeaponTypeLists.TryGetValue(job, out var labels))
        {
            weapons.AddOptions(labels);
            weapons.SetActive(true);
        }
        return NoFactor;
    }

    /// <summary>The weapon dropdown with only its prompt, hidden.</summary>
    public static void ResetWeapons(Dropdown weapons)
    {
        weapons.ClearOptions();
        weapons.AddOptions(new[] { WeaponPrompt });
        weapons.SetValueWithoutNotify(0);
        weapons.SetActive(false);
    }

    /// <summary>The factor of weapon option <paramref name="option"/> for a weapon-type job, or null for any other pair.</summary>
    public static double? WeaponFactor(IReadOnlyDictionary<JobName, double[]> table, int jobIndex, int option) =>
        table.TryGetValue((JobName)jobIndex, out var factors) && option >= 1 && option <= factors.Length
            ? factors[option - 1]
            : null;
}
