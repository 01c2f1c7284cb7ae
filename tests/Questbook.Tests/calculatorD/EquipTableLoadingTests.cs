/*
 * Checks how calculator D's page turns a folder of CSV tables into a grid of raw lines, indexed by
 * part and then by position from 1, and into the items it offers. Tests write their files first
 * and then open the page, since opening is what reads them; a later refresh reads a changed folder
 * again. The number in a file name decides the load order, while the first data line decides the
 * grid row. Trouble shows up as a log warning or a queued error message, which the tests watch
 * beside the grid.
 */
using Questbook.Calculators;
using Questbook.Frame;
using Questbook.Platform;
using static Questbook.Tests.CalculatorD.EquipTypeDFixture;

namespace Questbook.Tests.CalculatorD;

/// <summary>
/// The queued messages live in a static dictionary on GameDataManager, so these tests must not run
/// beside others that use it.
/// </summary>
[Collection(StaticState.Name)]
public sealed class EquipTableLoadingTests : IDisposable
{
    private readonly EquipTypeDFixture t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Looks the grid up on each use, so a check after a refresh sees the grid the page holds then.
    /// </summary>
    private string?[,] Grid => t.Page.OriginData!;

    /// <summary>
    /// The count must be exactly 19: one file fewer and one file more both queue the message.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(18, true)]
    [InlineData(20, true)]
    [InlineData(0, true)]
    public void The_set_count_decides_message_401_which_waits(int files, bool queued)
    {
        if (files > 0) t.WriteTableSet(files);
        t.Open();
        Assert.Equal(queued, GameDataManager.ErrorDic.ContainsKey(ErrorKey.EquipTablesIncomplete));
        if (queued) Assert.Equal("當前裝備資訊不完整，\n需要重新下載。", GameDataManager.ErrorDic[ErrorKey.EquipTablesIncomplete]);
        // The message is queued but not yet asked to pop up.
        Assert.False(GameDataManager.NeedPopError);
        // Every file present is loaded, whatever the count.
        foreach (var n in GameTaskCenter.EquipFileNumbers.Take(files)) Assert.Equal(Line("物品" + n, n + ".0.0.100.0.0.1.1.5"), Grid[n, 1]);
    }

    /// <summary>
    /// The page has to open without an exception: the first cell of each of the 30 parts is empty,
    /// and the item dropdown holds its prompt alone.
    /// </summary>
    [Fact]
    public void A_missing_folder_loads_nothing_and_the_page_still_works()
    {
        t.Open();
        Assert.True(GameDataManager.ErrorDic.ContainsKey(ErrorKey.EquipTablesIncomplete));
        Assert.All(Enumerable.Range(0, 30), p => Assert.Null(Grid[p, 1]));
        Assert.Empty(t.ChoosePart(101, 6));
        Assert.Equal(["選擇裝備"], t.Page.EquipDropdown.Options);
    }

    /// <summary>
    /// The file is named 7 but its first data line starts with part 4, so both lines land in row 4
    /// and row 7 stays empty.
    /// </summary>
    [Fact]
    public void The_part_comes_from_the_first_data_line_not_the_file_name()
    {
        t.WriteTable("7.csv", Line("劍", "4.1.0.150.0.0.1.1.8"), Line("斧", "4.3.0.150.0.0.1.1.8"));
        t.Open();
        Assert.Equal(Line("劍", "4.1.0.150.0.0.1.1.8"), Grid[4, 1]);
        Assert.Equal(Line("斧", "4.3.0.150.0.0.1.1.8"), Grid[4, 2]);
        Assert.Null(Grid[7, 1]);
        // Cell 0 is left unused; lines are stored from cell 1.
        Assert.Null(Grid[4, 0]);
    }

    /// <summary>
    /// The second column holds nine numbers, and the other eleven of the twenty read as 0. The
    /// "3.x" would fail as a number list, so a clean result shows that its column is not parsed.
    /// </summary>
    [Fact]
    public void A_line_reads_as_listed_with_missing_entries_zero_and_columns_2_3_and_extra_ignored()
    {
        t.WriteFile("6.csv", "header, with, commas and 非數字\n帽子,6.0.0.100.0.0.1.1.7,3.x,,0.0.0.0.0.0.0,extra,more\n");
        t.Open();
        t.ChooseItem(101, 6);
        Assert.Equal([6, 0, 0, 100, 0, 0, 1, 1, 7, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], t.Page.EquipInfo);
        Assert.Equal(new int[20], t.Page.EquipBasic);
        Assert.Equal("帽子", t.Page.EquipName);
    }

    [Theory]
    [InlineData("\r\n")]
    [InlineData("\n")]
    [InlineData("\r")]
    public void Lines_end_at_CR_LF_LF_or_CR(string end)
    {
        var lines = new[] { Header, Line("甲", "1.0.0.100.0.0.1.1.1", "1.0.0.0.0.0.0"), Line("乙", "1.0.0.100.0.0.1.1.1", "2.0.0.0.0.0.0") };
        t.WriteFile("1.csv", string.Join(end, lines) + end);
        t.Open();
        Assert.Equal(lines[1], Grid[1, 1]);
        Assert.Equal(lines[2], Grid[1, 2]);
        // The line end after the last line must not count as one more line.
        Assert.Null(Grid[1, 3]);
    }

