using Questbook.Equipment;

namespace Questbook.Analysers;

/// <summary>An item label list and the catalogue family (by operation name) its options load from.</summary>
internal readonly record struct ListFamily(string List, string Family);

/// <summary>
/// One job the analysers offer: its <c>JobCode</c>, caption and <c>JobTypeIndex</c>, what its
/// weapon part lists (a weapon-kind list, or one weapon list with its family) and the
/// shield-type secondary analyser A lists for it, if any.
/// </summary>
internal sealed record AnalyserJob(int JobCode, JobName Job, int JobTypeIndex, string? WeaponTypeList, ListFamily? Weapon, ListFamily? Secondary)
{
    public int Group => JobCode / 100;

    /// <summary>The job's caption: its display name.</summary>
    public string Caption { get; } = Job.ToString();
}

/// <summary>The eight job groups and 49 jobs both analysers offer, in option order.</summary>
internal static class AnalyserJobs
{
    // Groups 1-7 are the job groups of the same number; group 8 gathers the jobs of the last two.
    public static readonly string[] GroupCaptions =
        [.. Enumerable.Range(1, 7).Select(g => ((JobClass)g).ToString()), "其他職業"];

    private static readonly ListFamily WarriorShield = new("WarriorSubWeaponList", "GetWarriorSubWeapon2");
    private static readonly ListFamily MagicianShield = new("MagicianSubWeaponList", "GetMagicianSubWeapon2");
    private static readonly ListFamily ThiefShield = new("ThiefSubWeaponList", "GetThiefSubWeapon2");
    private static readonly ListFamily Katara = new("DualBladeSubWeaponList", "GetDualBladeSubWeapon2");

    private static AnalyserJob Typed(int code, JobName job, int jobType, string kindList, ListFamily? secondary = null) =>
        new(code, job, jobType, kindList, null, secondary);

    private static AnalyserJob Wields(int code, JobName job, int jobType, string list, string family, ListFamily? secondary = null) =>
        new(code, job, jobType, null, new ListFamily(list, family), secondary);

