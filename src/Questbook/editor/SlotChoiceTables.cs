using Questbook.Equipment;
using static Questbook.Equipment.EquipmentDetails;

namespace Questbook.Editor;

/// <summary>What the item dropdown of a slot offers: a plain item list, the weapon setup, or a list by job.</summary>
public enum SlotItems
{
    None,
    /// <summary>One list whatever the job: <see cref="SlotSetup.List"/>.</summary>
    Fixed,
    /// <summary>The job type's list of <see cref="SlotChoiceTables.JobTypeFamilies"/> for the slot.</summary>
    ByJobType,
    Weapon,
    Emblem,
    SubWeapon,
}

/// <summary>One row of the slot setup: the editor's title, the item list and which sections exist.</summary>
public sealed record SlotSetup(int[] Slots, string? Title, SlotItems Items, string? List, bool Flame, bool Potential, bool ScrollAndStar);

/// <summary>
/// The slot editor's choice tables, one row per row of the game's rules: the lists, families and
/// sections of each slot, the weapons, emblems and sub weapons of each job, and the scroll
/// dropdown positions that stand for another scroll. Job codes are job group × 100 + position.
/// </summary>
public static class SlotChoiceTables
{
    private static ItemFamily F(Func<int, EquipmentDetails> family) => ItemFamily.Of(family);

    private static ItemFamily F(Func<int, int, EquipmentDetails> family) => ItemFamily.Of(family);

    // ---- Job-type families (job types 0-4: warrior, magician, bowman, thief, pirate) ----

    /// <summary>Per slot chosen by job type: its label list and family for each job type.</summary>
    public static readonly (int Slot, (string List, ItemFamily Family)[] ByJobType)[] JobTypeFamilies =
    [
        (9, [("WarriorBeltList", F(GetBelt)), ("MagicianBeltList", F(GetBelt)), ("BowManBeltList", F(GetBelt)), ("ThiefBeltList", F(GetBelt)), ("PirateBeltList", F(GetBelt))]),
        (10, [("WarriorHatList", F(GetWarriorHat)), ("MagicianHatList", F(GetMagicianHat)), ("BowManHatList", F(GetBowManHat)), ("ThiefHatList", F(GetThiefHat)), ("PirateHatList", F(GetPirateHat))]),
        (13, [("WarriorSuitList", F(GetWarriorSuit)), ("MagicianSuitList", F(GetMagicianSuit)), ("BowManSuitList", F(GetBowManSuit)), ("ThiefSuitList", F(GetThiefSuit)), ("PirateSuitList", F(GetPirateSuit))]),
        (14, [("WarriorTopList", F(GetWarriorTop)), ("MagicianTopList", F(GetMagicianTop)), ("BowManTopList", F(GetBowManTop)), ("ThiefTopList", F(GetThiefTop)), ("PirateTopList", F(GetPirateTop))]),
        (15, [("WarriorBottomList", F(GetWarriorButtom)), ("MagicianBottomList", F(GetMagicianButtom)), ("BowManBottomList", F(GetBowManButtom)), ("ThiefBottomList", F(GetThiefButtom)), ("PirateBottomList", F(GetPirateButtom))]),
        (16, [("WarriorShoeList", F(GetWarriorShoe)), ("MagicianShoeList", F(GetMagicianShoe)), ("BowManShoeList", F(GetBowManShoe)), ("ThiefShoeList", F(GetThiefShoe)), ("PirateShoeList", F(GetPirateShoe))]),
        (18, [("WarriorShoulderList", F(GetWarriorShoulder)), ("MagicianShoulderList", F(GetMagicianShoulder)), ("BowManShoulderList", F(GetBowManShoulder)), ("ThiefShoulderList", F(GetThiefShoulder)), ("PirateShoulderList", F(GetPirateShoulder))]),
        (19, [("WarriorGlovesList", F(GetWarriorGloves)), ("MagicianGlovesList", F(GetMagicianGloves)), ("BowManGlovesList", F(GetBowManGloves)), ("ThiefGlovesList", F(GetThiefGloves)), ("PirateGlovesList", F(GetPirateGloves))]),
        (24, [("WarriorCapeList", F(GetWarriorCape)), ("MagicianCapeList", F(GetMagicianCape)), ("BowManCapeList", F(GetBowManCape)), ("ThiefCapeList", F(GetThiefCape)), ("PirateCapeList", F(GetPirateCape))]),
    ];

