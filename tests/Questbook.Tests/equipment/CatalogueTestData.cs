/*
 * Supplies the expected shape of the equipment catalogue: how many positions a family has, its
 * slot code, feature flags, job type and set pieces. Most answers come from switches over the
 * operation name, which try exact names first and then endings, so the order of the arms matters.
 * In Slot, for example, "SubWeapon" must come before "Weapon", or GetHeroSubWeapon would get 8
 * instead of 23. Range, Slot and JobTypeOf throw for a name they cannot place, while Flags falls
 * back to all four features. AllItems supplies the actual presets to hold against these
 * expectations.
 */
using Questbook.Equipment;
using Questbook.Equipment.Catalogue;

namespace Questbook.Tests.Equipment;

/// <summary>What the whole-catalogue tests expect of each family, written down independently of the tables.</summary>
internal static class CatalogueTestData
{
    /// <summary>
    /// Operations that take a weapon kind before the position, as in GetHeroWeapon(2, 3); the other
    /// weapon operations take a position only.
    /// </summary>
    public static readonly string[] TypedWeaponFamilies =
    [
        "GetHeroWeapon", "GetPaladinWeapon", "GetDarkKnightWeapon", "GetMagicainWeapon",
        "GetDawnWarriorWeapon", "GetDemonSlayerWeapon", "GetZeroWeapon",
    ];

    /// <summary>
    /// The index of a prefix is the job type that JobTypeOf returns, from 0 for Warrior to 4 for
    /// Pirate, so reordering the array changes the expected values.
    /// </summary>
    public static readonly string[] JobTypePrefixes = ["Warrior", "Magician", "BowMan", "Thief", "Pirate"];

    /// <summary>The last position of each family (or weapon kind), and the positions that yield nothing below it.</summary>
    public static (int Last, int[] Holes) Range(CatalogueFamily family) => family switch
    {
        { Operation: "GetMagicianCape" } => (4, [3]),
        { Operation: "GetKannaSubWeapon" or "GetZeroSubWeapon" } => (0, []),
        _ => (Last(family), []),
    };

    /// <summary>
    /// Gives the highest position only. Gaps below it are the business of Range, which therefore
    /// answers for GetMagicianCape itself and does not get here with it.
    /// </summary>
    private static int Last(CatalogueFamily f)
    {
        var op = f.Operation;
        // A family with a kind is settled completely in this block; the switch below sees only
        // families whose Type is null.
        if (f.Type is { } type)
        {
            // Kinds as the job lists them: the two-handed sword has five positions, Zero's kinds three.
            if (op == "GetZeroWeapon") return 3;
            // The value -1 matches none of the kinds in use, so GetDarkKnightWeapon gets 4 for
            // each of its kinds, while GetHeroWeapon gets 5 for kind 2 and 4 for kind 1.
            var doubleSwordType = op is "GetHeroWeapon" or "GetPaladinWeapon" or "GetDawnWarriorWeapon" ? 2 : -1;
            return type == doubleSwordType ? 5 : 4;
        }
        // Exact names have to stand above the endings: GetKaiserWeapon would otherwise get 4 from
        // the "Weapon" arm instead of 5. Names ending in "SubWeapon2" match neither weapon ending
        // and need arms of their own. A new family that fits no arm throws, so it cannot pass with
        // a guessed range.
        return op switch
        {
            "GetRing" => 14,
            "GetPocket" or "GetPendant" => 7,
            "GetBelt" => 6,
            "GetFace" or "GetEye" => 3,
            "GetEar" => 9,
            "GetKaiserWeapon" => 5,
            "GetBadge" => 10,
            "GetHeart" => 7,
            "GetKataraSubWeapon" => 5,
            "GetWarriorSubWeapon2" or "GetMagicianSubWeapon2" or "GetThiefSubWeapon2" => 1,
            "GetDualBladeSubWeapon2" => 3,
            "GetPathFinderSubWeapon" or "GetAdeleSubWeapon" or "GetIlliumSubWeapon" or "GetArkSubWeapon"
                or "GetKinesisSubWeapon" or "GetHoyoungSubWeapon" or "GetMoXuanSubWeapon" => 2,
            "GetShadeSubWeapon" or "GetCadenaSubWeapon" or "GetMechanicSubWeapon" or "GetKaiserSubWeapon"
                or "GetLuminousSubWeapon" or "GetMercedesSubWeapon" or "GetPhantomSubWeapon" or "GetHayatoSubWeapon"
                or "GetXenonSubWeapon" or "GetDemonSlayerSubWeapon" or "GetDemonAvengerSubWeapon" => 3,
            _ when op.EndsWith("SubWeapon") => 4,
            _ when op.EndsWith("Weapon") => 4,
            _ when op.EndsWith("Hat") => 5,
            _ when op.EndsWith("Suit") => 4,
            _ when op.EndsWith("Top") || op.EndsWith("Buttom") => 1,
            _ when op.EndsWith("Shoe") => 3,
            _ when op.EndsWith("Shoulder") => 4,
            _ when op.EndsWith("Gloves") => 3,
            _ when op.EndsWith("Emblem") => 8,
            _ when op.EndsWith("Cape") => 3,
            _ => throw new InvalidOperationException($"No expected range for {op}."),
        };
    }

