/*
 * Checks the whole equipment catalogue against expectations held in the nested Expected class,
 * walking the families in CatalogueFamilies.All and the positions each one lists. Items yields
 * (family, position, item) triples for the tests on single presets, while the tests on gaps,
 * weapon types and fresh records call Create or the static Get operations directly. Expected
 * restates ranges, slots, flags and set pieces by operation name, so a change to the catalogue
 * usually needs a matching change there. Its switches test exact names before name endings, so the
 * order of their arms matters.
 */
using System.Reflection;
using Questbook.Equipment;
using Questbook.Equipment.Catalogue;
using static Questbook.Tests.Equipment.CatalogueTests.Expected;

namespace Questbook.Tests.Equipment;

/// <summary>Properties of the whole catalogue, checked over every family and position.</summary>
public class CatalogueTests
{
    /// <summary>
    /// Each read runs AllItems again and walks the catalogue from the start, so a test that needs
    /// the same items several times should keep them with ToList.
    /// </summary>
    private static IEnumerable<(CatalogueFamily Family, int Position, EquipmentDetails Item)> Items => AllItems();

    [Fact]
    public void HoldsSixHundredSeventyEightPresetsInOneHundredFiftyTwoFamilies()
    {
        // All has one entry per weapon kind, so an operation can occur several times. The seven
        // typed operations make 4 + 4 + 5 × 2 = 18 entries, which with the 145 untyped ones gives
        // 163 entries but 152 distinct operations.
        Assert.Equal(152, CatalogueFamilies.All.Select(f => f.Operation).Distinct().Count());
        Assert.Equal(678, CatalogueFamilies.All.Sum(f => f.Positions.Count));
        // Compares what the families really yield with what their position lists promise; the sum
        // above only counts the lists.
        Assert.Equal(678, Items.Count());
    }

    [Fact]
    public void IndexListsEveryFamilyOperationOfTheRecord()
    {
        // Reflection finds the operations on the record itself, so one added there but left out of
        // the index fails the test. The prefix match is case-sensitive, which keeps out property
        // accessors, as their names begin with "get_".
        var operations = typeof(EquipmentDetails)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.Name.StartsWith("Get") && m.ReturnType == typeof(EquipmentDetails))
            .ToList();

        Assert.Equal(152, operations.Count);
        // The left side is not made distinct, so an overload of a Get operation would put its name
        // there twice and break the match.
        Assert.Equal(
            operations.Select(m => m.Name).Order(),
            CatalogueFamilies.All.Select(f => f.Operation).Distinct().Order());

