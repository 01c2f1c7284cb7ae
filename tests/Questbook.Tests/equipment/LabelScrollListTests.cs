/*
 * Pins the scroll dropdowns: which labels the eleven lists show and which ScrollIndex an option of
 * a list applies. The Options table is the single source for the theory that checks label and
 * index row by row and for the fact that checks list names and lengths, so together they allow
 * neither a missing nor an extra option. The remaining tests hold the edges: options outside a
 * list, unknown names, one instance shared between editions, read-only lists, and the choice of a
 * list from part group and job type.
 */
using Questbook.Equipment;

namespace Questbook.Tests.Equipment;

public class LabelScrollListTests
{
    /// <summary>
    /// The tests read one shared instance, which works because its lists cannot be changed.
    /// </summary>
    private static readonly ScrollLabelLists Scrolls = ScrollLabelLists.Shared;

    // Every option of every scroll list: the label it shows and the ScrollIndex it applies.
    public static readonly TheoryData<string, int, string, int> Options = new()
    {
        { "WarriorScrollList", 1, "極電", 1 },
        { "WarriorScrollList", 2, "Red", 2 },
        { "WarriorScrollList", 3, "X", 3 },
        { "WarriorScrollList", 4, "V", 4 },
        { "WarriorScrollList", 5, "究極的黑暗", 5 },
        { "WarriorScrollList", 6, "榮耀", 6 },
        { "WarriorScrollList", 7, "100%咒文(力量)", 7 },
        { "WarriorScrollList", 8, "70%咒文(力量)", 8 },
        { "WarriorScrollList", 9, "30%咒文(力量)", 9 },
        { "WarriorScrollList", 10, "100%咒文(HP)", 19 },
        { "WarriorScrollList", 11, "70%咒文(HP)", 20 },
        { "WarriorScrollList", 12, "30%咒文(HP)", 21 },
        { "MagicianScrollList", 1, "極電", 1 },
        { "MagicianScrollList", 2, "Red", 2 },
        { "MagicianScrollList", 3, "X", 3 },
        { "MagicianScrollList", 4, "V", 4 },
        { "MagicianScrollList", 5, "究極的黑暗", 5 },
        { "MagicianScrollList", 6, "榮耀", 6 },
        { "MagicianScrollList", 7, "100%咒文(智力)", 13 },
        { "MagicianScrollList", 8, "70%咒文(智力)", 14 },
        { "MagicianScrollList", 9, "30%咒文(智力)", 15 },
        { "BowManScrollList", 1, "極電", 1 },
        { "BowManScrollList", 2, "Red", 2 },
        { "BowManScrollList", 3, "X", 3 },
        { "BowManScrollList", 4, "V", 4 },
        { "BowManScrollList", 5, "究極的黑暗", 5 },
        { "BowManScrollList", 6, "榮耀", 6 },
        { "BowManScrollList", 7, "100%咒文(敏捷)", 10 },
        { "BowManScrollList", 8, "70%咒文(敏捷)", 11 },
        { "BowManScrollList", 9, "30%咒文(敏捷)", 12 },
        { "ThiefScrollList", 1, "極電", 1 },
        { "ThiefScrollList", 2, "Red", 2 },
        { "ThiefScrollList", 3, "X", 3 },
        { "ThiefScrollList", 4, "V", 4 },
        { "ThiefScrollList", 5, "究極的黑暗", 5 },
        { "ThiefScrollList", 6, "榮耀", 6 },
        { "ThiefScrollList", 7, "100%咒文(力量)", 7 },
        { "ThiefScrollList", 8, "70%咒文(力量)", 8 },
        { "ThiefScrollList", 9, "30%咒文(力量)", 9 },
        { "ThiefScrollList", 10, "100%咒文(敏捷)", 10 },
        { "ThiefScrollList", 11, "70%咒文(敏捷)", 11 },
        { "ThiefScrollList", 12, "30%咒文(敏捷)", 12 },
        { "ThiefScrollList", 13, "100%咒文(幸運)", 16 },
        { "ThiefScrollList", 14, "70%咒文(幸運)", 17 },
        { "ThiefScrollList", 15, "30%咒文(幸運)", 18 },
        { "PirateScrollList", 1, "極電", 1 },
        { "PirateScrollList", 2, "Red", 2 },
        { "PirateScrollList", 3, "X", 3 },
        { "PirateScrollList", 4, "V", 4 },
        { "PirateScrollList", 5, "究極的黑暗", 5 },
        { "PirateScrollList", 6, "榮耀", 6 },
        { "PirateScrollList", 7, "100%咒文(力量)", 7 },
        { "PirateScrollList", 8, "70%咒文(力量)", 8 },
        { "PirateScrollList", 9, "30%咒文(力量)", 9 },
        { "PirateScrollList", 10, "100%咒文(敏捷)", 10 },
        { "PirateScrollList", 11, "70%咒文(敏捷)", 11 },
        { "PirateScrollList", 12, "30%咒文(敏捷)", 12 },
        { "PirateScrollList", 13, "100%咒文(幸運)", 16 },
        { "PirateScrollList", 14, "70%咒文(幸運)", 17 },
        { "PirateScrollList", 15, "30%咒文(幸運)", 18 },
        { "GlovesScrollList", 1, "極電", 1 },
        { "GlovesScrollList", 2, "Red", 2 },
        { "GlovesScrollList", 3, "X", 3 },
        { "GlovesScrollList", 4, "V", 4 },
        { "GlovesScrollList", 5, "究極的黑暗", 5 },
        { "GlovesScrollList", 6, "榮耀", 6 },
        { "GlovesScrollList", 7, "100%咒文(攻擊力)", 26 },
        { "GlovesScrollList", 8, "70%咒文(攻擊力)", 27 },
        { "GlovesScrollList", 9, "30%咒文(攻擊力)", 28 },
        { "WarriorWeaponScrollList", 1, "極電", 1 },
        { "WarriorWeaponScrollList", 2, "Red", 2 },
        { "WarriorWeaponScrollList", 3, "X", 3 },
        { "WarriorWeaponScrollList", 4, "V", 4 },
        { "WarriorWeaponScrollList", 5, "究極的黑暗", 5 },
        { "WarriorWeaponScrollList", 6, "榮耀", 6 },
        { "WarriorWeaponScrollList", 7, "100%咒文(力量)", 7 },
        { "WarriorWeaponScrollList", 8, "70%咒文(力量)", 8 },
        { "WarriorWeaponScrollList", 9, "30%咒文(力量)", 9 },
        { "WarriorWeaponScrollList", 10, "15%咒文(力量)", 22 },
        { "WarriorWeaponScrollList", 11, "100%咒文(HP)", 19 },
        { "WarriorWeaponScrollList", 12, "70%咒文(HP)", 20 },
        { "WarriorWeaponScrollList", 13, "30%咒文(HP)", 21 },
        { "WarriorWeaponScrollList", 14, "15%咒文(HP)", 29 },
        { "MagicianWeaponScrollList", 1, "極電", 1 },
        { "MagicianWeaponScrollList", 2, "Red", 2 },
        { "MagicianWeaponScrollList", 3, "X", 3 },
        { "MagicianWeaponScrollList", 4, "V", 4 },
        { "MagicianWeaponScrollList", 5, "究極的黑暗", 5 },
        { "MagicianWeaponScrollList", 6, "榮耀", 6 },
        { "MagicianWeaponScrollList", 7, "100%咒文(智力)", 13 },
        { "MagicianWeaponScrollList", 8, "70%咒文(智力)", 14 },
        { "MagicianWeaponScrollList", 9, "30%咒文(智力)", 15 },
        { "MagicianWeaponScrollList", 10, "15%咒文(智力)", 24 },
        { "BowManWeaponScrollList", 1, "極電", 1 },
        { "BowManWeaponScrollList", 2, "Red", 2 },
        { "BowManWeaponScrollList", 3, "X", 3 },
        { "BowManWeaponScrollList", 4, "V", 4 },
        { "BowManWeaponScrollList", 5, "究極的黑暗", 5 },
        { "BowManWeaponScrollList", 6, "榮耀", 6 },
        { "BowManWeaponScrollList", 7, "100%咒文(敏捷)", 10 },
        { "BowManWeaponScrollList", 8, "70%咒文(敏捷)", 11 },
        { "BowManWeaponScrollList", 9, "30%咒文(敏捷)", 12 },
        { "BowManWeaponScrollList", 10, "15%咒文(敏捷)", 23 },
        { "ThiefWeaponScrollList", 1, "極電", 1 },
        { "ThiefWeaponScrollList", 2, "Red", 2 },
        { "ThiefWeaponScrollList", 3, "X", 3 },
        { "ThiefWeaponScrollList", 4, "V", 4 },
        { "ThiefWeaponScrollList", 5, "究極的黑暗", 5 },
        { "ThiefWeaponScrollList", 6, "榮耀", 6 },
        { "ThiefWeaponScrollList", 7, "100%咒文(力量)", 7 },
        { "ThiefWeaponScrollList", 8, "70%咒文(力量)", 8 },
        { "ThiefWeaponScrollList", 9, "30%咒文(力量)", 9 },
        { "ThiefWeaponScrollList", 10, "15%咒文(力量)", 22 },
        { "ThiefWeaponScrollList", 11, "100%咒文(敏捷)", 10 },
        { "ThiefWeaponScrollList", 12, "70%咒文(敏捷)", 11 },
        { "ThiefWeaponScrollList", 13, "30%咒文(敏捷)", 12 },
        { "ThiefWeaponScrollList", 14, "15%咒文(敏捷)", 23 },
        { "ThiefWeaponScrollList", 15, "100%咒文(幸運)", 16 },
        { "ThiefWeaponScrollList", 16, "70%咒文(幸運)", 17 },
        { "ThiefWeaponScrollList", 17, "30%咒文(幸運)", 18 },
        { "ThiefWeaponScrollList", 18, "15%咒文(幸運)", 25 },
        { "PirateWeaponScrollList", 1, "極電", 1 },
        { "PirateWeaponScrollList", 2, "Red", 2 },
        { "PirateWeaponScrollList", 3, "X", 3 },
        { "PirateWeaponScrollList", 4, "V", 4 },
        { "PirateWeaponScrollList", 5, "究極的黑暗", 5 },
        { "PirateWeaponScrollList", 6, "榮耀", 6 },
        { "PirateWeaponScrollList", 7, "100%咒文(力量)", 7 },
        { "PirateWeaponScrollList", 8, "70%咒文(力量)", 8 },
        { "PirateWeaponScrollList", 9, "30%咒文(力量)", 9 },
        { "PirateWeaponScrollList", 10, "15%咒文(力量)", 22 },
        { "PirateWeaponScrollList", 11, "100%咒文(敏捷)", 10 },
        { "PirateWeaponScrollList", 12, "70%咒文(敏捷)", 11 },
        { "PirateWeaponScrollList", 13, "30%咒文(敏捷)", 12 },
        { "PirateWeaponScrollList", 14, "15%咒文(敏捷)", 23 },
        { "PirateWeaponScrollList", 15, "100%咒文(幸運)", 16 },
        { "PirateWeaponScrollList", 16, "70%咒文(幸運)", 17 },
        { "PirateWeaponScrollList", 17, "30%咒文(幸運)", 18 },
        { "PirateWeaponScrollList", 18, "15%咒文(幸運)", 25 },
    };

