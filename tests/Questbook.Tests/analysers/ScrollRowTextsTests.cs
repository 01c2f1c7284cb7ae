/*
 * Checks the name and effect text found for a scroll row from part, job type, scroll id and item
 * level. The lookup is a static call on plain values, so the tests need no page and no shared
 * collection. One table covers the kinds of scroll and the combinations without a text; a second
 * test pins the levels where the effect changes.
 */
using Questbook.Analysers;

namespace Questbook.Tests.Analysers;

public sealed class ScrollRowTextsTests
{
    /// <summary>
    /// An honor scroll's bonus is its id less 100: 105 gives +5 and 199 gives +99. The row with job
    /// type 9 still has a text, so honor scrolls are not bound by the 0-4 range that applies to the
    /// others.
    /// </summary>
    [Theory]
    // Honor scrolls read alike everywhere; 100 is no honor scroll.
    [InlineData(3, 1, 105, 200, "榮耀攻擊力卷軸", "攻擊力+5")]
    [InlineData(0, 9, 199, 1, "榮耀攻擊力卷軸", "攻擊力+99")]
    [InlineData(5, 0, 100, 150, null, null)]
    [InlineData(5, 0, 6, 150, null, null)]
    [InlineData(5, 0, 30, 150, null, null)]
    // Attack scrolls by group and job type.
    [InlineData(13, 0, 2, 120, "RED飾品攻擊力卷軸", "攻擊力+5")]
    [InlineData(2, 1, 1, 140, "真。極電飾品攻擊力卷軸", "攻擊力+4")]
    [InlineData(5, 3, 5, 140, "究極的黑暗防具攻擊力卷軸", "攻擊力+9 全屬性+2")]
    [InlineData(14, 1, 5, 140, "究極的黑暗防具攻擊力卷軸", "魔法攻擊力+9 全屬性+2")]
    [InlineData(3, 1, 2, 160, "Red武器魔法攻擊力卷軸", "魔法攻擊力+10 全屬性+8")]
    [InlineData(17, 3, 3, 160, "X武器攻擊力卷軸", "攻擊力+12 全屬性+10")]
    // Spell traces by group, job type and level band.
    [InlineData(13, 0, 7, 120, "咒文100%(力量)", "力量+3 MaxHP+30 防禦力+3")]
    [InlineData(14, 1, 26, 140, "咒文100%(魔法攻擊力)", "魔法攻擊力+1")]
    [InlineData(14, 0, 28, 10, "咒文30%(攻擊力)", "攻擊力+3")]
    [InlineData(14, 0, 7, 140, null, null)]
    [InlineData(3, 0, 7, 150, "咒文100%(力量)", "攻擊力+3 力量+1")]
    [InlineData(3, 0, 20, 60, "咒文70%(HP)", "攻擊力+2")]
    [InlineData(3, 0, 29, 200, "咒文15%(HP)", "攻擊力+9 MaxHP+200")]
    [InlineData(3, 1, 24, 100, "咒文15%(智力)", "魔法攻擊力+7 智力+3")]
    [InlineData(3, 1, 7, 100, null, null)]
    [InlineData(5, 0, 10, 140, "咒文100%(敏捷)", "敏捷+3 MaxHP+30 防禦力+3")]
    [InlineData(1, 0, 10, 140, null, null)]
    [InlineData(1, 2, 12, 140, "咒文30%(敏捷)", "敏捷+5")]
    [InlineData(12, 0, 21, 80, "咒文30%(HP)", "MaxHP+200")]
    [InlineData(5, 0, 21, 80, "咒文30%(HP)", "MaxHP+320 防禦力+7")]
    [InlineData(5, 0, 22, 150, null, null)]
    [InlineData(6, 3, 26, 150, null, null)]
    // Parts outside the groups and job types outside 0-4 have no texts.
    [InlineData(0, 0, 1, 150, null, null)]
    [InlineData(18, 0, 1, 150, null, null)]
    [InlineData(5, -1, 1, 150, null, null)]
    [InlineData(5, 5, 7, 150, null, null)]
    public void A_scroll_row_reads_by_group_job_type_id_and_level(int part, int jobType, int id, int level, string? name, string? effect)
    {
        var texts = ScrollRowTexts.For(part, jobType, id, level);
        // Name and effect are null together in these rows, so a null name stands for no result at
        // all.
        Assert.Equal(name is null ? null : (name, effect!), texts);
    }

    /// <summary>
    /// Each pair of levels straddles a boundary, and 75 and 115 already belong to the higher band.
    /// </summary>
    [Theory]
    [InlineData(74, "力量+1")]
    [InlineData(75, "力量+2")]
    [InlineData(114, "力量+2")]
    [InlineData(115, "力量+3")]
    public void Level_bands_turn_at_75_and_115(int level, string stat)
    {
        // The added space ends the number, so "+1" cannot match a longer one such as "+10".
        Assert.StartsWith(stat + " ", ScrollRowTexts.For(5, 0, 7, level)!.Value.Effect, StringComparison.Ordinal);
    }
}
