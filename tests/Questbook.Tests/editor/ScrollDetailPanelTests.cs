/*
 * Tests the panel that lists the scrolls on an item: its slot and hammer counters, the text and
 * size of its rows, and the delete button in each row. Cases go through Rows, which sets slot and
 * job type, replaces the held record, redraws the panel and returns the row texts; a test then
 * reads the counters, clicks a button or recomputes the item. The closing sweep rebuilds each
 * effect text from the computed gains with Written and compares the two. The class sits in the
 * StaticState collection because xUnit runs the classes of one collection one after another.
 */
using Questbook.Editor;
using Questbook.Ui;
using static Questbook.Tests.Editor.EditorFixture;

namespace Questbook.Tests.Editor;

[Collection(StaticState.Name)]
public sealed class ScrollDetailPanelTests : IDisposable
{
    /// <summary>
    /// What a row reads when its entry adds nothing: the row template's own name and effect, joined
    /// by the same " / " that ScrollRows puts between the two texts.
    /// </summary>
    private const string Template = EquipDetailsManage.TemplateScrollName + " / " + EquipDetailsManage.TemplateScrollEffect;

    private readonly EditorFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The scrolls argument is a comma-separated list of entry numbers in list order, and the
    /// returned texts keep that order. A fresh record is built on each call, so nothing computed
    /// for an earlier case carries over.
    /// </summary>
    private string[] Rows(int slot, int jobType, string item, string scrolls)
    {
        f.For(slot, jobType);
        f.Page.CurrentSelectEquipment = Record(item, scrolls);
        f.Page.ScrollPanel.SetActive(true);
        f.Page.RefreshScrollDetail();
        return f.ScrollRows();
    }

    private (string Slots, string Golden, string Platinum) Counters() =>
        (f.Page.TotalScrollText.Value, f.Page.CurrentGoldenText.Value, f.Page.CurrentPlatniumText.Value);

    [Fact]
    public void The_counters_count_both_hammers_into_the_slots()
    {
        // 7 own slots + 1 golden + 2 platinum make 10, and 2 are used, so 8 / 10. Golden is at its
        // limit with 1, while platinum at 2 is not yet marked.
        Rows(10, 0, "Level=150 TotalScroll=7 Golden=1 Platnium=2 CurrentScroll=2", "7,7");
        Assert.Equal(("可使用卷軸次數: 8 / 10", "黃金鐵鎚強化次數: 1(MAX)", "白金鐵鎚強化次數: 2"), Counters());

        // 7 + 0 + 5 gives 12 slots, all free; platinum gets its mark at 5.
        Rows(10, 0, "Level=150 TotalScroll=7 Platnium=5", "");
        Assert.Equal(("可使用卷軸次數: 12 / 12", "黃金鐵鎚強化次數: 0", "白金鐵鎚強化次數: 5(MAX)"), Counters());
    }

    /// <summary>
    /// Slot, job type and level all shape a row: entry 19 on armour gives MaxHP+120 and defence 2
    /// at level 100 here, but MaxHP+180 and defence 3 at level 150 in the delete test.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 100, "1,7", new[] { "真。極電武器攻擊力卷軸 / 攻擊力+9 全屬性+4", "咒文100%(力量) / 攻擊力+2" })]
    [InlineData(8, 1, 100, "2,14,24", new[] { "Red武器魔法攻擊力卷軸 / 魔法攻擊力+10 全屬性+8", "咒文70%(智力) / 魔法攻擊力+3 智力+1", "咒文15%(智力) / 魔法攻擊力+7 智力+3" })]
    [InlineData(8, 0, 150, "21,29", new[] { "咒文30%(HP) / 攻擊力+7 MaxHP+150", "咒文15%(HP) / 攻擊力+9 MaxHP+200" })]
    // The shoulder takes the accessory names; other armour the armour names.
    [InlineData(18, 0, 100, "1", new[] { "真。極電飾品攻擊力卷軸 / 攻擊力+4" })]
    [InlineData(10, 0, 100, "1", new[] { "真。極電防具攻擊力卷軸 / 攻擊力+4" })]
    [InlineData(1, 2, 100, "2,5", new[] { "RED飾品攻擊力卷軸 / 攻擊力+5", "究極的黑暗飾品攻擊力卷軸 / 攻擊力+9 全屬性+2" })]
    // Armour and accessories call a magician's attack "攻擊力"; weapons and gloves do not.
    [InlineData(10, 1, 100, "2", new[] { "RED防具攻擊力卷軸 / 攻擊力+5" })]
    [InlineData(19, 1, 100, "3,27", new[] { "X防具攻擊力卷軸 / 魔法攻擊力+7", "咒文70%(魔法攻擊力) / 魔法攻擊力+2" })]
    [InlineData(19, 4, 60, "28", new[] { "咒文30%(攻擊力) / 攻擊力+3" })]
    [InlineData(1, 1, 115, "14", new[] { "咒文70%(智力) / 智力+3" })]
    [InlineData(1, 0, 115, "21", new[] { "咒文30%(HP) / MaxHP+250" })]
    [InlineData(10, 0, 100, "7,19", new[] { "咒文100%(力量) / 力量+2 MaxHP+20 防禦力+2", "咒文100%(HP) / MaxHP+120 防禦力+2" })]
    [InlineData(16, 3, 160, "18", new[] { "咒文30%(幸運) / 幸運+7 MaxHP+120 防禦力+10" })]
    public void A_row_names_the_scroll_and_what_it_adds(int slot, int jobType, int level, string scrolls, string[] expected) =>
        Assert.Equal(expected, Rows(slot, jobType, "Level=" + level, scrolls));