    /// <summary>
    /// An option number is a place in one list, while a ScrollIndex has one meaning across lists.
    /// The first six options are the same in all eleven and have equal option and index; after that
    /// they part: 100%咒文(HP) is option 10 in WarriorScrollList and 11 in WarriorWeaponScrollList,
    /// yet index 19 in both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Options))]
    public void Option_shows_its_label_and_means_its_scroll_index(string list, int option, string label, int scrollIndex)
    {
        // Labels gives a zero-based list, so the 1-based option is reduced by one; ScrollIndex
        // takes the option as it is.
        Assert.Equal(label, Scrolls.Labels(list)[option - 1]);
        Assert.Equal(scrollIndex, Scrolls.ScrollIndex(list, option));
    }

    /// <summary>
    /// The theory above cannot notice an option that the table lacks. This test closes that gap by
    /// comparing names and lengths of the lists with the table.
    /// </summary>
    [Fact]
    public void The_eleven_lists_hold_exactly_the_options_of_the_table()
    {
        // The highest option of a list serves as its length, which works because the table numbers
        // each list's options from 1 without gaps: WarriorScrollList ends at 12, so 12 labels are
        // expected. A new row must continue the numbering. GroupBy keeps the lists in the order in
        // which they first appear.
        var expected = Options
            .Select(row => (List: row.Data.Item1, Option: row.Data.Item2))
            .GroupBy(row => row.List)
            .ToDictionary(group => group.Key, group => group.Max(row => row.Option));

        Assert.Equal(expected.Keys, Scrolls.ListNames);
        Assert.All(Scrolls.ListNames, list => Assert.Equal(expected[list], Scrolls.Labels(list).Count));
        // The sum of 12, 9, 9, 15, 15, 9, 14, 10, 10, 18 and 18. Being a fixed number, it still
        // fails when a row is removed from both the table and a list.
        Assert.Equal(139, Scrolls.ListNames.Sum(list => Scrolls.Labels(list).Count));
    }

