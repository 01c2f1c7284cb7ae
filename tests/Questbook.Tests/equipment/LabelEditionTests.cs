/*
 * Pins the content of the three label editions themselves: which lists they hold, which labels
 * stand in them and which catalogue position an option gives, without loading a record. Analyser A
 * is the reference; B is described as A without the shield lists plus HeartList, and the slot
 * editor as A with some lists dropped, five belt lists added and 23 lists lengthened. The tables
 * at the top of the class drive those comparisons. Options are 1-based and answer 0 or null
 * outside a list, while an unknown list name throws.
 */
using System.Reflection;
using Questbook.Equipment;

namespace Questbook.Tests.Equipment;

public class LabelEditionTests
{
    private static readonly AnalyserALabels A = AnalyserALabels.Shared;
    private static readonly AnalyserBLabels B = AnalyserBLabels.Shared;
    private static readonly SlotEditorLabels Editor = SlotEditorLabels.Shared;

    private static readonly string[] ShieldLists =
        ["WarriorSubWeaponList", "MagicianSubWeaponList", "ThiefSubWeaponList", "DualBladeSubWeaponList"];

    private static readonly string[] EditorBeltLists =
        ["WarriorBeltList", "MagicianBeltList", "BowManBeltList", "ThiefBeltList", "PirateBeltList"];

    // The editor's lists that hold newer items, with their lengths there.
    private static readonly Dictionary<string, int> EditorChangedLists = new()
    {
        ["PendantList"] = 8, ["FaceList"] = 4, ["EyeList"] = 4,
        ["WarriorShoeList"] = 4, ["MagicianShoeList"] = 4, ["BowManShoeList"] = 4, ["ThiefShoeList"] = 4, ["PirateShoeList"] = 4,
        ["WarriorShoulderList"] = 5, ["MagicianShoulderList"] = 5, ["BowManShoulderList"] = 5, ["ThiefShoulderList"] = 5, ["PirateShoulderList"] = 5,
        ["WarriorGlovesList"] = 4, ["MagicianGlovesList"] = 4, ["BowManGlovesList"] = 4, ["ThiefGlovesList"] = 4, ["PirateGlovesList"] = 4,
        ["WarriorCapeList"] = 4, ["MagicianCapeList"] = 4, ["BowManCapeList"] = 4, ["ThiefCapeList"] = 4, ["PirateCapeList"] = 4,
    };

    /// <summary>
    /// The counts follow from the differences: B is 157 less 4 shield lists plus HeartList, 154;
    /// the editor is 157 less 7 lists plus 5 belt lists, 155.
    /// </summary>
    [Fact]
    public void Each_edition_holds_its_own_lists()
    {
        Assert.Equal(157, A.ListNames.Count);
        Assert.Equal(154, B.ListNames.Count);
        Assert.Equal(155, Editor.ListNames.Count);

        Assert.False(A.Holds("HeartList"));
        Assert.All(ShieldLists, list => Assert.True(A.Holds(list)));

        Assert.True(B.Holds("HeartList"));
        Assert.All(ShieldLists, list => Assert.False(B.Holds(list)));
        Assert.Equal(A.ListNames.Except(ShieldLists).Append("HeartList").Order(), B.ListNames.Order());

        // HeartList is named though analyser A lacks it: the editor must not hold it either, and
        // in the Except below it removes nothing.
        string[] dropped = ["HeartList", "BreathShooterList", "BeltList", "MoXuanSubWeaponList", .. ShieldLists];
        Assert.All(dropped, list => Assert.False(Editor.Holds(list)));
        Assert.Equal(A.ListNames.Except(dropped).Concat(EditorBeltLists).Order(), Editor.ListNames.Order());
        Assert.True(Editor.Holds("WushuFistList"));
    }

    private static ItemLabelEdition Edition(string name) => name switch
    {
        "A" => A,
        "B" => B,
        _ => Editor,
    };

