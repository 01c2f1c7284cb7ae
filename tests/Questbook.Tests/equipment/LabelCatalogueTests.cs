/*
 * Checks the item dropdown labels of three editions against the equipment catalogue by loading
 * what an option stands for and comparing it with its label. An option is a 1-based place in a
 * list; the edition turns it into a catalogue position, and a family turns type and position into
 * a record. Position 0 stands for an option without a record and loads the empty one. The first
 * two tests sweep whole editions, from label to record and back, and gather mismatches before
 * asserting; later ones pin chosen options, kinds and families. DifferingNames and EmptyLists hold
 * the exceptions the sweeps allow.
 */
using Questbook.Equipment;
using Questbook.Equipment.Catalogue;

namespace Questbook.Tests.Equipment;

public class LabelCatalogueTests
{
    // The dropdown shows the label; the record keeps its own name.
    private static readonly Dictionary<(string List, string Label), string> DifferingNames = new()
    {
        [("PendantList", "混沌闇黑龍王項鍊")] = "混沌闇黑龍王的項鍊",
        [("BowManSuitList", "神秘冥界幽靈弓箭手套裝")] = "神秘冥界幽靈弓手套裝",
        [("MagicianShoulderList", "神秘冥界幽靈魔導士護肩")] = "神秘冥界幽靈魔法護肩",
        [("ThiefCapeList", "航海師盜賊披肩")] = "航海師盜賊斗篷",
        [("PirateCapeList", "航海師海盜披肩")] = "航海師海盜斗篷",
        [("KataraSubWeaponList", "夫尼爾瞬棱雙刀")] = "夫尼爾瞬稜雙刀",
        [("CadenaSubWeaponList", "發信器 type:A ")] = "發信器 type:A  ",
    };

    // Lists of one empty label whose families hold no record.
    private static readonly string[] EmptyLists = ["KannaSubWeaponList", "ZeroSubWeaponList"];

    /// <summary>
    /// Attribute arguments must be constants, so tests pass a short name and resolve the shared
    /// edition here. The default arm takes whatever is neither "A" nor "B", so a mistyped name
    /// tests the slot editor instead of failing.
    /// </summary>
    private static ItemLabelEdition Edition(string name) => name switch
    {
        "A" => AnalyserALabels.Shared,
        "B" => AnalyserBLabels.Shared,
        _ => SlotEditorLabels.Shared,
    };

    private static bool IsEmptyRecord(EquipmentDetails record) => record is { Name: "", Level: 0, Index: null };

    // Positions that hold a record, found by asking the family itself.
    private static int[] RecordPositions(ItemFamily family, int type) =>
        Enumerable.Range(1, 30).Where(p => family.Get(type, p).Name != "").ToArray();