    /// <summary>
    /// Bounds on both sides: WarriorScrollList has 12 options and PirateWeaponScrollList 18, so 13
    /// and 19 are one past the end. The answer 0 cannot be taken for a scroll, since the indexes in
    /// the table start at 1.
    /// </summary>
    [Theory]
    [InlineData("WarriorScrollList", 0)]
    [InlineData("WarriorScrollList", 13)]
    [InlineData("GlovesScrollList", -1)]
    [InlineData("PirateWeaponScrollList", 19)]
    public void Prompt_and_options_past_the_list_apply_nothing(string list, int option) =>
        Assert.Equal(0, Scrolls.ScrollIndex(list, option));

    [Fact]
    public void Named_properties_are_the_lists_of_those_names()
    {
        // Same proves that the property returns the very list that Labels finds under the name, so
        // either access gives the same object.
        Assert.Same(Scrolls.Labels("WarriorScrollList"), Scrolls.WarriorScrollList);
        Assert.Same(Scrolls.Labels("GlovesScrollList"), Scrolls.GlovesScrollList);
        Assert.Same(Scrolls.Labels("PirateWeaponScrollList"), Scrolls.PirateWeaponScrollList);
        // Thief and pirate offer equal labels in equal order. Equal compares contents only, so the
        // two may be one list or two.
        Assert.Equal(Scrolls.ThiefScrollList, Scrolls.PirateScrollList);
        Assert.Equal(Scrolls.ThiefWeaponScrollList, Scrolls.PirateWeaponScrollList);
    }