    public static readonly AnalyserJob[] All =
    [
        Typed(100, JobName.英雄, 0, "HeroWeaponTypeList", WarriorShield),
        Typed(101, JobName.聖騎士, 0, "PaladinWeaponTypeList", WarriorShield),
        Typed(102, JobName.黑騎士, 0, "DarkKnightWeaponTypeList"),
        Typed(103, JobName.火毒, 1, "MagicianWeaponTypeList", MagicianShield),
        Typed(104, JobName.冰雷, 1, "MagicianWeaponTypeList", MagicianShield),
        Typed(105, JobName.主教, 1, "MagicianWeaponTypeList", MagicianShield),
        Wields(106, JobName.箭神, 2, "BowList", "GetBowMasterWeapon"),
        Wields(107, JobName.神射手, 2, "CrossBowList", "GetMarksManWeapon"),
        Wields(108, JobName.開拓者, 2, "AncientBowList", "GetPathfinderWeapon"),
        Wields(109, JobName.夜使者, 3, "ClawList", "GetNightLordWeapon"),
        Wields(110, JobName.暗影神偷, 3, "DaggerList", "GetShadowerWeapon", ThiefShield),
        Wields(111, JobName.影武者, 3, "DaggerList", "GetShadowerWeapon", Katara),
        Wields(112, JobName.拳霸, 4, "KnuckleList", "GetBuccaneerWeapon"),
        Wields(113, JobName.槍神, 4, "GunList", "GetCorsairWeapon"),
        Wields(114, JobName.重砲指揮官, 4, "HandCannonList", "GetCannonShooterWeapon"),

        Wields(200, JobName.米哈逸, 0, "SingleSwordList", "GetMihileWeapon"),
        Typed(201, JobName.聖魂劍士, 0, "DawnWarriorTypeList", WarriorShield),
        Typed(202, JobName.烈焰巫師, 1, "MagicianWeaponTypeList", MagicianShield),
        Wields(203, JobName.破風使者, 2, "BowList", "GetBowMasterWeapon"),
        Wields(204, JobName.暗夜行者, 3, "ClawList", "GetNightLordWeapon"),
        Wields(205, JobName.閃雷悍將, 4, "KnuckleList", "GetBuccaneerWeapon"),

        Wields(300, JobName.狂狼勇士, 0, "PolearmList", "GetAranWeapon"),
        Typed(301, JobName.龍魔導士, 1, "MagicianWeaponTypeList", MagicianShield),
        Wields(302, JobName.夜光, 1, "ShiningRodList", "GetLuminousWeapon"),
        Wields(303, JobName.精靈遊俠, 2, "DualBowgunsList", "GetMercedesWeapon"),
        Wields(304, JobName.幻影俠盜, 3, "CaneList", "GetPhantomWeapon"),
        Wields(305, JobName.隱月, 4, "KnuckleList", "GetBuccaneerWeapon"),

        Typed(400, JobName.惡魔殺手, 0, "DemonSlayerTypeList"),
        Wields(401, JobName.惡魔復仇者, 0, "DesperadoList", "GetDemonAvengerWeapon"),
        Wields(402, JobName.爆拳槍神, 0, "ArmCannonList", "GetBlasterWeapon"),
        Wields(403, JobName.煉獄巫師, 1, "StaffList", "GetBattleMageWeapon", MagicianShield),
        Wields(404, JobName.狂豹獵人, 2, "CrossBowList", "GetMarksManWeapon"),
        Wields(405, JobName.傑諾, 3, "WhipBladeList", "GetXenonWeapon"),
        Wields(406, JobName.機甲戰神, 4, "GunList", "GetCorsairWeapon"),

        Wields(500, JobName.凱薩, 0, "DoubleSwordList", "GetKaiserWeapon"),
        Wields(501, JobName.天使破壞者, 4, "SoulShooterList", "GetAngelicBusterWeapon"),
        Wields(502, JobName.卡蒂娜, 3, "ChainList", "GetCadenaWeapon"),
        Wields(503, JobName.凱殷, 2, "BreathShooterList", "GetKainWeapon"),

        Wields(600, JobName.阿戴爾, 0, "BladecasterList", "GetAdeleWeapon"),
        Wields(601, JobName.伊利恩, 1, "LucentGauntletList", "GetIlliumWeapon"),
        Wields(602, JobName.亞克, 4, "KnuckleList", "GetBuccaneerWeapon"),

        Wields(700, JobName.劍豪, 0, "KatanaList", "GetHayatoWeapon"),
        Wields(701, JobName.陰陽師, 1, "FanList", "GetKannaWeapon"),

        Typed(800, JobName.神之子, 0, "ZeroTypeList"),
        Wields(801, JobName.幻獸師, 1, "ScepterList", "GetBeastTamerWeapon", MagicianShield),
        Wields(802, JobName.凱內西斯, 1, "PsyLimiterList", "GetKinesisWeapon"),
        Wields(803, JobName.虎影, 3, "RitualFanList", "GetHoyoungWeapon"),
        Wields(804, JobName.墨玄, 4, "WushuFistList", "GetMoXuanWeapon"),
        Wields(805, JobName.菈拉, 1, "WandList", "GetLaraWeapon"),
    ];

    private static readonly Dictionary<int, AnalyserJob> byCode = All.ToDictionary(j => j.JobCode);

    /// <summary>The jobs of group 1-8 in option order; none for any other group.</summary>
    public static IEnumerable<AnalyserJob> InGroup(int group) => All.Where(j => j.Group == group);

    /// <summary>The job of a <c>JobCode</c>, or null.</summary>
    public static AnalyserJob? Find(int jobCode) => byCode.GetValueOrDefault(jobCode);

    /// <summary>The Dual Blade, whose secondary is the katara.</summary>
    public const int DualBlade = 111;
}