    /// <summary>The slot code every preset of the family carries.</summary>
    public static int Slot(string op) => op switch
    {
        "GetRing" => 1,
        "GetPocket" => 5,
        "GetPendant" => 6,
        "GetBelt" => 9,
        "GetFace" => 11,
        "GetEye" => 12,
        "GetEar" => 17,
        "GetBadge" => 21,
        "GetHeart" => 25,
        "GetWarriorSubWeapon2" or "GetMagicianSubWeapon2" or "GetThiefSubWeapon2" => 26,
        "GetDualBladeSubWeapon2" => 27,
        _ when op.EndsWith("SubWeapon") => 23,
        _ when op.EndsWith("Weapon") => 8,
        _ when op.EndsWith("Hat") => 10,
        _ when op.EndsWith("Suit") => 13,
        _ when op.EndsWith("Top") => 14,
        _ when op.EndsWith("Buttom") => 15,
        _ when op.EndsWith("Shoe") => 16,
        _ when op.EndsWith("Shoulder") => 18,
        _ when op.EndsWith("Gloves") => 19,
        _ when op.EndsWith("Emblem") => 20,
        _ when op.EndsWith("Cape") => 24,
        _ => throw new InvalidOperationException($"No expected slot for {op}."),
    };

    /// <summary>The feature flags (flame, scroll, potential, star) a preset keeps.</summary>
    public static (bool Flame, bool Scroll, bool Potential, bool Star) Flags(string op, int position) => op switch
    {
        "GetRing" => (false, true, true, true),
        "GetPocket" => (true, false, false, false),
        "GetBadge" when position == 5 => (false, true, true, true),
        "GetBadge" => (false, false, false, false),
        "GetHeart" => (false, true, true, true),
        "GetKataraSubWeapon" => (false, true, true, true),
        "GetWarriorSubWeapon2" or "GetMagicianSubWeapon2" or "GetThiefSubWeapon2" or "GetDualBladeSubWeapon2" => (false, true, true, true),
        _ when op.EndsWith("SubWeapon") => (false, false, true, false),
        _ when op.EndsWith("Emblem") => (false, false, true, false),
        _ when op.EndsWith("Shoulder") => (false, true, true, true),
        _ => (true, true, true, true),
    };

    /// <summary>The only presets meant for every job type.</summary>
    public static readonly string[] UniversalNames = ["紫翼耳環", "水瓶座冠", "滅龍騎士盔甲", "紫翼護肩", "VIP休菲凱曼的黃金胸章道具"];