    [Fact]
    public void A_byte_order_mark_does_not_hide_the_header()
    {
        t.WriteFile("1.csv", "\uFEFF" + Header + "\n" + Line("甲", "1.0.0.100.0.0.1.1.1") + "\n");
        t.Open();
        Assert.Equal(Line("甲", "1.0.0.100.0.0.1.1.1"), Grid[1, 1]);
    }

    public static TheoryData<string, string[], string[]> BadInput => new()
    {
        // Files: name and content; expected row 5 after loading, with the warnings that must name file and line.
        { "part not an integer", ["5.csv", Header + "\n" + Line("甲", "x.0.0.100") + "\n"], ["5.csv"] },
        { "part 30", ["5.csv", Header + "\n" + Line("甲", "30.0.0.100") + "\n"], ["5.csv"] },
        { "part -1", ["5.csv", Header + "\n" + Line("甲", "-1.0.0.100") + "\n"], ["5.csv"] },
        { "header only", ["5.csv", Header + "\n"], ["5.csv"] },
        { "short line", ["5.csv", Header + "\n" + Line("甲", "5.0.0.100") + "\n乙,5.0.0.100,x,y\n" + Line("丙", "5.0.0.100") + "\n"], ["5.csv", "line 2"] },
        { "not an integer", ["5.csv", Header + "\n" + Line("甲", "5.0.0.100") + "\n" + Line("乙", "5.0.0.1a0") + "\n" + Line("丙", "5.0.0.100", "1.2..3") + "\n"], ["line 2", "line 3"] },
        { "too many entries", ["5.csv", Header + "\n" + Line("甲", "5" + string.Concat(Enumerable.Repeat(".0", 20))) + "\n" + Line("乙", "5.0.0.100") + "\n" + Line("丙", "5.0.0.100", string.Join(".", new int[21])) + "\n"], ["line 1", "line 3"] },
        { "empty line", ["5.csv", Header + "\n" + Line("甲", "5.0.0.100") + "\n\n" + Line("乙", "5.0.0.100") + "\n"], ["line 2"] },
    };

    /// <summary>
    /// An unusable part rejects the whole file, while a bad line is skipped on its own. That holds
    /// for the first data line too: with too many entries it is dropped, yet the lines after it are
    /// still read.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_files_and_lines_are_skipped_with_a_warning_and_good_lines_pack_from_cell_1(string caseName, string[] file, string[] warned)
    {
        Assert.NotEmpty(caseName);
        t.WriteFile(file[0], file[1]);
        var warnings = new List<string>();
        // The listener is removed as soon as the page has opened, so the list holds the warnings
        // of this load.
        using (Log.Listen((level, m) => { if (level == LogLevel.Warning) warnings.Add(m); }))
            t.Open();
        // The expected lines are picked with EquipTableLine's own parser, so this test checks
        // skipping and packing, not whether the parser judges a line rightly.
        var good = file[1].Split('\n').Skip(1).Where(l => EquipTableLine.TryParse(l, out _, out _)).ToArray();
        // Reading stops at the first empty cell, so a gap left by a skipped line would cut the row
        // short and fail the comparison.
        var row = Enumerable.Range(1, 99).Select(k => Grid[5, k]).TakeWhile(c => c is not null).ToArray();
        Assert.Equal(EquipTableLine.PartOf(file[1].Split('\n')[1]) == 5 ? good : [], row);
        Assert.NotEmpty(warnings);
        Assert.All(warned, w => Assert.Contains(warnings, m => m.Contains(w) && m.Contains(file[0])));
    }

    /// <summary>
    /// A row has 100 cells and cell 0 is unused, which leaves room for 99 lines.
    /// </summary>
    [Fact]
    public void Data_lines_past_the_99th_are_skipped()
    {
        t.WriteTable("4.csv", Enumerable.Range(1, 100).Select(i => Line("武器" + i, "4.1.0.150")).ToArray());
        var warnings = new List<string>();
        using (Log.Listen((level, m) => { if (level == LogLevel.Warning) warnings.Add(m); }))
            t.Open();
        Assert.Equal(Line("武器99", "4.1.0.150"), Grid[4, 99]);
        // Searches the whole grid, so the 100th line cannot have spilled into cell 0 or another
        // part's row.
        Assert.DoesNotContain(Enumerable.Range(0, 30).SelectMany(p => Enumerable.Range(0, 100).Select(k => Grid[p, k])), c => c == Line("武器100", "4.1.0.150"));
        Assert.Contains(warnings, m => m.Contains("4.csv") && m.Contains("100"));
        Assert.Equal(99, t.ChoosePart(101, 4).Count);
    }