    /// <summary>The armour and weapon scroll lists by job type.</summary>
    public static readonly string[] ArmourScrollLists =
        ["WarriorScrollList", "MagicianScrollList", "BowManScrollList", "ThiefScrollList", "PirateScrollList"];

    public static readonly string[] WeaponScrollLists =
        ["WarriorWeaponScrollList", "MagicianWeaponScrollList", "BowManWeaponScrollList", "ThiefWeaponScrollList", "PirateWeaponScrollList"];

    public const string GlovesScrollList = "GlovesScrollList";

    // ---- Slot setup ----

    /// <summary>Title, item list and the Flame, Potential and Scroll-and-star sections of each slot.</summary>
    public static readonly SlotSetup[] Setups =
    [
        new([1, 2, 3, 4], "戒指", SlotItems.Fixed, "RingList", false, true, true),
        new([5], "口袋", SlotItems.Fixed, "PocketList", true, false, false),
        new([6, 7], "墜飾", SlotItems.Fixed, "PendantList", true, true, true),
        new([8], "武器", SlotItems.Weapon, null, true, true, true),
        new([9], "腰帶", SlotItems.ByJobType, null, true, true, true),
        new([10], "帽子", SlotItems.ByJobType, null, true, true, true),
        new([11], "臉飾", SlotItems.Fixed, "FaceList", true, true, true),
        new([12], "眼飾", SlotItems.Fixed, "EyeList", true, true, true),
        new([13], "套服", SlotItems.ByJobType, null, true, true, true),
        new([14], "上衣", SlotItems.ByJobType, null, true, true, true),
        new([15], "褲子", SlotItems.ByJobType, null, true, true, true),
        new([16], "鞋子", SlotItems.ByJobType, null, true, true, true),
        new([17], "耳飾", SlotItems.Fixed, "EarList", true, true, true),
        new([18], "肩飾", SlotItems.ByJobType, null, false, true, true),
        new([19], "手套", SlotItems.ByJobType, null, true, true, true),
        new([20], "能源", SlotItems.Emblem, null, false, true, false),
        new([21], "胸章", SlotItems.Fixed, "BadgeList", false, false, false),
        new([22], null, SlotItems.None, null, true, true, true),
        new([23], "副武器", SlotItems.SubWeapon, null, false, false, false),
        new([24], "披風", SlotItems.ByJobType, null, true, true, true),
    ];

    /// <summary>Slots 25-28 and any other value: no title, no list, every section.</summary>
    public static readonly SlotSetup OtherSlot = new([], null, SlotItems.None, null, true, true, true);

    /// <summary>The family of each plain item list.</summary>
    public static readonly (string List, ItemFamily Family)[] FixedFamilies =
    [
        ("RingList", F(GetRing)),
        ("PocketList", F(GetPocket)),
        ("PendantList", F(GetPendant)),
        ("FaceList", F(GetFace)),
        ("EyeList", F(GetEye)),
        ("EarList", F(GetEar)),
        ("BadgeList", F(GetBadge)),
    ];

    /// <summary>The slots whose scrolls are the job type's armour list; the weapon takes the weapon list, gloves their own.</summary>
    public static readonly int[] ArmourScrollSlots = [1, 2, 3, 4, 6, 7, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 24];

    /// <summary>Titles of the slots whose title the slot setup does not set.</summary>
    public static readonly (int Slot, string Title)[] OtherTitles =
    [
        (22, "編輯部位: 勳章"),
        (25, "編輯部位: 心臟"),
        (26, "編輯部位: 圖騰"),
        (27, "編輯部位: 點裝"),
        (28, "編輯部位: 寵物裝備"),
    ];

    // ---- Weapons (slot 8) ----