    [Fact]
    public void Analyser_A_and_the_slot_editor_offer_the_same_lists()
    {
        // Both editions point to the one ScrollLabelLists instance, so a label changed there shows
        // in both.
        Assert.Same(Scrolls, AnalyserALabels.Shared.Scrolls);
        Assert.Same(Scrolls, SlotEditorLabels.Shared.Scrolls);
        // The editions also expose scroll lists as properties of their own; these are compared by
        // content.
        Assert.Equal(Scrolls.WarriorWeaponScrollList, AnalyserALabels.Shared.WarriorWeaponScrollList);
        Assert.Equal(Scrolls.MagicianScrollList, SlotEditorLabels.Shared.MagicianScrollList);
    }

    /// <summary>
    /// The cast to IList succeeds, so the property's type alone does not stop a write. Because the
    /// lists are shared, a write that got through would change the dropdowns of other users too;
    /// the list itself has to throw.
    /// </summary>
    [Fact]
    public void Lists_cannot_be_changed_by_a_page()
    {
        var list = Assert.IsAssignableFrom<IList<string>>(Scrolls.WarriorScrollList);
        Assert.True(list.IsReadOnly);
        Assert.Throws<NotSupportedException>(() => list[0] = "RED");
    }

    /// <summary>
    /// Armour and weapon have a list per job type, with indexes 0 to 4, so 5 and -1 give null.
    /// Gloves share one list, and even index 7 gives GlovesScrollList. ListName returns only a
    /// name, to be passed on to Labels or ScrollIndex, so a caller has to deal with null first.
    /// </summary>
    [Theory]
    [InlineData(ScrollPartGroup.Armour, 0, "WarriorScrollList")]
    [InlineData(ScrollPartGroup.Armour, 3, "ThiefScrollList")]
    [InlineData(ScrollPartGroup.Armour, 4, "PirateScrollList")]
    [InlineData(ScrollPartGroup.Weapon, 1, "MagicianWeaponScrollList")]
    [InlineData(ScrollPartGroup.Weapon, 2, "BowManWeaponScrollList")]
    [InlineData(ScrollPartGroup.Gloves, 2, "GlovesScrollList")]
    [InlineData(ScrollPartGroup.Gloves, 7, "GlovesScrollList")]
    [InlineData(ScrollPartGroup.Armour, 5, null)]
    [InlineData(ScrollPartGroup.Weapon, -1, null)]
    public void The_part_group_and_job_type_choose_the_list(ScrollPartGroup group, int jobTypeIndex, string? list) =>
        Assert.Equal(list, ScrollLabelLists.ListName(group, jobTypeIndex));

    /// <summary>
    /// An unknown list throws while an unknown option gives 0, so a misspelt list name is not
    /// mistaken for the prompt.
    /// </summary>
    [Fact]
    public void An_unknown_list_name_is_refused() =>
        Assert.Throws<KeyNotFoundException>(() => Scrolls.ScrollIndex("HonorScrollList", 1));
}
