/*
 * Checks the text rules beneath the history pages: how a table line is split into columns, names,
 * rates and a year, in which order records come, and which later years are offered. It also fixes
 * the list of Sunday bonus types and the parsing of their numbers, on which the Sunday statistics
 * depend. The functions are static and get their input as arguments, so no app is started.
 */
using Questbook.Info;

namespace Questbook.Tests.Events;

public sealed class EventTableTests
{
    /// <summary>
    /// The year is whatever stands before the first hyphen, number or not: "20-21-01" gives "20"
    /// and the header gives 日期. Quotes have no special meaning, and a lone "." gives two empty
    /// names.
    /// </summary>
    [Theory]
    // line → columns | names of column 1 | rates of column 2 | year
    [InlineData("2021-03-03,甲.乙.丙,1%&2%&3%,x", "2021-03-03/甲.乙.丙/1%&2%&3%/x", "甲|乙|丙", "1%|2%|3%", "2021")]
    [InlineData("2021-whatever,甲,,", "2021-whatever/甲//", "甲", "", "2021")]
    [InlineData("2021,a\"b\",1.5%", "2021/a\"b\"/1.5%", "a\"b\"", "1.5%", "2021")]
    [InlineData("20-21-01,.,&", "20-21-01/./&", "|", "|", "20")]
    [InlineData("日期,a", "日期/a", "a", "", "日期")]
    [InlineData("", "", "", "", "")]
    public void Lines_split_at_commas_names_at_dots_rates_at_ampersands(string line, string columns, string names, string rates, string year)
    {
        var c = EventTable.Columns(line);
        Assert.Equal(columns, string.Join("/", c));
        // A line may lack columns 1 and 2, so the length is tested before indexing; an absent
        // column and an empty one both show as "".
        Assert.Equal(names, c.Length > 1 ? string.Join("|", EventTable.Names(c[1])) : "");
        Assert.Equal(rates, c.Length > 2 ? string.Join("|", EventTable.Rates(c[2])) : "");
        Assert.Equal(year, EventTable.Year(c[0]));
    }

    /// <summary>
    /// The index is the position in the table with the header at 0, so it can name the line in a
    /// warning. Order follows position, not dates.
    /// </summary>
    [Theory]
    [InlineData(new[] { "header" }, "")]
    [InlineData(new[] { "header", "a" }, "1:a")]
    [InlineData(new[] { "header", "a", "b", "c" }, "3:c 2:b 1:a")]
    [InlineData(new string[0], "")]
    public void Records_come_newest_first_and_the_header_never(string[] lines, string expected)
    {
        Assert.Equal(expected, string.Join(" ", EventTable.NewestFirst(lines).Select(r => r.Index + ":" + r.Line)));
        // A table that is not loaded is null and must give no records instead of throwing.
        Assert.Empty(EventTable.NewestFirst(null));
    }

    [Fact]
    public void Later_years_are_offered_once_in_ascending_order()
    {
        // 2023 itself is excluded because the limit is exclusive. "2025x", "note" and "20277" are
        // not four-digit years, while a bare "2028" counts without a hyphen. 2026 occurs twice and
        // is offered once, and 2024 comes first although its line is later.
        string[] lines = { "2026-01-01,x", "2019-01-01,a", "2026-05-05,b", "2024-12-31,c", "2025x-01-01,d", "note", "20277-1-1,e", "2023-01-01,f", "2028" };
        Assert.Equal(new[] { "2024", "2026", "2028" }, EventTable.YearsAfter(lines, 2023));
        Assert.Empty(EventTable.YearsAfter(null, 2023));
    }