    /// <summary>The job type whose class set a family's set pieces carry.</summary>
    public static int JobTypeOf(CatalogueFamily f)
    {
        // Settles families named after a job group: GetThiefCape gives 3. The spelling must match
        // exactly, so GetMagicainWeapon does not match "Magician" and GetBowMasterWeapon does not
        // match "BowMan"; FindIndex returns -1 for both and the switch below decides.
        var prefix = Array.FindIndex(JobTypePrefixes, p => f.Operation.StartsWith("Get" + p));
        if (prefix >= 0)
            return prefix;
        // Adds the kind to the name where there is one, for example "GetMagicainWeapon/1". The
        // later test for the ending "Weapon" therefore looks at f.Operation, because a key with a
        // kind ends in a digit. Weapons not listed in the switch count as job type 0.
        var kind = f.Type is { } t ? $"{f.Operation}/{t}" : f.Operation;
        return kind switch
        {
            "GetMagicainWeapon/1" or "GetMagicainWeapon/2" or "GetBattleMageWeapon" or "GetLaraWeapon"
                or "GetLuminousWeapon" or "GetIlliumWeapon" or "GetKannaWeapon" or "GetBeastTamerWeapon"
                or "GetKinesisWeapon" => 1,
            "GetBowMasterWeapon" or "GetMarksManWeapon" or "GetPathfinderWeapon" or "GetMercedesWeapon"
                or "GetKainWeapon" => 2,
            "GetNightLordWeapon" or "GetShadowerWeapon" or "GetPhantomWeapon" or "GetXenonWeapon"
                or "GetCadenaWeapon" or "GetHoyoungWeapon" => 3,
            "GetBuccaneerWeapon" or "GetCorsairWeapon" or "GetCannonShooterWeapon" or "GetAngelicBusterWeapon"
                or "GetMoXuanWeapon" => 4,
            _ when f.Operation.EndsWith("Weapon") => 0,
            _ => throw new InvalidOperationException($"{kind} carries no class set."),
        };
    }

    /// <summary>The set pieces of each class-set tier, by slot code.</summary>
    public static readonly Dictionary<int, int>[] ClassSetPieces =
    [
        new() { [10] = 1, [13] = 2, [16] = 3, [19] = 4, [24] = 5, [8] = 6 },
        new() { [10] = 1, [14] = 2, [15] = 3, [8] = 4 },
        new() { [10] = 1, [13] = 2, [16] = 3, [19] = 4, [24] = 5, [18] = 6, [8] = 7 },
        new() { [10] = 1, [13] = 2, [16] = 3, [19] = 4, [24] = 5, [18] = 6, [8] = 7 },
    ];

    /// <summary>
    /// Runs parallel to ClassSetPieces, lowest tier first, so both need the same length and order.
    /// GetBowMasterWeapon(1), for instance, has level 140 and code 1080306, which fits piece 6 for
    /// slot 8 in the first tier.
    /// </summary>
    public static readonly int[] ClassSetLevels = [140, 150, 160, 200];

    /// <summary>The pieces of the accessory sets, as (set piece, slot code) pairs.</summary>
    public static readonly Dictionary<int, (int Piece, int Slot)[]> AccessorySetPieces = new()
    {
        [21] = [(1, 11), (2, 12), (6, 17), (7, 1), (11, 6), (13, 6), (14, 9), (15, 18), (16, 5), (18, 21)],
        [22] = [(1, 17), (2, 6), (3, 9), (4, 1)],
        [23] = [(1, 17), (2, 6), (3, 9), (4, 1)],
        [24] = [(1, 17), (2, 6), (3, 9), (4, 1)],
        [25] = [(1, 17), (2, 6), (3, 9), (4, 1)],
        [26] = [(1, 11), (2, 12), (4, 9), (5, 6), (6, 21), (7, 17), (8, 1), (9, 5)],
        [27] = [(2, 17)],
        [28] = [(2, 21)],
    };

    /// <summary>The grade that the names of the four 培羅德 sets begin with.</summary>
    public static readonly Dictionary<int, string> PerodGrades = new() { [22] = "初級", [23] = "中級", [24] = "高級", [25] = "頂級" };

    /// <summary>
    /// Evaluated lazily: each enumeration walks the families and calls Items again. A family
    /// without presets contributes no rows, so a test looping over this sequence alone would not
    /// notice that it is empty.
    /// </summary>
    public static IEnumerable<(CatalogueFamily Family, int Position, EquipmentDetails Item)> AllItems() =>
        CatalogueFamilies.All.SelectMany(f => f.Items().Select(i => (f, i.Position, i.Item)));
}