    /// <summary>
    /// In the first six cases text and gain disagree on purpose: entry 7 on a level 115 weapon
    /// reads attack 1 and strength 3, while the item gains strength 1 and attack 3. The last three
    /// step just outside: level 114 instead of 115, 75 instead of 74, job type 0 instead of 1.
    /// </summary>
    [Theory]
    // The six fixed texts, shown while their gains still apply.
    [InlineData(8, 0, 115, "7", "咒文100%(力量) / 攻擊力+1 力量+3", "ScrollSTR=1 ScrollPAtk=3")]
    [InlineData(8, 2, 200, "10", "咒文100%(敏捷) / 攻擊力+1 敏捷+3", "ScrollDEX=1 ScrollPAtk=3")]
    [InlineData(8, 1, 150, "13", "咒文100%(智力) / 魔法攻擊力+1 智力+3", "ScrollINT=1 ScrollMAtk=3")]
    [InlineData(8, 4, 115, "16", "咒文100%(幸運) / 攻擊力+1 幸運+3", "ScrollLUK=1 ScrollPAtk=3")]
    [InlineData(8, 0, 74, "20", "咒文70%(HP) / 攻擊力+1", "ScrollPAtk=2")]
    [InlineData(19, 1, 200, "26", "咒文100%(魔法攻擊力) / 攻擊力魔法攻擊力1", "ScrollMAtk=1")]
    // Beside them the written rule holds: another band, another job type.
    [InlineData(8, 0, 114, "7", "咒文100%(力量) / 攻擊力+2", "ScrollPAtk=2")]
    [InlineData(8, 0, 75, "20", "咒文70%(HP) / 攻擊力+3 MaxHP+50", "ScrollMaxHP=50 ScrollPAtk=3")]
    [InlineData(19, 0, 200, "26", "咒文100%(攻擊力) / 攻擊力+1", "ScrollPAtk=1")]
    public void Fixed_texts_stand_where_the_game_shows_them_and_the_gains_still_apply(int slot, int jobType, int level, string scrolls, string row, string gains)
    {
        Assert.Equal([row], Rows(slot, jobType, "Level=" + level, scrolls));
        f.Page.CalCurrentEquip();
        Assert.Equal(gains, Gains(f.Item));
    }

    /// <summary>
    /// An entry can come to nothing through its slot (5 and 23), its number (106) or its job type
    /// (strength entry 7 for job type 1), yet it still gets a row, since the user must be able to
    /// remove it.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "1,7")]
    [InlineData(23, 0, "1,7")]
    [InlineData(10, 0, "6,106")]
    [InlineData(10, 1, "7,16,21")]
    [InlineData(8, 0, "26,13")]
    [InlineData(19, 0, "7,19")]
    [InlineData(1, 0, "22,29")]
    [InlineData(10, 5, "1,13")]
    [InlineData(0, 0, "1")]
    public void Entries_that_add_nothing_keep_the_templates_texts_and_a_working_delete(int slot, int jobType, string scrolls)
    {
        var rows = Rows(slot, jobType, "Level=150 TotalScroll=7 CurrentScroll=2", scrolls);
        Assert.All(rows, r => Assert.Equal(Template, r));
        // The delete button is the row's third child; clicking it in the first row must drop just
        // the first entry, although the row shows only template text.
        Assert.True(((Button)f.Page.ScrollDetailContentTransform.GetChild(0).GetChild(2)).Click());
        Assert.Equal(EditorFixture.Scrolls(scrolls).Skip(1), f.Item.ScrollList);
    }