    [Fact]
    public void FullList_names_the_33_Sunday_bonus_types()
    {
        // The position is the type number found in the table, so inserting or moving a name would
        // relabel the types after it. Entry 0 is empty.
        string[] expected =
        {
            "",
            "角色內在潛能重新設定費用5折",
            "裝備潛能鑑定與重新設定費用5折",
            "星力10星(含)以下強化成功時1+1",
            "星力5/10/15星時，強化成功率100%",
            "使用楓幣強化星力時，費用7折",
            "咒文的痕跡強化活動",
            "地圖輪經驗值2倍",
            "地圖輪持續時間2倍",
            "怪物收藏登錄機率2倍",
            "燃燒地圖最大15階段/恢復速度提升/維持時間增加",
            "配發驚奇的怪物收藏蛋3個",
            "波羅和普里托的賞金獵人經驗值2倍",
            "烈焰戰狼經驗值2倍",
            "每99連擊追加產生Combo珠子",
            "Combo珠子經驗值獲得量追加300%",
            "地圖怪物掉落的名譽勳章名聲值獲得量5倍",
            "狩獵召喚的菁英怪物數量增加為2隻",
            "戰地聯盟每日任務的硬幣配發量7倍",
            "怪物公園通關經驗值追加50%",
            "怪物公園成長的星期天箱子配發量2倍",
            "烏勒斯入場次數2倍",
            "烏勒斯全天楓幣獎勵2倍",
            "每在線1小時配發" + '"' + "髮型箱" + '"' + "1個",
            "每在線1小時配發" + '"' + "造型箱" + '"' + "1個",
            "每在線1小時配發" + '"' + "特別星期天楓之谷寵物箱子" + '"' + "1個",
            "每使用5個強力/永遠的輪迴星火時，追加配發1個",
            "奧術之河每日任務獎勵2倍",
            "格蘭蒂斯每日任務獎勵2倍",
            "配發可選擇的祕法符文",
            "配發可選擇的真實符文",
            "突發任務可完成次數/經驗值3倍及發動間隔減少50%",
            "Boss隊伍組隊Buff增加",
        };
        Assert.Equal(expected, SundayBuffType.Names);
        // Exactly types 23 to 25 carry a pair of quotation marks inside the name.
        Assert.Equal(new[] { 23, 24, 25 }, Enumerable.Range(0, 33).Where(t => SundayBuffType.Names[t].Count(c => c == '"') == 2));
        // Range(1, 32) gives 1 to 32. Taking out 28 and 30 leaves the 30 rows that the statistics
        // show.
        Assert.Equal(Enumerable.Range(1, 32).Except(new[] { 28, 30 }), SundayBuffType.Listed);
    }

    /// <summary>
    /// The numbers are in column 4, and parsing stops after the third, so the "x" in "0.100.7.99.x"
    /// does no harm. Fewer than three numbers, a sign, a space, a value above 100 or one too large
    /// for an int rejects the line.
    /// </summary>
    [Theory]
    [InlineData("d,a,b,c,5.7.23", "5 7 23")]
    [InlineData("d,a,b,c,0.100.7.99.x", "0 100 7")]
    [InlineData("d,a,b,c,5.5.5,extra", "5 5 5")]
    [InlineData("d,a,b,c,5.7", null)]
    [InlineData("d,a,b,c,5.x.23", null)]
    [InlineData("d,a,b,c,5.7.101", null)]
    [InlineData("d,a,b,c,-1.2.3", null)]
    [InlineData("d,a,b,c,+1.2.3", null)]
    [InlineData("d,a,b,c, 1.2.3", null)]
    [InlineData("d,a,b,c,", null)]
    [InlineData("d,a,b,5.7.23", null)]
    [InlineData("d,a,b,c,99999999999.1.2", null)]
    public void Sunday_bonus_numbers_are_three_whole_numbers_from_0_to_100(string line, string? expected)
    {
        // The caller supplies the buffer of three, and it is read only when the method reports
        // success.
        Span<int> types = stackalloc int[3];
        var ok = EventSundayManage.TryReadTypes(line, types);
        Assert.Equal(expected, ok ? $"{types[0]} {types[1]} {types[2]}" : null);
    }
}
