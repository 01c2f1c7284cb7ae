namespace Questbook.Analysers;

/// <summary>An item label list and the catalogue family (by operation name) its options load from.</summary>
internal readonly record struct ListFamily(string List, string Family);

/// <summary>
/// One job the analysers offer: its <c>JobCode</c>, caption and <c>JobTypeIndex</c>, what its
/// weapon part lists (a weapon-kind list, or one weapon list with its family) and the
/// shield-type secondary analyser A lists for it, if any.
/// </summary>
internal sealed record AnalyserJob(int JobCode, string Caption, int JobTypeIndex, string? WeaponTypeList, ListFamily? Weapon, ListFamily? Secondary)
{
    public int Group => JobCode / 100;
}

/// <summary>The eight job groups and 49 jobs both analysers offer, in option order.</summary>
internal static class AnalyserJobs
{
    // Job group 8 gathers the jobs that no other group of the dropdown holds.
    public static readonly string[] GroupCaptions =
        ["冒險家", "皇家騎士團", "英雄團", "末日反抗軍", "超新星", "雷普族", "曉之陣", "其他職業"];

    private static readonly ListFamily WarriorShield = new("WarriorSubWeaponList", "GetWarriorSubWeapon2");
    private static readonly ListFamily MagicianShield = new("MagicianSubWeaponList", "GetMagicianSubWeapon2");
    private static readonly ListFamily ThiefShield = new("ThiefSubWeaponList", "GetThiefSubWeapon2");
    private static readonly ListFamily Katara = new("DualBladeSubWeaponList", "GetDualBladeSubWeapon2");

    private static AnalyserJob Typed(int code, string caption, int jobType, string kindList, ListFamily? secondary = null) =>
        new(code, caption, jobType, kindList, null, secondary);

    private static AnalyserJob Wields(int code, string caption, int jobType, string list, string family, ListFamily? secondary = null) =>
        new(code, caption, jobType, null, new ListFamily(list, family), secondary);

    public static readonly AnalyserJob[] All =
    [
        Typed(100, "英雄", 0, "HeroWeaponTypeList", WarriorShield),
        Typed(101, "聖騎士", 0, "PaladinWeaponTypeList", WarriorShield),
        Typed(102, "黑騎士", 0, "DarkKnightWeaponTypeList"),
        Typed(103, "火毒", 1, "MagicianWeaponTypeList", MagicianShield),
        Typed(104, "冰雷", 1, "MagicianWeaponTypeList", MagicianShield),
        Typed(105, "主教", 1, "MagicianWeaponTypeList", MagicianShield),
        Wields(106, "箭神", 2, "BowList", "GetBowMasterWeapon"),
        Wields(107, "神射手", 2, "CrossBowList", "GetMarksManWeapon"),
        Wields(108, "開拓者", 2, "AncientBowList", "GetPathfinderWeapon"),
        Wields(109, "夜使者", 3, "ClawList", "GetNightLordWeapon"),
        Wields(110, "暗影神偷", 3, "DaggerList", "GetShadowerWeapon", ThiefShield),
        Wields(111, "影武者", 3, "DaggerList", "GetShadowerWeapon", Katara),
        Wields(112, "拳霸", 4, "KnuckleList", "GetBuccaneerWeapon"),
        Wields(113, "槍神", 4, "GunList", "GetCorsairWeapon"),
        Wields(114, "重砲指揮官", 4, "HandCannonList", "GetCannonShooterWeapon"),

        Wields(200, "米哈逸", 0, "SingleSwordList", "GetMihileWeapon"),
        Typed(201, "聖魂劍士", 0, "DawnWarriorTypeList", WarriorShield),
        Typed(202, "烈焰巫師", 1, "MagicianWeaponTypeList", MagicianShield),
        Wields(203, "破風使者", 2, "BowList", "GetBowMasterWeapon"),
        Wields(204, "暗夜行者", 3, "ClawList", "GetNightLordWeapon"),
        Wields(205, "閃雷悍將", 4, "KnuckleList", "GetBuccaneerWeapon"),

        Wields(300, "狂狼勇士", 0, "PolearmList", "GetAranWeapon"),
        Typed(301, "龍魔導士", 1, "MagicianWeaponTypeList", MagicianShield),
        Wields(302, "夜光", 1, "ShiningRodList", "GetLuminousWeapon"),
        Wields(303, "精靈遊俠", 2, "DualBowgunsList", "GetMercedesWeapon"),
        Wields(304, "幻影俠盜", 3, "CaneList", "GetPhantomWeapon"),
        Wields(305, "隱月", 4, "KnuckleList", "GetBuccaneerWeapon"),

        Typed(400, "惡魔殺手", 0, "DemonSlayerTypeList"),
        Wields(401, "惡魔復仇者", 0, "DesperadoList", "GetDemonAvengerWeapon"),
        Wields(402, "爆拳槍神", 0, "ArmCannonList", "GetBlasterWeapon"),
        Wields(403, "煉獄巫師", 1, "StaffList", "GetBattleMageWeapon", MagicianShield),
        Wields(404, "狂豹獵人", 2, "CrossBowList", "GetMarksManWeapon"),
        Wields(405, "傑諾", 3, "WhipBladeList", "GetXenonWeapon"),
        Wields(406, "機甲戰神", 4, "GunList", "GetCorsairWeapon"),

        Wields(500, "凱薩", 0, "DoubleSwordList", "GetKaiserWeapon"),
        Wields(501, "天使破壞者", 4, "SoulShooterList", "GetAngelicBusterWeapon"),
        Wields(502, "卡蒂娜", 3, "ChainList", "GetCadenaWeapon"),
        Wields(503, "凱殷", 2, "BreathShooterList", "GetKainWeapon"),

        Wields(600, "阿戴爾", 0, "BladecasterList", "GetAdeleWeapon"),
        Wields(601, "伊利恩", 1, "LucentGauntletList", "GetIlliumWeapon"),
        Wields(602, "亞克", 4, "KnuckleList", "GetBuccaneerWeapon"),

        Wields(700, "劍豪", 0, "KatanaList", "GetHayatoWeapon"),
        Wields(701, "陰陽師", 1, "FanList", "GetKannaWeapon"),

        Typed(800, "神之子", 0, "ZeroTypeList"),
        Wields(801, "幻獸師", 1, "ScepterList", "GetBeastTamerWeapon", MagicianShield),
        Wields(802, "凱內西斯", 1, "PsyLimiterList", "GetKinesisWeapon"),
        Wields(803, "虎影", 3, "RitualFanList", "GetHoyoungWeapon"),
        Wields(804, "墨玄", 4, "WushuFistList", "GetMoXuanWeapon"),
        Wields(805, "菈拉", 1, "WandList", "GetLaraWeapon"),
    ];

    private static readonly Dictionary<int, AnalyserJob> byCode = All.ToDictionary(j => j.JobCode);

    /// <summary>The jobs of group 1-8 in option order; none for any other group.</summary>
    public static IEnumerable<AnalyserJob> InGroup(int group) => All.Where(j => j.Group == group);

    /// <summary>The job of a <c>JobCode</c>, or null.</summary>
    public static AnalyserJob? Find(int jobCode) => byCode.GetValueOrDefault(jobCode);

    /// <summary>The Dual Blade, whose secondary is the katara.</summary>
    public const int DualBlade = 111;
}