    [Fact]
    public void An_empty_file_logs_and_the_later_files_still_load()
    {
        // The empty file comes first in load order, so stopping there would leave the row of the
        // third file empty.
        t.WriteFile("1.csv", "");
        t.WriteFile("2.csv", Line("口袋", "2.0.0.100"));
        t.WriteFile("3.csv", Header + "\n" + Line("墜飾", "3.0.0.100") + "\n");
        var lines = new List<string>();
        using (Log.Listen((_, m) => lines.Add(m)))
            t.Open();
        Assert.Contains("空的文件", lines);
        Assert.Equal(Line("墜飾", "3.0.0.100"), Grid[3, 1]);
        // A file whose first line is a data line loses that line as its header, as every table has one.
        Assert.Null(Grid[2, 1]);
    }

    /// <summary>
    /// The later file has five lines against eight, so a sixth cell still filled would be a remnant
    /// of the earlier file.
    /// </summary>
    [Fact]
    public void A_second_file_of_a_part_replaces_the_row_whole()
    {
        t.WriteTable("10.csv", Enumerable.Range(1, 8).Select(i => Line("早" + i, "10.0.0.100")).ToArray());
        t.WriteTable("11.csv", Enumerable.Range(1, 5).Select(i => Line("晚" + i, "10.0.0.100")).ToArray());
        t.Open();
        Assert.Equal(Enumerable.Range(1, 5).Select(i => Line("晚" + i, "10.0.0.100")), Enumerable.Range(1, 5).Select(k => Grid[10, k]));
        Assert.Null(Grid[10, 6]);
    }

    [Fact]
    public void Files_load_in_the_order_of_the_number_in_their_name()
    {
        // Ordinal order would read "10" before "9"; the later file of a part wins.
        t.WriteTable("10.csv", Line("十", "6.0.0.100"));
        t.WriteTable("9.csv", Line("九", "6.0.0.100"));
        t.WriteTable("a.csv", Line("字母", "7.0.0.100"));
        t.WriteTable("notes.txt", Line("不是表", "8.0.0.100"));
        // Names without a number come after the numbered ones, and files that are not .csv are
        // left out.
        Assert.Equal(["9.csv", "10.csv", "a.csv"], EquipTableLoader.ListFiles(t.EquipFolder).Select(f => f.Name));
        t.Open();
        Assert.Equal(Line("十", "6.0.0.100"), Grid[6, 1]);
        Assert.Null(Grid[8, 1]);
    }

    [Fact]
    public void Tables_that_arrive_after_the_first_showing_are_listed_at_the_next_one()
    {
        t.Open();
        Assert.Empty(t.ChoosePart(101, 6));
        // Emptied so that the check at the end sees a message queued by the refresh, not the one
        // from opening.
        GameDataManager.ErrorDic.Clear();

        t.WriteTable("6.csv", Line("新帽子", "6.0.0.150.0.0.1.1.7"));
        t.Page.RefreshPanel();
        Assert.Equal(["新帽子"], t.ChoosePart(101, 6));
        // One table is still not the full set, so the new read queues the message again.
        Assert.True(GameDataManager.ErrorDic.ContainsKey(ErrorKey.EquipTablesIncomplete));
    }

    /// <summary>
    /// The same array instance and no new message, though the set is still incomplete, together
    /// show that the refresh skipped the read.
    /// </summary>
    [Fact]
    public void An_unchanged_folder_is_not_read_again()
    {
        t.WriteTable("6.csv", Line("帽子", "6.0.0.150.0.0.1.1.7"));
        t.Open();
        var grid = t.Page.OriginData;
        GameDataManager.ErrorDic.Clear();
        t.Page.RefreshPanel();
        Assert.Same(grid, t.Page.OriginData);
        Assert.False(GameDataManager.ErrorDic.ContainsKey(ErrorKey.EquipTablesIncomplete));
    }

    [Fact]
    public void The_sample_tables_list_their_items()
    {
        Directory.CreateDirectory(t.EquipFolder);
        foreach (var f in Directory.GetFiles(SampleTables, "*.csv")) File.Copy(f, Path.Combine(t.EquipFolder, Path.GetFileName(f)));
        var warnings = new List<string>();
        using (Log.Listen((level, m) => { if (level == LogLevel.Warning) warnings.Add(m); }))
            t.Open();
        Assert.Empty(warnings);
        Assert.False(GameDataManager.ErrorDic.ContainsKey(ErrorKey.EquipTablesIncomplete));
        // The same part offers different items to job codes 101 and 104, so the list is filtered
        // by job.
        Assert.Contains("法弗納單手劍", t.ChoosePart(101, 4));
        Assert.DoesNotContain("法弗納單手劍", t.ChoosePart(104, 4));
        Assert.Equal(["法弗納雙刀", "航海師雙刀", "神秘之影雙刀"], t.ChoosePart(112, 21));
        var hats = t.ChoosePart(104, 6);
        Assert.Contains("魯塔比斯法師帽", hats);
        Assert.DoesNotContain("魯塔比斯戰士帽", hats);
        // The dropdown still lists the hats asked for last; the + 1 steps over its prompt.
        t.Page.EquipDropdown.Choose(hats.ToList().IndexOf("魯塔比斯法師帽") + 1);
        Assert.Equal([0, 0, 45, 45, 0, 0, 2], t.Page.EquipBasic[..7]);
    }
}
