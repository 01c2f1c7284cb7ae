/*
 * Exercises the start-up helpers of GameTaskCenter: sizing tagged texts and rows, deciding whether
 * the version file must be rewritten, and reading settings, version and table files. The helpers
 * take most of their input from, and leave their results in, static members of GameDataManager and
 * Application. A test therefore sets those statics or writes the file first, makes the call, and
 * then reads the statics or the file back. The StoreFixture is created before each test case and
 * disposed after it.
 */
using Questbook.Frame;
using Questbook.Ui;
using Version = Questbook.Frame.Version;

namespace Questbook.Tests.Frame;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these tests need because they
/// change statics shared with other test classes.
/// </summary>
[Collection(StaticState.Name)]
public sealed class GameTaskCenterTests : IDisposable
{
    private readonly StoreFixture store = new();

    public void Dispose() => store.Dispose();

    /// <summary>
    /// The size is a base plus 4 times the factor, and in these rows the base is the tag's number
    /// less 12: Font28 at factor 1 gives 16 + 4 = 20, Font44 at factor 5 gives 32 + 20 = 52. The
    /// tag match is case-sensitive, so "font28" keeps its 99 just as an unknown or null tag does.
    /// </summary>
    [Theory]
    [InlineData("Font28", 1, 20)]
    [InlineData("Font32", 4, 36)]
    [InlineData("Font36", 3, 36)]
    [InlineData("Font40", 2, 36)]
    [InlineData("Font44", 5, 52)]
    [InlineData("font28", 5, 99)]
    [InlineData("Untagged", 5, 99)]
    [InlineData(null, 5, 99)]
    public void Tagged_texts_take_base_plus_four_steps_hidden_ones_too(string? tag, int factor, int expected)
    {
        GameDataManager.FontFactor = factor;
        var root = new Node("root");
        var hidden = root.Add(new Node("hidden"));
        // Hiding the parent, not the text itself, shows that the walk goes down through inactive
        // branches.
        hidden.SetActive(false);
        var text = hidden.Add(new Text("t", "x", 99, tag));
        GameTaskCenter.CheckFontSize(root);
        Assert.Equal(expected, text.FontSize);
    }

    /// <summary>
    /// Each type takes a share of the screen height and clamps it: type 1 takes 6% within 100 to
    /// 120, type 2 takes 8% within 120 to 140, type 3 takes 10% within 160 to 180. At 1600 type 1
    /// would get 96 and is raised to 100; at 1800 it gets 108 unclamped.
    /// </summary>
    [Theory]
    [InlineData(1, 1600, 100)]
    [InlineData(1, 1800, 108)]
    [InlineData(1, 2000, 120)]
    [InlineData(1, 2400, 120)]
    [InlineData(2, 1400, 120)]
    [InlineData(2, 1600, 128)]
    [InlineData(2, 2400, 140)]
    [InlineData(3, 1000, 160)]
    [InlineData(3, 1700, 170)]
    [InlineData(3, 3000, 180)]
    public void Row_heights_follow_the_screen_within_their_bounds(int type, int screenHeight, float expected)
    {
        var loop = new FrameLoop();
        // PrefabPreProcess takes no height argument, so the tick must come first to make the
        // screen height known to it.
        loop.Tick(new FrameInput { ScreenHeight = screenHeight });
        var row = new Node("row") { SizeDelta = new UiVector(35, 10) };
        GameTaskCenter.PrefabPreProcess(type, row);
        // The width goes from 35 to 0 as well; only the height comes from the table.
        Assert.Equal(new UiVector(0, expected), row.SizeDelta);
    }

    [Fact]
    public void Row_type_outside_the_table_only_sizes_texts()
    {
        GameDataManager.FontFactor = 1;
        var row = new Node("row") { SizeDelta = new UiVector(35, 10) };
        var text = row.Add(new Text("t", "", 50, "Font28"));
        // Type 0 has no row height, so the size stays at 35 by 10, yet the text still goes from 50
        // to 16 + 4 = 20.
        GameTaskCenter.PrefabPreProcess(0, row);
        Assert.Equal((new UiVector(35, 10), 20), (row.SizeDelta, text.FontSize));
    }

