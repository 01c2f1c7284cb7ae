/*
 * Drives calculator D through its chain of dropdowns (job group, job, part, item, stars) and
 * checks what each choice offers, keeps or discards. The fixture puts table lines straight into
 * the page's grid, where the row is the part and items start at column 1, and then makes the
 * choices in page order, because a later dropdown is filled by the one before it. A line's dotted
 * info field decides the outcome: part, type or weapon kind, job, level, then flags and the scroll
 * slots. Some tests skip the dropdowns and call the lookup methods on a page that was never
 * opened.
 */
using Questbook.Calculators;
using static Questbook.Tests.CalculatorD.EquipTypeDFixture;

namespace Questbook.Tests.CalculatorD;

/// <summary>
/// Shares one xUnit collection with the other calculator D test classes, so they don't run in
/// parallel over the program's static state.
/// </summary>
[Collection(StaticState.Name)]
public sealed class EquipTypeDCascadeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so no page or grid content
    /// carries over between cases.
    /// </summary>
    private readonly EquipTypeDFixture t = new();

    public void Dispose() => t.Dispose();

    private EquipTypeDManage P => t.Page;

    // One weapon line per kind 1 to 37, named by its kind.
    private static string[] WeaponsOfEveryKind() =>
        Enumerable.Range(0, 38).Select(k => Line("kind" + k, $"4.{k}.0.150.0.0.1.1.8", "0.0.0.0.0.100.0")).ToArray();

    /// <summary>
    /// Job codes are group × 100 + position, so 112 is the twelfth job of group 1. The 17th menu
    /// entry depends on the job: a null name means the menu ends at 16 parts and option 17 maps to
    /// part 0.
    /// </summary>
    [Theory]
    [InlineData(101, "盾牌", 20, new[] { 1, 2, 3, 4 })]
    [InlineData(112, "雙刀", 21, new[] { 15 })]
    [InlineData(901, null, 0, new[] { 33, 34 })]
    [InlineData(102, "盾牌", 20, new[] { 1, 2, 5, 6 })]
    [InlineData(902, "盾牌", 20, new[] { 35 })]
    [InlineData(401, null, 0, new[] { 3, 5 })]
    public void A_job_gets_its_part_menu_and_its_weapon_kinds(int job, string? seventeenth, int part, int[] kinds)
    {
        // The grid gets 38 lines with kinds 0 to 37 in the second info field, so a kind wrongly
        // let through, including 0, would show up in the list.
        t.OpenWith(4, WeaponsOfEveryKind());
        t.ChooseJob(job);
        var options = P.EquipTypeDropdown.Options;
        Assert.Equal("選擇部位", options[0]);
        Assert.Equal(["戒指", "墜飾", "武器", "腰帶", "帽子", "臉飾", "眼飾", "套服", "上衣", "褲子", "鞋子", "耳飾", "肩飾", "手套", "披風", "心臟"], options.Skip(1).Take(16));
        // The prompt counts as an option: 1 + 16 parts gives 17, and a seventeenth part makes 18.
        Assert.Equal(seventeenth is null ? 17 : 18, options.Count);
        if (seventeenth is not null) Assert.Equal(seventeenth, options[17]);
        Assert.Equal(part, P.GetEquipTypeIndex(17, job));
        Assert.Equal(kinds.Select(k => "kind" + k), t.ChoosePart(job, 4));
    }

    /// <summary>
    /// An option is a position in the menu while part numbers have gaps, so the two can't be
    /// swapped: option 2 is part 3 and option 16 is part 23. The prompt and positions outside the
    /// menu give 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)] [InlineData(2, 3)] [InlineData(3, 4)] [InlineData(15, 22)] [InlineData(16, 23)]
    [InlineData(0, 0)] [InlineData(18, 0)] [InlineData(-1, 0)]
    public void Part_options_map_to_part_numbers(int option, int part) => Assert.Equal(part, new EquipTypeDManage().GetEquipTypeIndex(option, 101));

    [Fact]
    public void Option_17_of_a_job_without_it_is_no_part() => Assert.Equal(0, new EquipTypeDManage().GetEquipTypeIndex(17, 103));

    /// <summary>
    /// The type field is tested before the job field. A type 0 line stays even when it names job
    /// 501, a type 4 line stays for job 0 or 112, and a type 1 line is dropped although it names
    /// 112.
    /// </summary>
    [Fact]
    public void The_katara_list_keeps_lines_for_every_job_the_thief_type_or_job_112()
    {
        t.OpenWith(21,
            Line("通用", "21.0.0.150"), Line("通用限其他職業", "21.0.501.150"), Line("盜賊", "21.4.0.150"), Line("影武者", "21.4.112.150"),
            Line("夜使者", "21.4.110.150"), Line("戰士", "21.1.0.150"), Line("戰士影武者", "21.1.112.150"));
        Assert.Equal(["通用", "通用限其他職業", "盜賊", "影武者"], t.ChoosePart(112, 21));
    }

    [Fact]
    public void A_non_weapon_list_follows_the_job_type()
    {
        // Job 406 has type 4, so the type 5 line drops out, and so does the type 4 line reserved
        // for job 110. The line naming 406 itself stays.
        t.OpenWith(6, Line("通用", "6.0.0.150"), Line("盜賊", "6.4.0.150"), Line("傑諾", "6.4.406.150"), Line("海盜", "6.5.0.150"), Line("夜使者", "6.4.110.150"));
        Assert.Equal(["通用", "盜賊", "傑諾"], t.ChoosePart(406, 6));
        Assert.Equal(4, P.JobTypeIndex);
    }

    [Fact]
    public void An_empty_part_offers_only_the_prompt_and_its_cells_stop_at_the_first_gap()
    {
        t.Open();
        t.SetRow(5, Line("甲", "5.0.0.100"));
        // Column 2 is still null, so this line in column 3 lies behind a gap. The list ends at the
        // first null cell and must not reach it.
        P.OriginData![5, 3] = Line("隔開的", "5.0.0.100");
        Assert.Equal(["甲"], t.ChoosePart(101, 5));
        Assert.Empty(t.ChoosePart(101, 1));
        Assert.Equal(["選擇裝備"], P.EquipDropdown.Options);
    }

    /// <summary>
    /// Code 116 has no table entry, so it falls back to type 0. That matches no weapon kind, and in
    /// other parts it leaves just the lines open to all types.
    /// </summary>
    [Fact]
    public void A_job_outside_the_table_has_type_0_sixteen_parts_and_no_weapons()
    {
        var p = new EquipTypeDManage();
        Assert.Equal(0, p.GetJobTypeIndex(116));
        Assert.Equal(16, p.GetEquipTypeList(116).Count);
        t.OpenWith(4, WeaponsOfEveryKind());
        Assert.Empty(P.GetEquipList(116, 4, 0));
        t.SetRow(6, Line("通用", "6.0.0.150"), Line("戰士", "6.1.0.150"));
        Assert.Equal(["通用"], P.GetEquipList(116, 6, 0));
    }

    /// <summary>
    /// The levels sit on both sides of each step: up to 107 gives 8 stars, 108 to 117 gives 10, 118
    /// to 127 gives 15, 128 to 137 gives 20, and from 138 it is 25.
    /// </summary>
    [Theory]
    [InlineData(107, 8)] [InlineData(108, 10)] [InlineData(117, 10)] [InlineData(118, 15)]
    [InlineData(127, 15)] [InlineData(128, 20)] [InlineData(137, 20)] [InlineData(138, 25)] [InlineData(250, 25)]
    public void The_star_dropdown_offers_0_to_the_level_limit(int level, int limit)
    {
        t.OpenWith(6);
        t.ChooseLine(101, 6, $"6.0.0.{level}.0.0.1.1.7", "1.0.0.0.0.0.0");
        Assert.True(P.StarDropdown.ActiveSelf);
        // Option 0 is the prompt and option n means n − 1 stars, so a limit of 8 makes 10 options.
        Assert.Equal(Enumerable.Range(0, limit + 1).Select(s => s.ToString()).Prepend("星力"), P.StarDropdown.Options);
        Assert.Equal(0, P.StarDropdown.Value);
        Assert.Equal(limit, P.GetEquipStarLimit(level));
    }

    /// <summary>
    /// The info entry at index 7 is a flag, not a count: 1 turns the star dropdown on, and 2 hides
    /// it just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Star_force_other_than_1_hides_the_stars(int entry7)
    {
        t.OpenWith(6);
        t.ChooseLine(101, 6, $"6.0.0.150.0.0.1.{entry7}.7", "1.0.0.0.0.0.0");
        Assert.False(P.StarDropdown.ActiveSelf);
        Assert.Equal(0, P.Drop_StarIndex);
        Assert.Equal(new int[20], P.EquipStar);
    }

    [Fact]
    public void An_item_shows_its_tabs_as_its_line_allows_and_the_base_rows()
    {
        // The second line differs in the entries at index 6 and 8, both 0, which is what takes
        // away its scroll and flame tabs.
        t.OpenWith(6, Line("有卷軸", "6.0.0.150.0.0.1.1.7", "10.0.0.0.0.2.0"), Line("無卷軸", "6.0.0.150.0.0.0.1.0", "5.0.0.0.0.0.0"));
        t.ChooseItem(101, 6, 1);
        Assert.Equal((true, true, true, true), (P.BasicBtn.ActiveSelf, P.ScrollBtn.ActiveSelf, P.FlameBtn.ActiveSelf, P.FloatBtn.ActiveSelf));
        Assert.Equal(["選擇卷軸", "Red", "X", "V", "B", "自訂"], P.ScrollDropdown.Options);
        // Entry 17 of EquipFinal holds the total scroll slots, here the 7 from the line, and entry
        // 18 the number used.
        Assert.Equal((7, 0), (P.EquipFinal[17], P.EquipFinal[18]));
        // A stat of zero gets no row, so of the seven base values just the 10 and the 2 appear
        // after the name.
        Assert.Equal(["<color=#ffffffff>有卷軸</color>", "<color=#ffffffff>力量 : +10</color>", "<color=#ffffffff>物攻 : +2</color>"], t.RowTexts());

        P.EquipDropdown.Choose(2);
        Assert.Equal((true, false, false, true), (P.BasicBtn.ActiveSelf, P.ScrollBtn.ActiveSelf, P.FlameBtn.ActiveSelf, P.FloatBtn.ActiveSelf));
        // The hidden tabs' codes do nothing either.
        P.SwitchScreen(4);
        P.SwitchScreen(5);
        Assert.Equal((true, false, false), (P.BasicPanel.ActiveSelf, P.ScrollPanel.ActiveSelf, P.FlamePanel.ActiveSelf));
        P.SwitchScreen(6);
        Assert.Equal((false, true), (P.BasicPanel.ActiveSelf, P.FloatPanel.ActiveSelf));
    }

    /// <summary>
    /// The item must be found by its position in the dropdown. A lookup by name returns the first
    /// match, column 1, for both lines, and 0 when the name is absent.
    /// </summary>
    [Fact]
    public void Two_items_with_one_name_each_read_their_own_line()
    {
        t.OpenWith(6, Line("同名", "6.0.0.150.0.0.1.1.7", "1.0.0.0.0.0.0"), Line("同名", "6.0.0.160.0.0.1.1.9", "2.0.0.0.0.0.0"));
        Assert.Equal(["同名", "同名"], t.ChoosePart(101, 6));
        P.EquipDropdown.Choose(2);
        Assert.Equal((160, 2), (P.EquipInfo[3], P.EquipBasic[0]));
        P.EquipDropdown.Choose(1);
        Assert.Equal((150, 1), (P.EquipInfo[3], P.EquipBasic[0]));
        Assert.Equal(1, P.FindEquipIndex(6, "同名"));
        Assert.Equal(0, P.FindEquipIndex(6, "沒有"));
    }

    [Fact]
    public void Each_new_choice_discards_the_later_steps()
    {
        t.OpenWith(6, Line("帽子", "6.0.0.150.0.0.1.1.7", "10.0.0.0.0.0.0"));
        t.ChooseItem(101, 6);
        P.StarDropdown.Choose(3);
        Assert.NotEmpty(P.EquipDetailsContent.Children);

        // Choosing another group drops the job and its type at once, before a new job is picked,
        // and empties the later dropdowns as well as hiding them.
        P.JobGroupDropdown.Choose(2);
        Assert.Equal((0, 0), (P.Drop_JobIndex, P.JobTypeIndex));
        Assert.True(P.JobDropdown.ActiveSelf);
        Assert.Equal(["選擇職業", "米哈逸", "聖魂劍士", "烈焰巫師", "破風使者", "暗夜行者", "閃雷悍將"], P.JobDropdown.Options);
        Assert.All([P.EquipTypeDropdown, P.EquipDropdown, P.StarDropdown], d => Assert.False(d.ActiveSelf));
        Assert.All([P.EquipTypeDropdown, P.EquipDropdown, P.StarDropdown], d => Assert.Empty(d.Options));
        Assert.All([P.BasicBtn, P.ScrollBtn, P.FlameBtn, P.FloatBtn], b => Assert.False(b.ActiveSelf));
        Assert.Empty(P.EquipDetailsContent.Children);

        P.JobDropdown.Choose(2);
        Assert.Equal((202, 1), (P.JobIndex, P.JobTypeIndex));
        Assert.True(P.EquipTypeDropdown.ActiveSelf);
        Assert.False(P.EquipDropdown.ActiveSelf);
        // Option 5 is part 6. The item list is read from the grid again, so the earlier reset must
        // leave the grid alone.
        P.EquipTypeDropdown.Choose(5);
        Assert.Equal(["選擇裝備", "帽子"], P.EquipDropdown.Options);
        Assert.False(P.StarDropdown.ActiveSelf);
    }

    [Fact]
    public void A_prompt_choice_changes_nothing()
    {
        t.OpenWith(6, Line("帽子", "6.0.0.150.0.0.1.1.7", "10.0.0.0.0.0.0"));
        t.ChooseItem(101, 6);
        // Option 5 stands for 4 stars, the value that has to survive the prompt choices below.
        P.StarDropdown.Choose(5);
        var rows = t.RowTexts();
        // Runs from the last dropdown back to the first, so a prompt wrongly taken as a choice
        // would wipe the steps after it.
        foreach (var d in new[] { P.StarDropdown, P.EquipDropdown, P.EquipTypeDropdown, P.JobDropdown, P.JobGroupDropdown })
            d.Choose(0);
        Assert.Equal((101, 6, 4), (P.JobIndex, P.EquipTypeIndex, P.Drop_StarIndex));
        Assert.Equal(rows, t.RowTexts());
        Assert.True(P.StarDropdown.ActiveSelf);
    }

    [Fact]
    public void A_new_showing_resets_everything_but_the_tables()
    {
        t.OpenWith(6, Line("帽子", "6.0.0.150.0.0.1.1.7", "10.0.0.0.0.0.0"));
        t.ChooseItem(101, 6);
        P.StarDropdown.Choose(11);
        P.FlameStrInput.Enter("5");
        P.FloatBtn.Click();
        P.FloatDexInput.Enter("3");
        P.SwitchScreen(1);

        // A second showing without a new PanelInit. It must clear choices, typed text and computed
        // arrays, yet keep the line in the grid, which has no file to be reloaded from.
        P.RefreshPanel();
        Assert.Equal((0, 0, 0, 0, 0, 0), (P.Drop_JobGroupIndex, P.JobIndex, P.JobTypeIndex, P.EquipTypeIndex, P.Drop_StarIndex, P.Drop_EquipIndex));
        Assert.Equal(new int[20], P.EquipFlame);
        Assert.Equal(new int[20], P.EquipStar);
        Assert.Equal(new int[25], P.EquipFinal);
        Assert.Equal("", P.FlameStrInput.Text);
        Assert.Equal("", P.FloatDexInput.Text);
        Assert.Equal(["選擇職業群", "冒險家", "皇家騎士團", "英雄團", "末日反抗軍", "超新星", "雷普族", "曉之陣", "阿尼瑪", "其他"], P.JobGroupDropdown.Options);
        Assert.Equal(0, P.JobGroupDropdown.Value);
        Assert.All([P.JobDropdown, P.EquipTypeDropdown, P.EquipDropdown, P.StarDropdown], d => Assert.False(d.ActiveSelf));
        Assert.All([P.BasicBtn, P.ScrollBtn, P.FlameBtn, P.FloatBtn], b => Assert.False(b.ActiveSelf));
        Assert.Equal((true, false), (P.BasicPanel.ActiveSelf, P.FloatPanel.ActiveSelf));
        Assert.Empty(P.EquipDetailsContent.Children);
        Assert.Equal(Line("帽子", "6.0.0.150.0.0.1.1.7", "10.0.0.0.0.0.0"), P.OriginData![6, 1]);
    }

    [Fact]
    public void Help_opens_and_closes()
    {
        t.Open();
        Assert.False(P.AdvancePanel!.ActiveSelf);
        Assert.True(P.AdvanceBtn!.Click());
        Assert.True(P.AdvancePanel.ActiveSelf);
        Assert.True(P.AdvanceReturnBtn!.Click());
        Assert.False(P.AdvancePanel.ActiveSelf);
    }
}