    /// <summary>
    /// The jobs with weapon kinds: their kind list, the weapon list of each kind, and the family
    /// that takes the kind first and the position second.
    /// </summary>
    public static readonly (int[] Jobs, string KindList, string[] WeaponLists, ItemFamily Family)[] WeaponKinds =
    [
        ([100], "HeroWeaponTypeList", ["SingleSwordList", "DoubleSwordList", "SingleAxeList", "DoubleAxeList"], F(GetHeroWeapon)),
        ([101], "PaladinWeaponTypeList", ["SingleSwordList", "DoubleSwordList", "SingleBluntList", "DoubleBluntList"], F(GetPaladinWeapon)),
        ([102], "DarkKnightWeaponTypeList", ["SpearList", "PolearmList"], F(GetDarkKnightWeapon)),
        ([103, 104, 105, 202, 301], "MagicianWeaponTypeList", ["StaffList", "WandList"], F(GetMagicainWeapon)),
        ([201], "DawnWarriorTypeList", ["SingleSwordList", "DoubleSwordList"], F(GetDawnWarriorWeapon)),
        ([400], "DemonSlayerTypeList", ["SingleBluntList", "SingleAxeList"], F(GetDemonSlayerWeapon)),
        ([800], "ZeroTypeList", ["LazuliList", "LapisList"], F(GetZeroWeapon)),
    ];

    /// <summary>The jobs with one weapon list, and the family its positions load.</summary>
    public static readonly (int[] Jobs, string List, ItemFamily Family)[] SingleWeapons =
    [
        ([106, 203], "BowList", F(GetBowMasterWeapon)),
        ([107, 404], "CrossBowList", F(GetMarksManWeapon)),
        ([108], "AncientBowList", F(GetPathfinderWeapon)),
        ([109, 204], "ClawList", F(GetNightLordWeapon)),
        ([110, 111], "DaggerList", F(GetShadowerWeapon)),
        ([112, 205, 305, 602], "KnuckleList", F(GetBuccaneerWeapon)),
        ([113, 406], "GunList", F(GetCorsairWeapon)),
        ([114], "HandCannonList", F(GetCannonShooterWeapon)),
        ([200], "SingleSwordList", F(GetMihileWeapon)),
        ([300], "PolearmList", F(GetAranWeapon)),
        ([302], "ShiningRodList", F(GetLuminousWeapon)),
        ([303], "DualBowgunsList", F(GetMercedesWeapon)),
        ([304], "CaneList", F(GetPhantomWeapon)),
        ([401], "DesperadoList", F(GetDemonAvengerWeapon)),
        ([402], "ArmCannonList", F(GetBlasterWeapon)),
        ([403], "StaffList", F(GetBattleMageWeapon)),
        ([405], "WhipBladeList", F(GetXenonWeapon)),
        ([500], "DoubleSwordList", F(GetKaiserWeapon)),
        ([501], "SoulShooterList", F(GetAngelicBusterWeapon)),
        ([502], "ChainList", F(GetCadenaWeapon)),
        ([600], "BladecasterList", F(GetAdeleWeapon)),
        ([601], "LucentGauntletList", F(GetIlliumWeapon)),
        ([700], "KatanaList", F(GetHayatoWeapon)),
        ([701], "FanList", F(GetKannaWeapon)),
        ([801], "ScepterList", F(GetBeastTamerWeapon)),
        ([802], "PsyLimiterList", F(GetKinesisWeapon)),
        ([803], "RitualFanList", F(GetHoyoungWeapon)),
    ];

    // ---- Emblems (slot 20) and sub weapons (slot 23) ----

    public static readonly (int[] Jobs, string List, ItemFamily Family)[] Emblems =
    [
        (Range(100, 114), "AdventureEmblemList", F(GetAdventureEmblem)),
        (Range(200, 205), "CygnusKnightEmblemList", F(GetCygnusKnightEmblem)),
        (Range(300, 305), "HeroEmblemList", F(GetHeroEmblem)),
        ([400, 401], "DemonEmblemList", F(GetDemonEmblem)),
        ([402, 403, 404, 406], "ResistanceEmblemList", F(GetResistanceEmblem)),
        ([405], "XenonEmblemList", F(GetXenonEmblem)),
        ([500], "KaiserEmblemList", F(GetKaiserEmblem)),
        ([501], "AngelicBusterEmblemList", F(GetAngelicBusterEmblem)),
        ([502], "CadenaEmblemList", F(GetCadenaEmblem)),
        ([600], "AdeleEmblemList", F(GetAdeleEmblem)),
        ([601], "IlliumEmblemList", F(GetIlliumEmblem)),
        ([602], "ArkEmblemList", F(GetArkEmblem)),
        ([700], "HayatoEmblemList", F(GetHayatoEmblem)),
        ([701], "KannaEmblemList", F(GetKannaEmblem)),
        ([800], "ZeroEmblemList", F(GetZeroEmblem)),
        ([801], "BeastTamerEmblemList", F(GetBeastTamerEmblem)),
        ([802], "KinesisEmblemList", F(GetKinesisEmblem)),
        ([803], "HoyoungEmblemList", F(GetHoyoungEmblem)),
    ];