    [Fact]
    public void Deleting_the_second_of_three_rows_leaves_two_whose_buttons_follow_the_new_list()
    {
        Rows(10, 0, "Level=150 TotalScroll=7 CurrentScroll=3", "1,7,19");
        // Kept so that the row can be checked after the redraw: deleting builds new rows instead
        // of reusing this one.
        var old = f.Page.ScrollDetailContentTransform.GetChild(1);
        Assert.True(((Button)old.GetChild(2)).Click());

        Assert.Equal([1, 19], f.Item.ScrollList);
        Assert.Equal(2, f.Item.CurrentScroll);
        Assert.True(old.IsDestroyed);
        Assert.Equal(["真。極電防具攻擊力卷軸 / 攻擊力+4", "咒文100%(HP) / MaxHP+180 防禦力+3"], f.ScrollRows());
        Assert.Equal("可使用卷軸次數: 5 / 7", f.Page.TotalScrollText.Value);

        // Entry 19 stood at position 2 before the first delete and stands at 1 now. A button still
        // bound to the old position would miss the list and leave the entry in place.
        Assert.True(((Button)f.Page.ScrollDetailContentTransform.GetChild(1).GetChild(2)).Click());
        Assert.Equal([1], f.Item.ScrollList);
        Assert.True(((Button)f.Page.ScrollDetailContentTransform.GetChild(0).GetChild(2)).Click());
        Assert.Empty(f.Item.ScrollList);
        Assert.Empty(f.ScrollRows());
        Assert.Equal("可使用卷軸次數: 7 / 7", f.Page.TotalScrollText.Value);
    }

    /// <summary>
    /// One below the first position, the first one past the end of a three-entry list, and the
    /// largest int.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void A_delete_at_a_position_the_list_does_not_hold_changes_nothing(int index)
    {
        Rows(10, 0, "Level=150 TotalScroll=7 CurrentScroll=3", "1,7,19");
        // Called directly, because no row has a button for such a position.
        f.Page.DelScrollClick(index);
        Assert.Equal([1, 7, 19], f.Item.ScrollList);
        Assert.Equal(3, f.Item.CurrentScroll);
    }

    [Fact]
    public void Each_row_is_the_screen_width_by_a_tenth_of_its_height_truncated()
    {
        // A tenth of 1609 is 160.9, so the expected 160 tells truncation from rounding, which
        // would give 161.
        ScreenOf(900, 1609);
        Rows(10, 0, "Level=150", "1,7");
        Assert.All(f.Page.ScrollDetailContentTransform.Children, r => Assert.Equal(new UiVector(900, 160), r.SizeDelta));
    }

    /// <summary>
    /// The written effect of each gain, from the layer the math leaves for one entry alone: the
    /// job attack, all four stats alike, one stat, MaxHP, defence.
    /// </summary>
    private static string Written(Questbook.Equipment.EquipmentDetails e, bool magicLabel)
    {
        var pieces = new List<string>();
        // The sum is right only while an entry feeds one of the two attacks; the caller chooses
        // the label for it.
        var attack = e.ScrollPAtk + e.ScrollMAtk;
        if (attack != 0) pieces.Add((magicLabel ? "魔法攻擊力+" : "攻擊力+") + attack);
        int[] stats = [e.ScrollSTR, e.ScrollDEX, e.ScrollINT, e.ScrollLUK];
        // The non-zero check is needed besides the equality check: four zeros are also alike and
        // would be written as a gain of 0. Gains of 4, 4, 4, 4 become one piece, and 0, 0, 3, 0
        // becomes the intelligence piece alone.
        if (stats.All(s => s != 0) && stats.Distinct().Count() == 1) pieces.Add("全屬性+" + stats[0]);
        else
        {
            string[] labels = ["力量", "敏捷", "智力", "幸運"];
            for (var i = 0; i < 4; i++) if (stats[i] != 0) pieces.Add(labels[i] + "+" + stats[i]);
        }
        if (e.ScrollMaxHP != 0) pieces.Add("MaxHP+" + e.ScrollMaxHP);
        if (e.ScrollDef != 0) pieces.Add("防禦力+" + e.ScrollDef);
        // With no gain the result is the empty string, which the sweep takes as the sign that the
        // template text must show.
        return string.Join(" ", pieces);
    }