    /// <summary>
    /// Weapon-kind lists are left out because their options name kinds of weapon; asking for a call
    /// with only a list and an option throws for them.
    /// </summary>
    private static IEnumerable<string> ItemLists(ItemLabelEdition edition) =>
        edition.ListNames.Where(l => !edition.IsWeaponKindList(l));

    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("Editor")]
    public void Every_label_names_the_record_its_option_loads(string name)
    {
        var edition = Edition(name);
        var faults = new List<string>();
        var differingSeen = new HashSet<(string, string)>();

        foreach (var list in ItemLists(edition))
        {
            var labels = edition.List(list);
            foreach (var (family, type) in edition.Families(list))
            {
                for (var option = 1; option <= labels.Count; option++)
                {
                    var label = labels.Label(option)!;
                    var record = family.Get(type, labels.Position(option));
                    if (labels.Position(option) == 0)
                    {
                        // A position of 0 must load the fully empty record. The name check below
                        // is then skipped, since the label's text would not equal the empty name.
                        if (!IsEmptyRecord(record)) faults.Add($"{list} {option} \"{label}\": newer item loads \"{record.Name}\"");
                        continue;
                    }
                    // For PendantList, label 混沌闇黑龍王項鍊 is looked up and 混沌闇黑龍王的項鍊 expected. With no
                    // entry, differing is null and the label itself is expected. The key includes
                    // the list, so an exception does not spread to the same label elsewhere.
                    var expected = DifferingNames.TryGetValue((list, label), out var differing) ? differing : label;
                    if (differing is not null) differingSeen.Add((list, label));
                    if (record.Name != expected) faults.Add($"{list} {option} via {family}: \"{label}\" loads \"{record.Name}\"");
                }
            }
        }

        Assert.Empty(faults);
        // Entries for lists the edition lacks are filtered out first; the rest must have been met,
        // so an entry that matches no label fails here. Both sides are sorted because the hash set
        // has no fixed order.
        Assert.Equal(DifferingNames.Keys.Where(k => edition.Holds(k.List)).Order(), differingSeen.Order());
    }

    /// <summary>
    /// Walks the other way, from record to label, so a catalogue record that no option reaches is
    /// reported too.
    /// </summary>
    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("Editor")]
    public void Every_record_of_a_family_has_exactly_one_label(string name)
    {
        var edition = Edition(name);
        var faults = new List<string>();

        foreach (var list in ItemLists(edition))
        {
            var labels = edition.List(list);
            // Zeros are dropped because they name no record: the editor's PendantList positions 1,
            // 2, 3, 4, 0, 5, 6, 7 become 1 to 7.
            var named = labels.Positions.Where(p => p != 0).ToArray();
            foreach (var (family, type) in edition.Families(list))
            {
                var records = RecordPositions(family, type);
                // Here the single empty label still has a position, but no record is found there,
                // so the comparison below would fail; these lists get their own check.
                if (EmptyLists.Contains(list))
                {
                    if (records.Length != 0 || !labels.Labels.SequenceEqual([""])) faults.Add($"{list}: expected one empty label and no record");
                }
                else if (!named.SequenceEqual(records))
                {
                    // Reached when the two sequences differ in any way, so a missing position, one
                    // named twice and one out of order are all faults.
                    faults.Add($"{list} via {family}: labels name [{string.Join(", ", named)}], records at [{string.Join(", ", records)}]");
                }
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Only_the_editors_newer_items_go_without_a_record()
    {
        Assert.All(ItemLists(AnalyserALabels.Shared), l => Assert.DoesNotContain(0, AnalyserALabels.Shared.List(l).Positions));
        Assert.All(ItemLists(AnalyserBLabels.Shared), l => Assert.DoesNotContain(0, AnalyserBLabels.Shared.List(l).Positions));

        var editor = SlotEditorLabels.Shared;
        var newer = ItemLists(editor)
            .Select(l => (List: l, Count: editor.List(l).Positions.Count(p => p == 0)))
            .Where(l => l.Count > 0)
            .ToList();
        // The three counts together leave no other case: 5 belt lists with two zeros and 23 lists
        // with one make 28, or 33 options without a record.
        Assert.Equal(28, newer.Count);
        Assert.Equal(5, newer.Count(l => l.Count == 2 && l.List.EndsWith("BeltList", StringComparison.Ordinal)));
        Assert.Equal(23, newer.Count(l => l.Count == 1));
    }

    [Theory]
    [InlineData("A", 3)]
    [InlineData("B", 3)]
    [InlineData("Editor", 4)]
    public void The_magicians_level_200_cape_is_loaded_by_the_option_that_names_it(string name, int option)
    {
        var edition = Edition(name);
        var call = edition.Call("MagicianCapeList", option);
        var cape = call.Load();

        Assert.Equal("神秘冥界幽靈魔法斗篷", edition.MagicianCapeList[option - 1]);
        Assert.Equal("GetMagicianCape(4)", call.ToString());
        Assert.Equal(("神秘冥界幽靈魔法斗篷", 200, "1241705"), (cape.Name, cape.Level, cape.Index));
    }

    /// <summary>
    /// An expected empty string marks an option at position 0. Such an option shifts those after
    /// it: in MagicianBeltList option 6 loads position 5, and option 8 loads position 6.
    /// </summary>
    [Theory]
    [InlineData("MagicianCapeList", 1, "佩沙里洛魔導士斗篷")]
    [InlineData("MagicianCapeList", 2, "")]
    [InlineData("MagicianCapeList", 3, "航海師法師斗篷")]
    [InlineData("MagicianBeltList", 4, "金草花腰帶")]
    [InlineData("MagicianBeltList", 5, "")]
    [InlineData("MagicianBeltList", 6, "頂級培羅德烙印腰帶")]
    [InlineData("MagicianBeltList", 7, "")]
    [InlineData("MagicianBeltList", 8, "夢幻的腰帶")]
    [InlineData("PendantList", 5, "")]
    [InlineData("PendantList", 8, "苦痛的根源")]
    [InlineData("MagicianGlovesList", 3, "航海師法師手套")]
    [InlineData("MagicianGlovesList", 4, "神秘冥界幽靈魔導士手套")]
    [InlineData("ThiefShoulderList", 3, "")]
    [InlineData("ThiefShoulderList", 5, "神秘冥界幽靈小偷護肩")]
    public void An_editor_option_loads_the_record_its_label_names_and_newer_items_the_empty_one(string list, int option, string loaded)
    {
        var record = SlotEditorLabels.Shared.Load(list, option);

        Assert.Equal(loaded, record.Name);
        if (loaded == "") Assert.True(IsEmptyRecord(record));
    }

    [Fact]
    public void The_magician_gloves_of_level_200_come_from_option_3_in_the_analysers()
    {
        var gloves = AnalyserALabels.Shared.Load("MagicianGlovesList", 3);
        Assert.Equal(("神秘冥界幽靈魔導士手套", 200), (gloves.Name, gloves.Level));
    }

    /// <summary>
    /// Call returns the family with its arguments, and ToString spells them as an operation call.
    /// That text is compared letter for letter, including names such as GetMagicianButtom.
    /// WarriorBeltList option 8 gives GetBelt(6), because two earlier options have position 0.
    /// </summary>
    [Theory]
    [InlineData("A", "RingList", 14, "GetRing(14)", "巨大的恐怖")]
    [InlineData("A", "MagicianBottomList", 1, "GetMagicianButtom(1)", "黃蜘蛛敦威治褲")]
    [InlineData("A", "MarksManSubWeaponList", 4, "GetMarksManSubWeapon(4)", "妖蝶姬之花戒")]
    [InlineData("A", "DualBladeSubWeaponList", 1, "GetDualBladeSubWeapon2(1)", "波賽頓雙刀")]
    [InlineData("A", "CadenaSubWeaponList", 1, "GetCadenaSubWeapon(1)", "發信器 type:A  ")]
    [InlineData("A", "KannaSubWeaponList", 1, "GetKannaSubWeapon(1)", "")]
    [InlineData("B", "HeartList", 7, "GetHeart(7)", "M-DAY機器心臟")]
    [InlineData("Editor", "HoyoungEmblemList", 1, "GetHoyoungEmblem(1)", "金色天地人徽章")]
    [InlineData("Editor", "WarriorBeltList", 8, "GetBelt(6)", "夢幻的腰帶")]
    [InlineData("Editor", "KataraSubWeaponList", 2, "GetKataraSubWeapon(2)", "夫尼爾瞬稜雙刀")]
    [InlineData("Editor", "RingList", 0, "GetRing(0)", "")]
    public void An_option_is_one_catalogue_call(string edition, string list, int option, string call, string name)
    {
        var found = Edition(edition).Call(list, option);

        Assert.Equal(call, found.ToString());
        Assert.Equal(name, found.Load().Name);
    }

    /// <summary>
    /// The second value of a pair is the type passed to the family: SingleAxeList is type 3 for
    /// GetHeroWeapon but 2 for GetDemonSlayerWeapon. The order of families is part of the expected
    /// text.
    /// </summary>
    [Theory]
    [InlineData("SingleSwordList", "GetHeroWeapon 1, GetPaladinWeapon 1, GetDawnWarriorWeapon 1, GetMihileWeapon 0")]
    [InlineData("DoubleSwordList", "GetHeroWeapon 2, GetPaladinWeapon 2, GetDawnWarriorWeapon 2, GetKaiserWeapon 0")]
    [InlineData("SingleAxeList", "GetHeroWeapon 3, GetDemonSlayerWeapon 2")]
    [InlineData("SingleBluntList", "GetPaladinWeapon 3, GetDemonSlayerWeapon 1")]
    [InlineData("PolearmList", "GetDarkKnightWeapon 2, GetAranWeapon 0")]
    [InlineData("StaffList", "GetMagicainWeapon 1, GetBattleMageWeapon 0")]
    [InlineData("WandList", "GetMagicainWeapon 2, GetLaraWeapon 0")]
    [InlineData("LapisList", "GetZeroWeapon 2")]
    [InlineData("DaggerList", "GetShadowerWeapon 0")]
    [InlineData("WushuFistList", "GetMoXuanWeapon 0")]
    [InlineData("PirateBeltList", "GetBelt 0")]
    [InlineData("PirateBottomList", "GetPirateButtom 0")]
    public void A_weapon_list_serves_every_family_that_holds_its_kind(string list, string families)
    {
        var edition = list.EndsWith("BeltList", StringComparison.Ordinal) ? (ItemLabelEdition)SlotEditorLabels.Shared : AnalyserALabels.Shared;
        Assert.Equal(families, string.Join(", ", edition.Families(list).Select(f => $"{f.Family} {f.Type}")));
    }

    [Fact]
    public void Option_3_of_the_double_swords_is_the_same_sword_for_every_family()
    {
        var swords = AnalyserALabels.Shared.Families("DoubleSwordList")
            .Select(f => f.Family.Get(f.Type, AnalyserALabels.Shared.List("DoubleSwordList").Position(3)))
            .ToList();

        Assert.Equal(4, swords.Count);
        Assert.All(swords, s => Assert.Equal(("琉德的劍", 150, "108", 6, false), (s.Name, s.Level, s.Index, s.TotalScroll, s.hasSet)));
    }

    /// <summary>
    /// Reaches a weapon by two routes, through the kind list with kind and option and through the
    /// weapon list alone, and expects the same record from both.
    /// </summary>
    [Theory]
    [InlineData("A")]
    [InlineData("Editor")]
    public void A_kinds_option_loads_its_weapon_lists_record_through_the_kind_family(string name)
    {
        var edition = Edition(name);
        foreach (var kindList in edition.ListNames.Where(edition.IsWeaponKindList))
        {
            var family = edition.WeaponKindFamily(kindList);
            for (var kind = 1; kind <= edition.Labels(kindList).Count; kind++)
            {
                var weaponList = edition.WeaponListOfKind(kindList, kind)!;
                for (var option = 1; option <= edition.Labels(weaponList).Count; option++)
                {
                    var call = edition.Call(kindList, kind, option);
                    var record = call.Load();
                    // Kind becomes the type and option the index unchanged, so weapon lists
                    // reached this way must have positions equal to their options.
                    Assert.Equal((family, kind, option), (call.Family, call.Type, call.Index));
                    Assert.Equal(edition.Labels(weaponList)[option - 1], record.Name);
                    Assert.Equal(edition.Load(weaponList, option).Index, record.Index);
                }
            }
            var kinds = edition.Labels(kindList).Count;
            // Kinds just outside the range load the empty record and do not throw; with the hero's
            // four kinds these are 0 and 5.
            Assert.True(IsEmptyRecord(edition.Load(kindList, 0, 1)));
            Assert.True(IsEmptyRecord(edition.Load(kindList, kinds + 1, 1)));
        }
    }

    [Fact]
    public void A_hero_with_single_axes_loads_the_kind_and_position_chosen()
    {
        var call = AnalyserALabels.Shared.Call("HeroWeaponTypeList", 3, 2);

        Assert.Equal("GetHeroWeapon(3, 2)", call.ToString());
        Assert.Equal("夫尼爾雙刃斧", call.Load().Name);
        Assert.Equal("GetDarkKnightWeapon(2, 4)", SlotEditorLabels.Shared.Call("DarkKnightWeaponTypeList", 2, 4).ToString());
    }

    /// <summary>
    /// A caller may edit a loaded record, for example its Star, so two loads of one option must not
    /// share an object.
    /// </summary>
    [Fact]
    public void Each_load_gives_a_new_record()
    {
        var first = AnalyserALabels.Shared.Load("BeltList", 6);
        var second = AnalyserALabels.Shared.Load("BeltList", 6);
        first.Star = 10;

        Assert.NotSame(first, second);
        Assert.Equal(0, second.Star);
    }

    [Fact]
    public void A_weapon_kind_list_names_kinds_not_items() =>
        Assert.Throws<KeyNotFoundException>(() => AnalyserALabels.Shared.Call("ZeroTypeList", 1));

    [Fact]
    public void Every_catalogue_family_is_offered_by_some_list_but_the_mo_xuan_emblem()
    {
        // Both sorts of list feed the set. The first projection gives null for item lists, which
        // OfType then drops; the cast gives the array its common element type.
        var offered = new[] { AnalyserALabels.Shared, (ItemLabelEdition)AnalyserBLabels.Shared, SlotEditorLabels.Shared }
            .SelectMany(e => e.ListNames.Select(l => e.IsWeaponKindList(l) ? e.WeaponKindFamily(l).Name : null)
                .Concat(ItemLists(e).SelectMany(l => e.Families(l).Select(f => f.Family.Name))))
            .OfType<string>()
            .ToHashSet();
        var catalogue = CatalogueFamilies.All.Select(f => f.Operation).ToHashSet();

        // Except is run both ways: the catalogue may exceed the offered families by
        // GetMoXuanEmblem alone, and no list may offer a family the catalogue does not have.
        Assert.Equal(["GetMoXuanEmblem"], catalogue.Except(offered));
        Assert.Empty(offered.Except(catalogue));
    }
}