    /// <summary>Sub weapons by job; Mo Xuan has a family but no list, so nothing offers its positions.</summary>
    public static readonly (int[] Jobs, string? List, ItemFamily Family)[] SubWeapons =
    [
        ([100], "HeroSubWeaponList", F(GetHeroSubWeapon)),
        ([101], "PaladinSubWeaponList", F(GetPaladinSubWeapon)),
        ([102], "DarkKnightSubWeaponList", F(GetDarkKnightSubWeapon)),
        ([103], "FirePosionArchMageSubWeaponList", F(GetFirePosionArchMageSubWeapon)),
        ([104], "LightingArchMageSubWeaponList", F(GetLightingArchMageSubWeapon)),
        ([105], "BishopSubWeaponList", F(GetBishopSubWeapon)),
        ([106], "BowMasterSubWeaponList", F(GetBowMasterSubWeapon)),
        ([107], "MarksManSubWeaponList", F(GetMarksManSubWeapon)),
        ([108], "PathFinderSubWeaponList", F(GetPathFinderSubWeapon)),
        ([109], "NightLordSubWeaponList", F(GetNightLordSubWeapon)),
        ([110], "ShadowerSubWeaponList", F(GetShadowerSubWeapon)),
        ([111], "KataraSubWeaponList", F(GetKataraSubWeapon)),
        ([112], "BuccaneerSubWeaponList", F(GetBuccaneerSubWeapon)),
        ([113], "CorsairSubWeaponList", F(GetCorsairSubWeapon)),
        ([114], "CannonShooterSubWeaponList", F(GetCannonShooterSubWeapon)),
        ([200], "MihileSubWeaponList", F(GetMihileSubWeapon)),
        (Range(201, 205), "CygnusKnightSubWeaponList", F(GetCygnusKnightSubWeapon)),
        ([300], "AranSubWeaponList", F(GetAranSubWeapon)),
        ([301], "EvanSubWeaponList", F(GetEvanSubWeapon)),
        ([302], "LuminousSubWeaponList", F(GetLuminousSubWeapon)),
        ([303], "MercedesSubWeaponList", F(GetMercedesSubWeapon)),
        ([304], "PhantomSubWeaponList", F(GetPhantomSubWeapon)),
        ([305], "ShadeSubWeaponList", F(GetShadeSubWeapon)),
        ([400], "DemonSlayerSubWeaponList", F(GetDemonSlayerSubWeapon)),
        ([401], "DemonAvengerSubWeaponList", F(GetDemonAvengerSubWeapon)),
        ([402], "BlasterSubWeaponList", F(GetBlasterSubWeapon)),
        ([403], "BattleMageSubWeaponList", F(GetBattleMageSubWeapon)),
        ([404], "WildHunterSubWeaponList", F(GetWildHunterSubWeapon)),
        ([405], "XenonSubWeaponList", F(GetXenonSubWeapon)),
        ([406], "MechanicSubWeaponList", F(GetMechanicSubWeapon)),
        ([500], "KaiserSubWeaponList", F(GetKaiserSubWeapon)),
        ([501], "AngelicBusterSubWeaponList", F(GetAngelicBusterSubWeapon)),
        ([502], "CadenaSubWeaponList", F(GetCadenaSubWeapon)),
        ([600], "AdeleSubWeaponList", F(GetAdeleSubWeapon)),
        ([601], "IlliumSubWeaponList", F(GetIlliumSubWeapon)),
        ([602], "ArkSubWeaponList", F(GetArkSubWeapon)),
        ([700], "HayatoSubWeaponList", F(GetHayatoSubWeapon)),
        ([701], "KannaSubWeaponList", F(GetKannaSubWeapon)),
        ([800], "ZeroSubWeaponList", F(GetZeroSubWeapon)),
        ([801], "BeastTamerSubWeaponList", F(GetBeastTamerSubWeapon)),
        ([802], "KinesisSubWeaponList", F(GetKinesisSubWeapon)),
        ([803], "HoyoungSubWeaponList", F(GetHoyoungSubWeapon)),
        ([804], null, F(GetMoXuanSubWeapon)),
    ];

