/*
 * Checks which stats a list of scrolls adds to an item, given the item code, the level and the job
 * type. Each row of Cases holds a factory for an EquipmentDetails, a job type and the eight
 * expected gains. ScrollGains builds the item, runs CalEquip.CalEquipScroll on it and reads the
 * outcome back from the item's own Scroll fields through ScrollLayer. The rows pin the order of
 * the scrolls, the level limits between tiers and the entries that give nothing.
 */
using Questbook.Equipment;

namespace Questbook.Tests.Equipment;

public class CalEquipScrollTests
{
    /// <summary>
    /// Fixes the order in which gains are compared, so it must stay in step with the columns of
    /// Cases; swapping two fields here would set the wrong numbers against each other.
    /// </summary>
    private static int[] ScrollLayer(EquipmentDetails e) =>
        [e.ScrollSTR, e.ScrollDEX, e.ScrollINT, e.ScrollLUK, e.ScrollMaxHP, e.ScrollPAtk, e.ScrollMAtk, e.ScrollDef];

    /// <summary>
    /// Returns a lambda, not an item: CalEquipScroll writes into its argument, so the record is
    /// built only when its row runs. The order of the scrolls matters: 7, 7, 7, 7, 1 gives a hat 6
    /// attack, but 1, 7, 7, 7, 7 only 5, because the scroll then comes before the fourth trace.
    /// </summary>
    private static Func<EquipmentDetails> Item(string index, int level, params int[] scrolls) => () =>
    {
        var e = new EquipmentDetails { Index = index, Level = level };
        e.ScrollList.AddRange(scrolls);
        return e;
    };

    // Expected scroll layer: STR, DEX, INT, LUK, HP, attack, magic attack, defence.
    public static TheoryData<string, Func<EquipmentDetails>, int, int[]> Cases => new()
    {
        { "hat: the fourth trace and the scroll after it each add 1", Item("110", 100, 7, 7, 7, 7, 1), 0, [8, 0, 0, 0, 80, 6, 0, 8] },
        { "hat: scroll before the traces gets no bonus", Item("110", 100, 1, 7, 7, 7, 7), 0, [8, 0, 0, 0, 80, 5, 0, 8] },
        { "hat: the fifth trace ends the bonus", Item("110", 100, 7, 7, 7, 7, 1, 7, 1), 0, [10, 0, 0, 0, 100, 10, 0, 10] },
        { "magician hat: INT traces", Item("1100201", 100, 13, 13, 13, 13), 1, [0, 0, 8, 0, 80, 0, 1, 8] },
        { "magician hat: STR traces are counted but give nothing", Item("1100201", 100, 7, 7, 7, 7), 1, [0, 0, 0, 0, 0, 0, 1, 0] },
        { "warrior top: every stat and HP trace", Item("1140601", 130, 10, 16, 19, 13), 0, [0, 3, 3, 3, 270, 1, 0, 12] },
        { "thief overall: no HP traces, tier 1", Item("113", 70, 16, 20, 9), 3, [3, 0, 0, 1, 35, 0, 0, 5] },
        { "gloves never get the fourth-trace bonus", Item("119", 150, 26, 26, 26, 26), 0, [0, 0, 0, 0, 0, 4, 0, 0] },
        { "magician gloves", Item("119", 150, 26, 27, 28, 5), 1, [2, 2, 2, 2, 0, 0, 15, 0] },
        { "weapon: attack scroll, 15% trace, honor scroll", Item("1080601", 150, 1, 22, 110), 0, [8, 4, 4, 4, 0, 28, 0, 0] },
        { "warrior weapon: HP traces give 50 HP per stat step", Item("108", 100, 19, 21, 29), 0, [0, 0, 0, 0, 250, 14, 0, 0] },
        { "magician weapon: INT 15% and other scrolls", Item("108", 80, 24, 3, 13, 7), 1, [10, 10, 13, 10, 0, 0, 21, 0] },
        { "pirate katara: DEX and LUK traces", Item("127", 120, 23, 17), 4, [0, 4, 0, 2, 0, 14, 0, 0] },
        { "pocket item: only honor scrolls count", Item("105", 140, 1, 105), 0, [0, 0, 0, 0, 0, 5, 0, 0] },
        { "ring: tier 3 traces", Item("101", 120, 9, 21), 0, [5, 0, 0, 0, 250, 0, 0, 0] },
        { "ring: B scroll", Item("101", 120, 5), 2, [2, 2, 2, 2, 0, 9, 0, 0] },
        { "level 74 is tier 1", Item("101", 74, 21), 0, [0, 0, 0, 0, 150, 0, 0, 0] },
        { "level 75 is tier 2", Item("101", 75, 21), 0, [0, 0, 0, 0, 200, 0, 0, 0] },
        { "level 114 is tier 2", Item("101", 114, 21), 0, [0, 0, 0, 0, 200, 0, 0, 0] },
        { "level 115 is tier 3", Item("101", 115, 21), 0, [0, 0, 0, 0, 250, 0, 0, 0] },
        { "hat for job type 5: only the honor scroll", Item("110", 150, 105, 1, 7), 5, [0, 0, 0, 0, 0, 5, 0, 0] },
        { "magician honor scroll", Item("110", 150, 112), 1, [0, 0, 0, 0, 0, 0, 12, 0] },
        { "entry 6 and entry 100 give nothing", Item("101", 150, 6, 100), 0, [0, 0, 0, 0, 0, 0, 0, 0] },
        { "traces another group takes give nothing", Item("101", 150, 26, 22, 29), 0, [0, 0, 0, 0, 0, 0, 0, 0] },
        { "no item code: only honor scrolls count", Item("", 150, 1, 7, 103), 0, [0, 0, 0, 0, 0, 3, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ScrollGains(string name, Func<EquipmentDetails> item, int jobType, int[] expected)
    {
        var equip = item();
        CalEquip.CalEquipScroll(equip, jobType);
        // SequenceEqual yields just true or false, so the message has to carry the row's name and
        // the gains found.
        Assert.True(expected.SequenceEqual(ScrollLayer(equip)), $"{name}: [{string.Join(", ", ScrollLayer(equip))}]");
    }
}