    [Fact]
    public void Every_effect_text_names_exactly_the_applied_gains_but_the_six_fixed_ones()
    {
        int[] slots = [1, 10, 18, 19, 8, 5, 23];
        // Two levels from each of the three tiers, at both sides of the steps at 75 and 115. That
        // is why each fixed text turns up twice in the expected list.
        int[] levels = [1, 74, 75, 114, 115, 250];
        // Runs from -1 to 31, then 100 and 106, so numbers outside the tables are swept too.
        var entries = Enumerable.Range(-1, 33).Append(100).Append(106);
        var differing = new List<string>();
        var checkedTexts = 0;
        foreach (var slot in slots)
        foreach (var jobType in Enumerable.Range(-1, 7))
        foreach (var level in levels)
        foreach (var entry in entries)
        {
            var rows = Rows(slot, jobType, "Level=" + level, entry.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Must run before Written, which reads the scroll layer this call fills; with one
            // entry in the list the layer holds that entry's gains alone.
            f.Page.CalCurrentEquip();
            var group = SlotEnhanceTables.ScrollGroup(slot);
            // The "or" belongs to the pattern, so this means job type 1 and a group that is either
            // weapon or gloves.
            var written = Written(f.Item, jobType == 1 && group is SlotGroup.Weapon or SlotGroup.Gloves);
            var effect = rows.Single().Split(" / ")[1];
            if (written == "")
            {
                Assert.Equal(Template, rows.Single());
                continue;
            }
            checkedTexts++;
            if (effect != written) differing.Add($"{group} {entry} {jobType} {SlotEnhanceTables.SpellTraceTier(level)}: {effect}");
        }

        // Guards against a sweep that passes because nearly all cases fell into the template
        // branch.
        Assert.True(checkedTexts > 1000);
        // Both sides are sorted, so the order of the loops does not matter, but the number of
        // repeats does.
        Assert.Equal(new[]
        {
            "Gloves 26 1 0: 攻擊力魔法攻擊力1", "Gloves 26 1 1: 攻擊力魔法攻擊力1", "Gloves 26 1 1: 攻擊力魔法攻擊力1",
            "Gloves 26 1 2: 攻擊力魔法攻擊力1", "Gloves 26 1 2: 攻擊力魔法攻擊力1", "Gloves 26 1 0: 攻擊力魔法攻擊力1",
            "Weapon 7 0 2: 攻擊力+1 力量+3", "Weapon 7 0 2: 攻擊力+1 力量+3", "Weapon 10 2 2: 攻擊力+1 敏捷+3", "Weapon 10 2 2: 攻擊力+1 敏捷+3",
            "Weapon 7 3 2: 攻擊力+1 力量+3", "Weapon 7 3 2: 攻擊力+1 力量+3", "Weapon 10 3 2: 攻擊力+1 敏捷+3", "Weapon 10 3 2: 攻擊力+1 敏捷+3",
            "Weapon 16 3 2: 攻擊力+1 幸運+3", "Weapon 16 3 2: 攻擊力+1 幸運+3",
            "Weapon 7 4 2: 攻擊力+1 力量+3", "Weapon 7 4 2: 攻擊力+1 力量+3", "Weapon 10 4 2: 攻擊力+1 敏捷+3", "Weapon 10 4 2: 攻擊力+1 敏捷+3",
            "Weapon 16 4 2: 攻擊力+1 幸運+3", "Weapon 16 4 2: 攻擊力+1 幸運+3",
            "Weapon 13 1 2: 魔法攻擊力+1 智力+3", "Weapon 13 1 2: 魔法攻擊力+1 智力+3",
            "Weapon 20 0 0: 攻擊力+1", "Weapon 20 0 0: 攻擊力+1",
        }.Order(), differing.Order());
    }
}