    // ---- Scroll dropdown positions that stand for another ScrollIndex ----

    /// <summary>Slots, job types (empty: any), and position → ScrollIndex; every other position stands for itself.</summary>
    public static readonly (int[] Slots, int[] JobTypes, (int Position, int ScrollIndex)[] Remap)[] ScrollRemaps =
    [
        (ArmourScrollSlots, [0], [(10, 19), (11, 20), (12, 21)]),
        (ArmourScrollSlots, [1], [(7, 13), (8, 14), (9, 15)]),
        (ArmourScrollSlots, [2], [(7, 10), (8, 11), (9, 12)]),
        (ArmourScrollSlots, [3, 4], [(13, 16), (14, 17), (15, 18)]),
        ([8], [0], [(10, 22), (11, 19), (12, 20), (13, 21), (14, 29)]),
        ([8], [1], [(7, 13), (8, 14), (9, 15), (10, 24)]),
        ([8], [2], [(7, 10), (8, 11), (9, 12), (10, 23)]),
        ([8], [3, 4], [(10, 22), (11, 10), (12, 11), (13, 12), (14, 23), (15, 16), (16, 17), (17, 18), (18, 25)]),
        ([19], [], [(7, 26), (8, 27), (9, 28)]),
    ];

    private static int[] Range(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();

    // ---- Look-ups ----

    /// <summary>The setup row of a slot; slots 25-28 and any other value get <see cref="OtherSlot"/>.</summary>
    public static SlotSetup Setup(int slot) => Setups.FirstOrDefault(s => s.Slots.Contains(slot)) ?? OtherSlot;

    /// <summary>The job type's list and family of a slot chosen by job type; null outside job types 0-4.</summary>
    public static (string List, ItemFamily Family)? ByJobType(int slot, int jobType)
    {
        foreach (var (s, families) in JobTypeFamilies)
            if (s == slot) return SlotEnhanceTables.IsJobType(jobType) ? families[jobType] : null;
        return null;
    }

    public static (string KindList, string[] WeaponLists, ItemFamily Family)? WeaponKindsOf(int job)
    {
        foreach (var (jobs, kindList, weaponLists, family) in WeaponKinds)
            if (jobs.Contains(job)) return (kindList, weaponLists, family);
        return null;
    }

    public static (string List, ItemFamily Family)? SingleWeaponOf(int job) => Find(SingleWeapons, job);

    public static (string List, ItemFamily Family)? EmblemOf(int job) => Find(Emblems, job);

    public static (string? List, ItemFamily Family)? SubWeaponOf(int job)
    {
        foreach (var (jobs, list, family) in SubWeapons)
            if (jobs.Contains(job)) return (list, family);
        return null;
    }

    public static ItemFamily? FixedFamily(string list)
    {
        foreach (var (l, family) in FixedFamilies)
            if (l == list) return family;
        return null;
    }

    /// <summary>The scroll label list an item choice adds for the slot and job type; null for none.</summary>
    public static string? ScrollListOf(int slot, int jobType) =>
        slot == SlotEnhanceTables.GlovesSlot ? GlovesScrollList
        : !SlotEnhanceTables.IsJobType(jobType) ? null
        : slot == SlotEnhanceTables.WeaponSlot ? WeaponScrollLists[jobType]
        : ArmourScrollSlots.Contains(slot) ? ArmourScrollLists[jobType]
        : null;

    /// <summary>The <c>ScrollIndex</c> that scroll dropdown position <paramref name="position"/> stands for.</summary>
    public static int ScrollIndexOf(int slot, int jobType, int position)
    {
        foreach (var (slots, jobTypes, remap) in ScrollRemaps)
        {
            if (!slots.Contains(slot) || (jobTypes.Length > 0 && !jobTypes.Contains(jobType))) continue;
            foreach (var (from, to) in remap)
                if (from == position) return to;
        }
        return position;
    }

    private static (string List, ItemFamily Family)? Find((int[] Jobs, string List, ItemFamily Family)[] table, int job)
    {
        foreach (var (jobs, list, family) in table)
            if (jobs.Contains(job)) return (list, family);
        return null;
    }
}