        foreach (var m in operations)
        {
            // Parameter names are compared as well as types, so renaming Type or Index, or
            // swapping the two, fails here even though positional calls would still compile.
            var parameters = m.GetParameters().Select(p => (p.ParameterType, p.Name)).ToArray();
            if (TypedWeaponFamilies.Contains(m.Name))
                Assert.Equal([(typeof(int), "Type"), (typeof(int), "Index")], parameters);
            else
                Assert.Equal([(typeof(int), "Index")], parameters);
        }
    }

    [Fact]
    public void TypedWeaponFamiliesOfferTheirKindsByType()
    {
        // GroupBy keeps the order of All, and the arrays are compared in order, so the kinds of an
        // operation must stand in the index in ascending type order.
        var kinds = CatalogueFamilies.All.Where(f => f.Type is not null)
            .GroupBy(f => f.Operation)
            .ToDictionary(g => g.Key, g => g.Select(f => f.Type!.Value).ToArray());

        Assert.Equal(TypedWeaponFamilies.Order(), kinds.Keys.Order());
        Assert.Equal([1, 2, 3, 4], kinds["GetHeroWeapon"]);
        Assert.Equal([1, 2, 3, 4], kinds["GetPaladinWeapon"]);
        // The five remaining typed operations have exactly two kinds each. A job that gains a
        // third needs its own line here and an exception in the Except list.
        foreach (var op in TypedWeaponFamilies.Except(["GetHeroWeapon", "GetPaladinWeapon"]))
            Assert.Equal([1, 2], kinds[op]);
        Assert.Equal(145, CatalogueFamilies.All.Count(f => f.Type is null));
    }

    [Fact]
    public void EachFamilyHoldsItsPositions()
    {
        foreach (var family in CatalogueFamilies.All)
        {
            // Range gives the last position and the gaps below it. GetMagicianCape gives 4 and
            // [3], so 1, 2, 4 is expected; a last position of 0 makes the expected list empty.
            var (last, holes) = Range(family);
            var expected = Enumerable.Range(1, last).Except(holes);
            // SequenceEqual also checks order, so Positions must be ascending and free of repeats.
            Assert.True(expected.SequenceEqual(family.Positions), $"{family}: positions {string.Join(",", family.Positions)}");
        }
    }

    [Fact]
    public void EveryPositionOutsideAFamilyYieldsTheEmptyRecord()
    {
        foreach (var family in CatalogueFamilies.All)
        {
            var (last, holes) = Range(family);
            // For GetMagicianCape this probes 3, 0, -1, 5, 6 and the two int extremes. The
            // extremes would expose a lookup that computes with the position before checking its
            // bounds.
            foreach (var position in holes.Concat([0, -1, last + 1, last + 2, int.MinValue, int.MaxValue]))
                AssertEmpty(family.Create(position), $"{family} at {position}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void AWeaponTypeWithoutAKindYieldsTheEmptyRecordForEveryIndex(int type)
    {
        // The operations are called directly because no family in the index has these types, so
        // family.Create cannot reach them. An operation that gains a Type parameter has to be
        // added by hand.
        Func<int, int, EquipmentDetails>[] families =
        [
            EquipmentDetails.GetHeroWeapon, EquipmentDetails.GetPaladinWeapon, EquipmentDetails.GetDarkKnightWeapon,
            EquipmentDetails.GetMagicainWeapon, EquipmentDetails.GetDawnWarriorWeapon,
            EquipmentDetails.GetDemonSlayerWeapon, EquipmentDetails.GetZeroWeapon,
        ];
        // Indexes -1 to 6 span the longest weapon kind, which has five positions, plus values on
        // either side. An invalid type must therefore win over an index that is valid for other
        // types.
        foreach (var get in families)
            for (var index = -1; index <= 6; index++)
                AssertEmpty(get(type, index), $"{get.Method.Name}({type}, {index})");

        // One past the job's last kind.
        for (var index = 1; index <= 5; index++)
        {
            // These types cannot join the theory's data, because the limit differs by job: type 3
            // is a real kind for hero and paladin but one too many for the other five.
            AssertEmpty(EquipmentDetails.GetHeroWeapon(5, index), "hero kind 5");
            AssertEmpty(EquipmentDetails.GetPaladinWeapon(5, index), "paladin kind 5");
            AssertEmpty(EquipmentDetails.GetDarkKnightWeapon(3, index), "dark knight kind 3");
            AssertEmpty(EquipmentDetails.GetMagicainWeapon(3, index), "magician kind 3");
            AssertEmpty(EquipmentDetails.GetDawnWarriorWeapon(3, index), "dawn warrior kind 3");
            AssertEmpty(EquipmentDetails.GetDemonSlayerWeapon(3, index), "demon slayer kind 3");
            AssertEmpty(EquipmentDetails.GetZeroWeapon(3, index), "zero kind 3");
        }
    }

    [Fact]
    public void EveryPresetHasANameAndSetsOnlyItsOwnFields()
    {
        // The loop proves that a preset starts without any upgrades: no scrolls used, no stars and
        // nothing in the computed layers. Values that belong to the item itself, such as base
        // stats and level, are only checked for range.
        foreach (var (family, position, item) in Items)
        {
            var at = $"{family} at {position}";
            Assert.False(string.IsNullOrEmpty(item.Name), at);
            Assert.Null(item.Remark);
            Assert.Empty(item.ScrollList);
            Assert.Equal(0, item.CurrentScroll);
            Assert.Equal(0, item.Golden);
            Assert.Equal(0, item.Platnium);
            Assert.Equal(0, item.Star);
            // The helper picks int properties by name prefix through reflection, so a new property
            // beginning with Star, Scroll, Flame, Float or Final is covered without a change to
            // the test.
            Assert.True(LayerFieldsAreZero(item), $"{at}: a star-force, scroll, flame, float or final field is set");
            Assert.True(BaseStats(item).All(v => v >= 0), $"{at}: a negative stat");
            // Levels 1 to 9 and negative levels fail. Level 0 passes here and is limited to a
            // single named item after the loop.
            Assert.True(item.Level is 0 or >= 10, $"{at}: level {item.Level}");
        }

        // Only the first pocket item shares the empty record's level.
        Assert.Equal(["時間逆行"], Items.Where(i => i.Item.Level == 0).Select(i => i.Item.Name));
    }

    [Fact]
    public void NamesWithinAFamilyAreDistinct()
    {
        foreach (var family in CatalogueFamilies.All)
        {
            // Typed weapons are compared within one kind, since each kind is a family entry of its
            // own. A name found in two kinds or two families does not fail.
            var names = family.Items().Select(i => i.Item.Name).ToList();
            Assert.True(names.Distinct().Count() == names.Count, $"{family}: a name repeats");
        }
    }

    [Fact]
    public void ItemCodesTakeTheAllowedFormsAndTheFamilysSlot()
    {
        // The three counts add up to 678, the size of the catalogue. A code of another length
        // would add a key and fail the comparison, and a null code would throw here.
        var byLength = Items.GroupBy(i => i.Item.Index!.Length).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(new Dictionary<int, int> { [3] = 345, [5] = 6, [7] = 327 }, byLength);

        foreach (var (family, position, item) in Items)
        {
            var code = item.Index!;
            var at = $"{family} at {position}: {code}";
            // A code is 1, a two-digit slot, then optionally a two-digit set code, then optionally
            // a two-digit piece. In this form 1080106 reads as slot 8, set 1, piece 6.
            Assert.Matches("^1[0-9]{2}([0-9]{2}([0-9]{2})?)?$", code);
            // Slot works from the operation name and ItemSlotCode from the code's digits, so this
            // ties the two together. Slot must test the SubWeapon ending (23) before Weapon (8),
            // because a name with the first ending also has the second.
            Assert.True(Slot(family.Operation) == item.ItemSlotCode, at);
            // A code that stops after the set digits must have 99 there, as in 11799. Having no
            // piece digits, such a code must not be passed to SetPiece.
            Assert.True(code.Length != 5 || code.EndsWith("99"), at);
        }

        Assert.Equal(
            ["紫翼耳環", "紫翼護肩", "紫翼護肩", "紫翼護肩", "紫翼護肩", "紫翼護肩"],
            Items.Where(i => i.Item.Index!.Length == 5).Select(i => i.Item.Name));
    }

    [Fact]
    public void OnlyItemsWithASetCodeBelongToASet()
    {
        // The equality works both ways: a three-character code needs hasSet off and a longer one
        // needs it on. A new record starts with hasSet on, so a preset without a set has to turn
        // it off.
        foreach (var (family, position, item) in Items)
            Assert.True(item.hasSet == (item.Index!.Length > 3), $"{family} at {position}");
    }

    [Fact]
    public void ClassSetCodesFollowTierAndJobType()
    {
        // The length test must come first, as SetCode would throw on a three-character code. Set
        // codes 1 to 20 are the class sets: four tiers of five job types.
        var classSetItems = Items.Where(i => i.Item.Index!.Length == 7 && SetCode(i.Item) <= 20).ToList();
        // Without this check the loop below would pass on an empty list and prove nothing.
        Assert.NotEmpty(classSetItems);

        foreach (var (family, position, item) in classSetItems)
        {
            var at = $"{family} at {position}: {item.Index}";
            var setCode = SetCode(item);
            // Must precede the use of tier and job type: a set code of 0 would give tier 0 and job
            // type -1, and the failure would then be reported as a wrong job.
            Assert.True(setCode >= 1, at);
            // Tiers advance every five codes and job types cycle within a tier. Set code 14 gives
            // 13 / 5 = 2 and 13 % 5 = 3, which is the level-160 tier and the Thief job type.
            var tier = (setCode - 1) / 5;
            var jobType = (setCode - 1) % 5;

            Assert.True(jobType == JobTypeOf(family), $"{at}: job type {jobType}");
            // The lookup fails when the tier has no piece for that slot. The second tier, for
            // instance, has slots 14 and 15 instead of 13. For 1080106 the tier is 0, slot 8 maps
            // to piece 6, and the code's last digits agree.
            Assert.True(ClassSetPieces[tier].TryGetValue(item.ItemSlotCode, out var piece) && piece == SetPiece(item), $"{at}: piece");
            // Zero's level-180 weapon carries the level-160 set.
            var expectedLevel = item.Name is "琉-8型" or "璃-8型" ? 180 : ClassSetLevels[tier];
            Assert.True(expectedLevel == item.Level, $"{at}: level {item.Level}");
        }
    }

    [Fact]
    public void AccessorySetCodesNameTheirPiecesAndSlots()
    {
        // Set codes above 20 lie outside the class tiers, so this filter and the one for class
        // sets split the seven-character codes between them with no overlap.
        var accessorySetItems = Items.Where(i => i.Item.Index!.Length == 7 && SetCode(i.Item) > 20).ToList();
        Assert.NotEmpty(accessorySetItems);

        foreach (var (family, position, item) in accessorySetItems)
        {
            var at = $"{family} at {position}: {item.Index}";
            // A set code missing from the table fails here, so a new accessory set must be entered
            // in AccessorySetPieces before its items pass.
            Assert.True(AccessorySetPieces.TryGetValue(SetCode(item), out var pieces), at);
            // Piece and slot are matched as a pair because a slot can hold several pieces of one
            // set: in set 21, slot 6 takes pieces 11 and 13. Code 1052609 reads as slot 5, set 26,
            // piece 9 and matches (9, 5).
            Assert.Contains((SetPiece(item), item.ItemSlotCode), pieces);
            // Only sets 22 to 25 have a grade, so the name check is skipped for the others.
            if (PerodGrades.TryGetValue(SetCode(item), out var grade))
                Assert.StartsWith(grade + "培羅德", item.Name);
        }

        // The four books share one code.
        Assert.Equal(4, accessorySetItems.Count(i => i.Item.Index == "1052609"));
        // Single throws unless exactly one item carries the set code, so this also proves that set
        // 27 has one item in the catalogue.
        Assert.Equal("神秘耳環", accessorySetItems.Single(i => SetCode(i.Item) == 27).Item.Name);
        Assert.Equal("七日的胸章", accessorySetItems.Single(i => SetCode(i.Item) == 28).Item.Name);
    }

    [Fact]
    public void FeatureFlagsFollowTheFamily()
    {
        foreach (var (family, position, item) in Items)
        {
            // The tuples are compared by position, so both sides must keep the order flame,
            // scroll, potential, star. The position matters only for GetBadge, where position 5
            // has flags that the other badges lack.
            var expected = Flags(family.Operation, position);
            Assert.True(expected == (item.hasFlame, item.hasScroll, item.hasPotential, item.hasStar),
                $"{family} at {position}: flame {item.hasFlame}, scroll {item.hasScroll}, potential {item.hasPotential}, star {item.hasStar}");
        }
    }

    [Fact]
    public void ItemsTakeUpgradeSlotsExactlyWhenTheyTakeScrolls()
    {
        // Comparing the two booleans catches both errors: a scrollable item with no slots, and
        // slots on an item that refuses scrolls.
        foreach (var (family, position, item) in Items)
            Assert.True(item.hasScroll == (item.TotalScroll > 0), $"{family} at {position}: {item.TotalScroll} slots");
    }

    [Fact]
    public void OnlyTheNamedPresetsServeEveryJobType()
    {
        // Distinct is needed because one name can occur in several families; 紫翼護肩 alone appears
        // five times. Sorting both sides makes the order of the catalogue irrelevant.
        var universal = Items.Where(i => i.Item.Universal).Select(i => i.Item.Name).Distinct().Order();
        Assert.Equal(UniversalNames.Order(), universal);
    }

    [Fact]
    public void EveryCallReturnsARecordOfItsOwn()
    {
        foreach (var family in CatalogueFamilies.All)
        {
            foreach (var position in family.Positions)
            {
                // Name and STR are saved before the record is changed, because afterwards the
                // first record no longer holds the values to compare with.
                var first = family.Create(position);
                var name = first.Name;
                var str = first.STR;

                // The changes touch several kinds of state: a number, a string, a flag, the list
                // and a computed field. If Create handed out a cached record, the second call
                // would show them.
                first.Star = 22;
                first.STR += 7;
                first.Name = "changed";
                first.hasStar = !first.hasStar;
                first.ScrollList.Add(3);
                first.FinalPAtk = 99;

                var second = family.Create(position);
                Assert.NotSame(first, second);
                // Checked apart from the records, since two separate records could still share one
                // list if a template were copied shallowly.
                Assert.NotSame(first.ScrollList, second.ScrollList);
                Assert.Equal(name, second.Name);
                Assert.Equal(str, second.STR);
                Assert.Equal(0, second.Star);
                Assert.Equal(0, second.FinalPAtk);
                Assert.Empty(second.ScrollList);
                Assert.Equal(Flags(family.Operation, position).Star, second.hasStar);
            }
        }

        // Position 0 takes the route for invalid positions, which must build a new record as well;
        // a shared empty record would leak the changed name into later calls.
        var empty = EquipmentDetails.GetRing(0);
        empty.Name = "changed";
        empty.ScrollList.Add(1);
        AssertEmpty(EquipmentDetails.GetRing(0), "empty record after a change to an earlier one");
    }

    /// <summary>
    /// Index may be null or empty here. The five flags must be on, as in a new record, so an empty
    /// result cannot be told from a preset by looking for cleared flags.
    /// </summary>
    internal static void AssertEmpty(EquipmentDetails item, string at)
    {
        Assert.True(item.Name == "", $"{at}: name '{item.Name}'");
        Assert.True(item.Level == 0, $"{at}: level {item.Level}");
        Assert.True(string.IsNullOrEmpty(item.Index), $"{at}: code {item.Index}");
        Assert.Equal(EquipmentDetails.NoItemSlotCode, item.ItemSlotCode);
        Assert.True(BaseStats(item).All(v => v == 0) && item.TotalScroll == 0, $"{at}: stats set");
        Assert.False(item.Universal);
        Assert.True(item.hasSet && item.hasFlame && item.hasScroll && item.hasPotential && item.hasStar, $"{at}: flags");
        Assert.Empty(item.ScrollList);
        Assert.True(LayerFieldsAreZero(item), $"{at}: layer fields set");
    }

    /// <summary>
    /// Reads the fourth and fifth characters, so 1080106 gives 1. The code needs at least five
    /// characters; a shorter one throws, which is why callers filter by length first.
    /// </summary>
    private static int SetCode(EquipmentDetails item) => int.Parse(item.Index!.AsSpan(3, 2));

    /// <summary>
    /// Reads the sixth and seventh characters, so 1080106 gives 6. Only seven-character codes have
    /// them.
    /// </summary>
    private static int SetPiece(EquipmentDetails item) => int.Parse(item.Index!.AsSpan(5, 2));

    /// <summary>
    /// Callers only ask whether all values meet a condition, so the order is free. The list is kept
    /// by hand, so a new base stat is not checked until it is added here.
    /// </summary>
    private static int[] BaseStats(EquipmentDetails e) =>
        [e.STR, e.DEX, e.INT, e.LUK, e.MaxHP, e.MaxMP, e.HPPercent, e.MPPercent, e.PAtk, e.MAtk, e.Def, e.BossDamage, e.Ignore, e.DF];

    /// <summary>Every int field of the star-force, scroll, flame, float and final layers is 0.</summary>
    private static bool LayerFieldsAreZero(EquipmentDetails e) =>
        typeof(EquipmentDetails).GetProperties()
            .Where(p => p.PropertyType == typeof(int)
                && (p.Name.StartsWith("Star") || p.Name.StartsWith("Scroll") || p.Name.StartsWith("Flame")
                    || p.Name.StartsWith("Float") || p.Name.StartsWith("Final")))
            .All(p => (int)p.GetValue(e)! == 0)
        && e.POne == 0 && e.PTwo == 0 && e.PThree == 0 && e.APOne == 0 && e.APTwo == 0 && e.APThree == 0;

    /// <summary>What the whole-catalogue tests expect of each family, written down independently of the tables.</summary>
    internal static class Expected
    {
        /// <summary>
        /// The names must match the record's method names letter for letter, GetMagicainWeapon
        /// included, because they are compared with names found by reflection.
        /// </summary>
        public static readonly string[] TypedWeaponFamilies =
        [
            "GetHeroWeapon", "GetPaladinWeapon", "GetDarkKnightWeapon", "GetMagicainWeapon",
            "GetDawnWarriorWeapon", "GetDemonSlayerWeapon", "GetZeroWeapon",
        ];

        /// <summary>
        /// The position in this array is the job type number, 0 to 4, that set codes encode, so
        /// reordering it would break the class-set test. "GetMagicainWeapon" does not match the
        /// prefix "Magician" and is therefore listed by kind in JobTypeOf.
        /// </summary>
        public static readonly string[] JobTypePrefixes = ["Warrior", "Magician", "BowMan", "Thief", "Pirate"];

        /// <summary>The last position of each family (or weapon kind), and the positions that yield nothing below it.</summary>
        public static (int Last, int[] Holes) Range(CatalogueFamily family) => family switch
        {
            { Operation: "GetMagicianCape" } => (4, [3]),
            { Operation: "GetKannaSubWeapon" or "GetZeroSubWeapon" } => (0, []),
            _ => (Last(family), []),
        };

        private static int Last(CatalogueFamily f)
        {
            var op = f.Operation;
            if (f.Type is { } type)
            {
                // Kinds as the job lists them: the two-handed sword has five positions, Zero's kinds three.
                if (op == "GetZeroWeapon") return 3;
                // Types start at 1, so -1 never matches and leaves such a job with four positions
                // for each kind. Hero type 2 gives 5, hero type 1 gives 4, and demon slayer type 2
                // gives 4.
                var doubleSwordType = op is "GetHeroWeapon" or "GetPaladinWeapon" or "GetDawnWarriorWeapon" ? 2 : -1;
                return type == doubleSwordType ? 5 : 4;
            }
            // Families that differ from their name ending must come before the ending arms:
            // GetKaiserWeapon has 5 positions where other weapons have 4. Names ending in
            // SubWeapon2 match no ending and need an arm of their own. An unknown name throws, so
            // a new family cannot pass without an expected range.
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
            // FindIndex returns -1 when no prefix fits. GetThiefCape gives 3 at once, while
            // weapons named after a single job go on to the switch below.
            var prefix = Array.FindIndex(JobTypePrefixes, p => f.Operation.StartsWith("Get" + p));
            if (prefix >= 0)
                return prefix;
            var kind = f.Type is { } t ? $"{f.Operation}/{t}" : f.Operation;
            // Weapons not listed count as job type 0, so a new weapon for another job must be
            // added or its set code will not match. An operation that is no weapon throws, as it
            // should carry no class set.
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
        /// Indexed by the same tier number as ClassSetPieces, so a new tier needs an entry in both
        /// arrays.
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
        /// Keeps the order of All and, within a family, the order of its items. Tests that compare
        /// a list of names without sorting it, such as the one for five-character codes, depend on
        /// this.
        /// </summary>
        public static IEnumerable<(CatalogueFamily Family, int Position, EquipmentDetails Item)> AllItems() =>
            CatalogueFamilies.All.SelectMany(f => f.Items().Select(i => (f, i.Position, i.Item)));
    }
}