    /// <summary>
    /// The app versions are 9.9.9, unlike the installed 0.8.1, so a test can tell whether a value
    /// came from the server or from the installation.
    /// </summary>
    private static Version Server(int equip = 7, int pet = 1) => new()
    {
        SundayVersion = 1, EventVersion = 1, CsvAppleVersion = 1, CsvBeautyVersion = 1, CsvPetVersion = pet,
        BossInfoVersion = 1, BossCount = 28, EquipVersion = equip, AndroidVersion = "9.9.9", IosVersion = "9.9.9",
    };

    /// <summary>
    /// The installed version must be set before a LocalVersion is built, because the constructor
    /// copies it into both platform fields. The "old" cases then overwrite one or both of them with
    /// 0.8.0, and one outdated field is enough to ask for a rewrite.
    /// </summary>
    public static TheoryData<string, LocalVersion?, Version, bool> WriteCases()
    {
        Application.Version = "0.8.1";
        var same = new LocalVersion(Server());
        // An equip version of 0 asks for a rewrite even though both sides agree, so equality alone
        // does not decide.
        var zero = new LocalVersion(Server(equip: 0));
        var old = new LocalVersion(Server()) { AndroidVersion = "0.8.0", IosVersion = "0.8.0" };
        var oldIos = new LocalVersion(Server()) { IosVersion = "0.8.0" };
        return new()
        {
            { "no local file", null, Server(), true },
            { "all equal", same, Server(), false },
            { "pet changed", same, Server(pet: 2), true },
            { "equip 0 on both sides", zero, Server(equip: 0), true },
            { "older installed version", old, Server(), true },
            { "older iPhone field", oldIos, Server(), true },
        };
    }

    [Theory]
    [MemberData(nameof(WriteCases))]
    public void Version_file_is_rewritten_when_needed(string _, LocalVersion? local, Version server, bool expected)
    {
        // Set again because xUnit evaluates the case data apart from the test body, and another
        // test may have changed the static in between.
        Application.Version = "0.8.1";
        Assert.Equal(expected, GameTaskCenter.NeedWriteDataVersionFile(server, local));
    }

    [Fact]
    public void Local_version_takes_the_installed_version_not_the_servers()
    {
        Application.Version = "0.8.1";
        var local = new LocalVersion(Server());
        Assert.Equal(("0.8.1", "0.8.1", 28, 7), (local.AndroidVersion, local.IosVersion, local.BossCount, local.EquipVersion));
    }

    [Fact]
    public void First_run_writes_default_settings_and_uses_them()
    {
        // No settings file exists yet, so the read has to create it; the asserts check the statics
        // and the written file separately.
        GameTaskCenter.ReadSetting(GameDataManager.SettingPath);
        Assert.Equal((3, true), (GameDataManager.FontFactor, GameDataManager.CheckVersion));
        var file = GameDataManager.DeserializeData<LocalSetting>(GameDataManager.SettingPath);
        Assert.Equal((3, true), (file.FontFactor, file.CheckVersion));
    }

    [Fact]
    public void Saved_settings_are_taken_and_the_file_left_alone()
    {
        // Both values differ from the defaults 3 and true, so falling back to the defaults would
        // show. The bare file name has to end up at SettingPath for the read to find it.
        GameDataManager.SerializeData(new LocalSetting { FontFactor = 5, CheckVersion = false }, "Setting.json");
        var before = File.GetLastWriteTimeUtc(GameDataManager.SettingPath);
        GameTaskCenter.ReadSetting(GameDataManager.SettingPath);
        Assert.Equal((5, false), (GameDataManager.FontFactor, GameDataManager.CheckVersion));
        Assert.Equal(before, File.GetLastWriteTimeUtc(GameDataManager.SettingPath));
    }