    /// <summary>
    /// Reflection ties the two ways of reaching a list together: for each list name there must be a
    /// property of that name, and no such property may stand without a list.
    /// </summary>
    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("Editor")]
    public void A_page_finds_exactly_its_editions_lists_as_named_properties(string name)
    {
        var edition = Edition(name);
        // Scroll lists can be exposed on an edition with the same property type but are not in
        // ListNames, so they are filtered out by name.
        var properties = edition.GetType()
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType == typeof(IReadOnlyList<string>) && !p.Name.Contains("Scroll", StringComparison.Ordinal))
            .ToList();

        Assert.Equal(edition.ListNames.Order(), properties.Select(p => p.Name).Order());
        // Same, not Equal: the property must hand out the very list Labels returns, without
        // copying it.
        Assert.All(properties, p => Assert.Same(edition.Labels(p.Name), p.GetValue(edition)));
    }

    [Fact]
    public void Analyser_B_shows_the_lists_of_analyser_A_label_for_label()
    {
        Assert.All(B.ListNames.Where(A.Holds), list => Assert.Equal(A.Labels(list), B.Labels(list)));
        Assert.Equal(["黃金愛心", "水晶愛心", "鋰愛心", "妖精之心", "鈦之心", "女武神之心", "M-DAY機器心臟"], B.HeartList);
    }

    [Fact]
    public void The_editor_changes_only_its_belt_lists_and_the_lists_with_newer_items()
    {
        // 155 lists less 5 belt lists and 23 lengthened ones leave 127, which must match analyser
        // A in labels and in positions.
        var unchanged = Editor.ListNames.Except(EditorBeltLists).Except(EditorChangedLists.Keys).ToList();
        Assert.Equal(127, unchanged.Count);
        Assert.All(unchanged, list => Assert.Equal(A.Labels(list), Editor.Labels(list)));
        Assert.All(unchanged, list => Assert.Equal(A.List(list).Positions, Editor.List(list).Positions));

        // Every changed list is analyser A's with one label more, the others keeping their order.
        Assert.All(EditorChangedLists, pair =>
        {
            var editorLabels = Editor.Labels(pair.Key);
            Assert.Equal(pair.Value, editorLabels.Count);
            Assert.Equal(A.Labels(pair.Key).Count + 1, editorLabels.Count);
            // The index of a label is zero-based, as in Positions. Dropping the label at position
            // 0 must give back A's list: the editor's MagicianCapeList has positions 1, 0, 2, 4,
            // so its second label goes and three remain in order.
            Assert.Equal(A.Labels(pair.Key), editorLabels.Where((_, i) => Editor.List(pair.Key).Positions[i] != 0));
        });
    }

    [Fact]
    public void The_editors_magician_gloves_and_belts_read_as_the_game_writes_them()
    {
        Assert.Equal(["佩沙里洛魔導士手套", "塔蘭特黑日梅斯手套", "航海師法師手套", "神秘冥界幽靈魔導士手套"], Editor.MagicianGlovesList);

        Assert.Equal("塔蘭特赫密士絲腰帶", Editor.MagicianBeltList[4]);
        Assert.Equal("塔蘭特赫密士靴", Editor.MagicianShoeList[1]);
        Assert.Equal("塔蘭特赫密士斗篷", Editor.MagicianCapeList[1]);
        Assert.Equal(
            ["初級培羅德烙印腰帶", "中級培羅德烙印腰帶", "高級培羅德烙印腰帶", "金草花腰帶", "塔蘭特赫密士絲腰帶", "頂級培羅德烙印腰帶", "神秘腰帶", "夢幻的腰帶"],
            Editor.MagicianBeltList);
    }

    /// <summary>
    /// Options 5 and 7 carry position 0, so the later ones run behind: option 6 gives 5 and option
    /// 8 gives 6. Only the fifth label differs between job types.
    /// </summary>
    [Theory]
    [InlineData("WarriorBeltList", "塔蘭特海亞蒂絲腰帶")]
    [InlineData("MagicianBeltList", "塔蘭特赫密士絲腰帶")]
    [InlineData("BowManBeltList", "塔蘭特喀戎星腰帶")]
    [InlineData("ThiefBeltList", "塔蘭特萊卡翁腰帶")]
    [InlineData("PirateBeltList", "塔蘭特亞泰爾腰帶")]
    public void Each_job_types_belt_list_is_the_shared_one_with_two_newer_belts(string list, string jobTypeBelt)
    {
        Assert.Equal(
            ["初級培羅德烙印腰帶", "中級培羅德烙印腰帶", "高級培羅德烙印腰帶", "金草花腰帶", jobTypeBelt, "頂級培羅德烙印腰帶", "神秘腰帶", "夢幻的腰帶"],
            Editor.Labels(list));
        Assert.Equal([1, 2, 3, 4, 0, 5, 0, 6], Editor.List(list).Positions);
    }

    [Fact]
    public void Options_name_positions_where_the_catalogue_holds_records()
    {
        // The magician's level-200 cape sits at position 4 of its family.
        Assert.Equal([1, 2, 4], A.List("MagicianCapeList").Positions);
        Assert.Equal([1, 2, 4], B.List("MagicianCapeList").Positions);
        Assert.Equal([1, 0, 2, 4], Editor.List("MagicianCapeList").Positions);
        // Position takes the 1-based option, so option 3 reads the third entry, 4; option and
        // position are not interchangeable.
        Assert.Equal(4, A.List("MagicianCapeList").Position(3));

        Assert.Equal([1, 2, 3, 4, 0, 5, 6, 7], Editor.List("PendantList").Positions);
        Assert.Equal([1, 2, 0, 3, 4], Editor.List("ThiefShoulderList").Positions);
        Assert.Equal([1, 0, 2, 3], Editor.List("WarriorCapeList").Positions);
        Assert.Equal(Enumerable.Range(1, 14), A.List("RingList").Positions);
    }

    /// <summary>
    /// Out of range is not an error: 15 is one past the 14 rings, 2 one past a single-label list,
    /// and 0 and -1 lie before the first. Label then gives null and Position gives 0, the position
    /// that loads the empty record.
    /// </summary>
    [Theory]
    [InlineData("RingList", 0)]
    [InlineData("RingList", 15)]
    [InlineData("RingList", -1)]
    [InlineData("BowManBottomList", 2)]
    public void The_prompt_and_options_past_a_list_load_position_zero(string list, int option)
    {
        Assert.Equal(0, A.List(list).Position(option));
        Assert.Null(A.List(list).Label(option));
    }

    [Fact]
    public void Labels_keep_the_games_spelling()
    {
        Assert.Equal(14, A.RingList.Count);
        Assert.Equal("巨大的恐怖", A.List("RingList").Label(14));
        Assert.Equal(["黃蜘蛛敦威治褲"], A.MagicianBottomList);
        Assert.Equal(["黃蜘蛛守護者褲"], A.BowManBottomList);
        Assert.Equal("神秘冥界幽靈魔導士手套", A.MagicianGlovesList[2]);
        Assert.Equal("琉德的劍", A.DoubleSwordList[2]);
        Assert.Equal(5, A.DoubleSwordList.Count);
        Assert.Equal("妖蝶姬之花戒", A.MarksManSubWeaponList[3]);
        // The trailing space belongs to the label. Trimming it would also break the lookup of this
        // label in the differing names of the catalogue tests.
        Assert.Equal("發信器 type:A ", A.CadenaSubWeaponList[0]);
        Assert.Equal([""], A.KannaSubWeaponList);
        Assert.Equal([""], Editor.ZeroSubWeaponList);
        Assert.Equal("夫尼爾瞬棱雙刀", Editor.KataraSubWeaponList[1]);
    }

    /// <summary>
    /// Skipping the first label leaves seven that must be equal, in the same order, in all 18
    /// lists; the first one depends on the job.
    /// </summary>
    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("Editor")]
    public void Every_emblem_list_begins_with_its_own_emblem_then_the_seven_shared(string name)
    {
        var edition = Edition(name);
        string[] shared = ["充溢的記憶徽章", "覺醒的記憶徽章", "真．楓心能源", "狂．楓心能源", "綠野仙蹤精通徽章", "綠野仙蹤大師徽章", "綠野仙蹤傳奇徽章"];
        var emblemLists = edition.ListNames.Where(l => l.EndsWith("EmblemList", StringComparison.Ordinal)).ToList();

        Assert.Equal(18, emblemLists.Count);
        Assert.All(emblemLists, list => Assert.Equal(shared, edition.Labels(list).Skip(1)));
        Assert.Equal("黃金英雄徽章", edition.HeroEmblemList[0]);
        Assert.Equal("黃金惡魔徽章", edition.DemonEmblemList[0]);
        Assert.Equal("金色天地人徽章", edition.HoyoungEmblemList[0]);
    }

    /// <summary>
    /// The kind's option number picks both the label and the weapon list, so the kinds tested here
    /// must stand in the same place in all three editions.
    /// </summary>
    [Theory]
    [InlineData("HeroWeaponTypeList", 1, "單手劍", "SingleSwordList")]
    [InlineData("HeroWeaponTypeList", 4, "雙手斧", "DoubleAxeList")]
    [InlineData("PaladinWeaponTypeList", 3, "單手棍", "SingleBluntList")]
    [InlineData("DarkKnightWeaponTypeList", 1, "槍", "SpearList")]
    [InlineData("DarkKnightWeaponTypeList", 2, "矛", "PolearmList")]
    [InlineData("MagicianWeaponTypeList", 2, "短杖", "WandList")]
    [InlineData("DawnWarriorTypeList", 2, "雙手劍", "DoubleSwordList")]
    [InlineData("DemonSlayerTypeList", 2, "單手斧", "SingleAxeList")]
    [InlineData("ZeroTypeList", 1, "琉", "LazuliList")]
    [InlineData("ZeroTypeList", 2, "璃", "LapisList")]
    public void A_weapon_kind_option_shows_its_kind_and_opens_its_weapon_list(string kindList, int option, string label, string weaponList)
    {
        foreach (var edition in new ItemLabelEdition[] { A, B, Editor })
        {
            Assert.True(edition.IsWeaponKindList(kindList));
            Assert.Equal(label, edition.Labels(kindList)[option - 1]);
            Assert.Equal(weaponList, edition.WeaponListOfKind(kindList, option));
        }
    }

    /// <summary>
    /// A kind option outside the list gives null, but a list that is not a kind list throws, so the
    /// two cases can be told apart.
    /// </summary>
    [Fact]
    public void Weapon_kind_prompts_and_missing_kinds_open_no_list()
    {
        Assert.Null(A.WeaponListOfKind("HeroWeaponTypeList", 0));
        Assert.Null(A.WeaponListOfKind("DarkKnightWeaponTypeList", 3));
        Assert.False(A.IsWeaponKindList("SpearList"));
        Assert.Throws<KeyNotFoundException>(() => A.WeaponListOfKind("SpearList", 1));
    }

    /// <summary>
    /// Each name exists in another edition: A lacks HeartList, which B has, and the editor replaces
    /// BeltList with a list per job type. The refusal shows that an edition does not fall back to
    /// another one.
    /// </summary>
    [Fact]
    public void Asking_an_edition_for_a_list_it_lacks_is_refused()
    {
        Assert.Throws<KeyNotFoundException>(() => A.Labels("HeartList"));
        Assert.Throws<KeyNotFoundException>(() => B.List("ThiefSubWeaponList"));
        Assert.Throws<KeyNotFoundException>(() => Editor.Labels("BeltList"));
    }

    /// <summary>
    /// One instance per edition is shared, so a change made through it would reach its other users.
    /// A read-only list can still be cast to IList, which is why adding and assigning are both
    /// tried.
    /// </summary>
    [Fact]
    public void Editions_are_built_once_and_cannot_be_changed()
    {
        Assert.Same(A, AnalyserALabels.Shared);
        Assert.Same(A.RingList, A.RingList);
        var list = Assert.IsAssignableFrom<IList<string>>(Editor.PendantList);
        Assert.Throws<NotSupportedException>(() => list.Add("神秘墜飾"));
        Assert.Throws<NotSupportedException>(() => list[0] = "");
    }

    // Label counts of the editor's lists as its page expects them.
    [Fact]
    public void The_editors_lists_have_the_lengths_its_page_expects()
    {
        var expected = new Dictionary<string, int>
        {
            ["RingList"] = 14, ["PocketList"] = 7, ["PendantList"] = 8, ["FaceList"] = 4, ["EyeList"] = 4,
            ["EarList"] = 9, ["BadgeList"] = 10,
            ["SingleSwordList"] = 4, ["DoubleSwordList"] = 5, ["LazuliList"] = 3, ["LapisList"] = 3,
            ["PathFinderSubWeaponList"] = 2, ["KataraSubWeaponList"] = 5,
            ["KannaSubWeaponList"] = 1, ["ZeroSubWeaponList"] = 1,
            ["HeroWeaponTypeList"] = 4, ["PaladinWeaponTypeList"] = 4, ["DarkKnightWeaponTypeList"] = 2,
            ["MagicianWeaponTypeList"] = 2, ["DawnWarriorTypeList"] = 2, ["DemonSlayerTypeList"] = 2, ["ZeroTypeList"] = 2,
        };
        foreach (var list in new[] { "Luminous", "Mercedes", "Phantom", "Shade", "DemonSlayer", "DemonAvenger", "Xenon", "Mechanic", "Kaiser", "Cadena", "Hayato" })
        {
            expected[list + "SubWeaponList"] = 3;
        }
        foreach (var list in new[] { "Adele", "Illium", "Ark", "Kinesis", "Hoyoung" })
        {
            expected[list + "SubWeaponList"] = 2;
        }
        // Four shoes, five shoulders, four gloves and four capes agree with EditorChangedLists, so
        // a new label there means changing both tables.
        foreach (var jobType in new[] { "Warrior", "Magician", "BowMan", "Thief", "Pirate" })
        {
            expected[jobType + "BeltList"] = 8;
            expected[jobType + "HatList"] = 5;
            expected[jobType + "SuitList"] = 4;
            expected[jobType + "TopList"] = 1;
            expected[jobType + "BottomList"] = 1;
            expected[jobType + "ShoeList"] = 4;
            expected[jobType + "ShoulderList"] = 5;
            expected[jobType + "GlovesList"] = 4;
            expected[jobType + "CapeList"] = 4;
        }

        foreach (var list in Editor.ListNames)
        {
            // The table is asked first, then the name: HeroEmblemList is not in it and ends in
            // EmblemList, so 8 is expected; SpearList matches neither and gets 4.
            var count = expected.TryGetValue(list, out var c) ? c
                : list.EndsWith("EmblemList", StringComparison.Ordinal) ? 8
                : 4; // the other weapon and secondary-weapon lists
            // Assert.True with a message is used so that a failure says which list has the wrong
            // length.
            Assert.True(count == Editor.Labels(list).Count, $"{list}: {Editor.Labels(list).Count} labels, expected {count}");
        }
    }
}