    /// <summary>
    /// Covers an empty file, JSON that breaks off, and the valid JSON "null", which yields no
    /// object without a parse error. Each is replaced on disk by the defaults, as on a first run.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"FontFactor\": 4,")]
    [InlineData("null")]
    public void An_unreadable_settings_file_counts_as_missing(string content)
    {
        // WriteAllText does not create missing folders, so the directory has to exist first.
        Directory.CreateDirectory(GameDataManager.LocalFileDirPath);
        File.WriteAllText(GameDataManager.SettingPath, content);
        GameTaskCenter.ReadSetting(GameDataManager.SettingPath);
        Assert.Equal((3, true), (GameDataManager.FontFactor, GameDataManager.CheckVersion));
        Assert.Equal(3, GameDataManager.DeserializeData<LocalSetting>(GameDataManager.SettingPath).FontFactor);
    }

    [Fact]
    public void Local_version_missing_or_unreadable_reads_as_false_and_keeps_memory()
    {
        // The same instance must survive both failed reads, the missing file and the broken one;
        // only the successful read replaces it.
        var kept = new LocalVersion { BossCount = 1 };
        GameDataManager.LocalVer = kept;
        Assert.False(GameTaskCenter.ReadLocalVersion());
        Directory.CreateDirectory(GameDataManager.LocalFileDirPath);
        File.WriteAllText(GameDataManager.DataVersionV3Path, "{ broken");
        Assert.False(GameTaskCenter.ReadLocalVersion());
        Assert.Same(kept, GameDataManager.LocalVer);
        GameDataManager.SerializeData(new LocalVersion { BossCount = 28 }, GameDataManager.DataVersionV3Path);
        Assert.True(GameTaskCenter.ReadLocalVersion());
        Assert.Equal(28, GameDataManager.LocalVer!.BossCount);
    }

    /// <summary>
    /// Line ends may be CRLF, LF or a lone CR, and one at the very end adds no extra line: "h\rx\r"
    /// gives 2. A leading byte order mark is dropped, and an empty file gives an empty array, not
    /// null.
    /// </summary>
    [Theory]
    [InlineData("d,a,b,c,1.2\r\nx,1,2,3,4\r\ny,1,2,,4\r\nz,1,2,3,4\r\n", 4)]
    [InlineData("\uFEFFh\nx\ny", 3)]
    [InlineData("h\rx\r", 2)]
    [InlineData("", 0)]
    public void Table_lines_are_read_whole_with_any_line_end(string content, int lines)
    {
        Directory.CreateDirectory(GameDataManager.CsvDirPath);
        File.WriteAllText(GameDataManager.EventV3SundayPath, content);
        // The task is already complete on return, so the array can be checked without waiting.
        Assert.True(GameTaskCenter.ReadCsvFile(2).IsCompleted);
        Assert.Equal(lines, GameDataManager.SundayCsv!.Length);
        if (lines > 0) Assert.DoesNotContain('\uFEFF', GameDataManager.SundayCsv[0]);
    }

    [Fact]
    public void Unknown_table_type_changes_nothing_and_missing_file_fails()
    {
        Assert.True(GameTaskCenter.ReadCsvFile(9).IsCompleted);
        Assert.Null(GameDataManager.LatestCsv);
        // ThrowsAny also accepts subclasses, which matters because a missing file and a missing
        // folder raise different kinds of IOException.
        Assert.ThrowsAny<IOException>(ReadLatest);
        Assert.Null(GameDataManager.LatestCsv);
    }

    // Reads synchronously: the failure comes before any task is returned.
    private static void ReadLatest() => _ = GameTaskCenter.ReadCsvFile(1);

    [Fact]
    public void Default_links_are_neutral_placeholders_every_link_name_has_one()
    {
        Assert.All(GameTaskCenter.DefaultLinks.Values, url => Assert.StartsWith("https://example.com/", url, StringComparison.Ordinal));
        // The name is passed as the assert message, so a failure tells which link has no default.
        Assert.All(MainBasicManage.LinkNames, name => Assert.True(GameTaskCenter.DefaultLinks.ContainsKey(name), name));
    }
}
