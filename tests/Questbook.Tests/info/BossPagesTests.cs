/*
 * Drives the boss list page and the boss details page through a started scene, by clicking their
 * buttons and reading back page names, texts and queued errors. A test first writes JSON into the
 * boss folder and sets the count, then calls ShowList; OpenBoss goes on from there through a row's
 * button to the details page. Rows, Waiting, Captions and Dump turn the live nodes and the error
 * dictionary into plain values to compare. The count, the errors and the chosen boss are static
 * state, so every test starts from the same three files and an emptied error dictionary.
 */
using System.Text;
using Questbook.Frame;
using Questbook.Info;
using Questbook.Ui;

namespace Questbook.Tests.Info;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which tests that change GameDataManager
/// and BossDetailsManage depend on.
/// </summary>
[Collection(StaticState.Name)]
public sealed class BossPagesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own scene. The initializer
    /// runs before the constructor body, so start-up is over when the files are rewritten.
    /// </summary>
    private readonly InfoScene t = new();

    public BossPagesTests()
    {
        // The start-up downloaded three bare boss files; give them names.
        for (var n = 1; n <= 3; n++) WriteBoss(n, Named("首領" + n));
        // Errors left by the start-up would otherwise show up in Waiting() and break the exact
        // comparisons.
        GameDataManager.ErrorDic.Clear();
    }

    /// <summary>
    /// Also sets the static entry values back to 0, the chosen boss among them, so the next test
    /// does not inherit them.
    /// </summary>
    public void Dispose() => t.Dispose();

    private BossBasicManage List => t.Layer.BossList;

    private BossDetailsManage Details => t.Layer.BossDetails;

    private static string Folder => BossFiles.Folder;

    /// <summary>
    /// Replaces an existing file. The text is not checked, so tests can write broken JSON on
    /// purpose.
    /// </summary>
    private static void WriteBoss(int n, string json)
    {
        // Does nothing when the folder is there.
        Directory.CreateDirectory(Folder);
        File.WriteAllText(BossFiles.PathOf(n), json);
    }

    /// <summary>
    /// With two dollar signs only doubled braces interpolate, so the single ones stay JSON. The
    /// name goes in unescaped and must not hold a quote or a backslash. The result has one version
    /// with one difficulty, so the details page gets one button of each kind.
    /// </summary>
    private static string Named(string name) => $$"""{ "Name": "{{name}}", "VerList": [ { "Ver": 1, "DiffList": [ { "Diff": "普通" } ] } ] }""";

    /// <summary>
    /// Needs a loaded ServerVer. Call it before ShowList, because the rows are built when the list
    /// is shown.
    /// </summary>
    private static void SetCount(int count) => GameDataManager.ServerVer!.BossCount = count;

    /// <summary>The centre's boss-list entry.</summary>
    private void ShowList()
    {
        // The layer has to be open first: ShownPages gives an empty array while its canvas is
        // hidden.
        t.OpenCentre();
        t.Centre.SwitchScreen(1901);
        Assert.Equal(new[] { "Info_Boss_InfoOnePanel" }, t.ShownPages());
    }

    /// <summary>
    /// Copies the rows into an array, so a result taken earlier does not change when the list is
    /// rebuilt.
    /// </summary>
    private (string Name, bool Open)[] Rows() =>
        List.Rows.Select(r => (BossBasicManage.NameOf(r).Value, BossBasicManage.OpenButtonOf(r).Interactable)).ToArray();

    /// <summary>
    /// The keys of the errors queued so far. Tests compare the whole array where one error at most
    /// is expected, and use Contains where an earlier one is still queued.
    /// </summary>
    private int[] Waiting() => GameDataManager.ErrorDic.Keys.ToArray();

    [Fact]
    public void Three_bosses_list_in_order_and_each_row_opens_its_boss()
    {
        ShowList();
        Assert.Equal(new[] { ("首領1", true), ("首領2", true), ("首領3", true) }, Rows());
        Assert.False(List.EmptyText.ActiveSelf);
        // Counts all children of the content, so a placeholder row left behind would fail here
        // even if Rows() did not report it.
        Assert.Equal(BossBasicManage.FixedChildren + 3, List.BossInfo_Content.ChildCount);

        for (var n = 1; n <= 3; n++)
        {
            // Bosses count from 1 and rows from 0. The row is fetched anew in each round, because
            // coming back shows the list again and rebuilds its rows.
            Assert.True(BossBasicManage.OpenButtonOf(List.Rows.ElementAt(n - 1)).Click());
            Assert.Equal(new[] { "BossDetailsPanel" }, t.ShownPages());
            Assert.Equal(n, BossDetailsManage.Index);
            Assert.Equal("首領" + n, Details.Title.Value);
            Assert.True(Details.ReturnBtn!.Click());
            Assert.Equal(new[] { "Info_Boss_InfoOnePanel" }, t.ShownPages());
        }
        Assert.Empty(Waiting());
        // The list has been shown four times by now, once from the centre and three times by
        // returning, yet the event is logged once.
        Assert.Equal(new[] { "v0.8.0_ToBossInfo" }, t.Events());
    }

    [Fact]
    public void Rows_beyond_28_open_their_bosses()
    {
        // Adds to files 1 to 3 from the constructor. The count has to rise as well, since files
        // above it get no row.
        for (var n = 4; n <= 30; n++) WriteBoss(n, Named("首領" + n));
        SetCount(30);
        ShowList();
        Assert.Equal(30, Rows().Length);
        // Index 29 is the row of boss 30.
        Assert.Equal(("首領30", true), Rows()[29]);
        BossBasicManage.OpenButtonOf(List.Rows.Last()).Click();
        Assert.Equal((30, "首領30"), (BossDetailsManage.Index, Details.Title.Value));
        Assert.Equal(new[] { "BossDetailsPanel" }, t.ShownPages());
    }

    [Fact]
    public void Each_showing_rebuilds_one_set_of_rows_and_the_placeholders_go()
    {
        // Before the first showing the content still holds its placeholder rows beside the fixed
        // children.
        Assert.Equal(BossBasicManage.FixedChildren + BossBasicManage.PlaceholderRows, List.BossInfo_Content.ChildCount);
        ShowList();
        List.ReturnBtn!.Click();
        // Renamed while the list is hidden: the next showing must read the file again to have the
        // new name.
        WriteBoss(2, Named("改名"));
        t.Centre.SwitchScreen(1901);
        Assert.Equal(new[] { ("首領1", true), ("改名", true), ("首領3", true) }, Rows());
        BossBasicManage.OpenButtonOf(List.Rows.First()).Click();
        // Leaves the details page by the back key this time. Rows added to the old ones instead of
        // replacing them would make six.
        t.Tick(back: true);
        Assert.Equal(3, Rows().Length);
    }

    /// <summary>
    /// Three ways to make file 2 unreadable: JSON that breaks off, a text where the version number
    /// belongs, and null, which stands for a deleted file.
    /// </summary>
    [Theory]
    [InlineData("""{ "Name": "壞", """)]
    [InlineData("""{ "Name": "壞", "VerList": [ { "Ver": "一" } ] }""")]
    [InlineData(null)]
    public void A_broken_or_missing_file_gives_an_unavailable_row_and_the_list_goes_on(string? file)
    {
        if (file is null) File.Delete(BossFiles.PathOf(2));
        else WriteBoss(2, file);
        ShowList();
        // The broken boss keeps its place in the list, so the third row still belongs to boss 3.
        Assert.Equal(new[] { ("首領1", true), ("第2號Boss資料無法讀取", false), ("首領3", true) }, Rows());
        // Click returns false on a button that is not interactable.
        Assert.False(BossBasicManage.OpenButtonOf(List.Rows.ElementAt(1)).Click());

        // Calls the page directly, past the disabled button: the opening must be refused here too,
        // with an error queued and the list still shown.
        List.SwitchScreen(4);
        Assert.Equal(new[] { ErrorKey.BossFileMissing }, Waiting());
        Assert.Equal(new[] { "Info_Boss_InfoOnePanel" }, t.ShownPages());
    }

    [Fact]
    public void Files_beyond_the_count_and_stray_files_are_ignored()
    {
        // The count is 3 after start-up, so a readable file 4 gets no row.
        WriteBoss(4, Named("舊的"));
        // Neither a number with a leading zero nor a text file may add a row or change a name.
        File.WriteAllText(Path.Combine(Folder, "04.json"), Named("零開頭"));
        File.WriteAllText(Path.Combine(Folder, "notes.txt"), "x");
        ShowList();
        Assert.Equal(new[] { "首領1", "首領2", "首領3" }, Rows().Select(r => r.Name));
    }

    [Fact]
    public void Opening_a_boss_beyond_the_count_queues_186_and_keeps_the_list()
    {
        // Three files are in the folder, so it is the count that ends the list after two rows.
        SetCount(2);
        ShowList();
        Assert.Equal(2, Rows().Length);
        List.SwitchScreen(5);
        Assert.Equal(new[] { ErrorKey.BossFileMissing }, Waiting());
        Assert.Equal(ErrorText.BossFileMissing, GameDataManager.ErrorDic[ErrorKey.BossFileMissing]);
        // The error waits in the dictionary without a request to pop it up.
        Assert.False(GameDataManager.NeedPopError);
        Assert.Equal(new[] { "Info_Boss_InfoOnePanel" }, t.ShownPages());
        // Still the 0 that InfoScene set at the start: a refused opening chooses no boss.
        Assert.Equal(0, BossDetailsManage.Index);
    }

    /// <summary>
    /// The first value picks the steps in the test below, so its wording must match the comparisons
    /// there. The second is the line expected on the page.
    /// </summary>
    public static TheoryData<string, string> EmptyFolders() => new()
    {
        { "no folder", BossBasicManage.NoFolderLine },
        { "empty folder", BossBasicManage.NoFilesLine },
        { "only stray files", BossBasicManage.NoFilesLine },
        { "count 0", BossBasicManage.CountZeroLine },
    };

    [Theory]
    [MemberData(nameof(EmptyFolders))]
    public void An_empty_list_says_why_and_queues_106(string situation, string line)
    {
        // Removes the constructor's three files too. Except in the count 0 case the count stays 3,
        // and the list must then be empty with a reason, not hold three unavailable rows.
        Directory.Delete(Folder, recursive: true);
        if (situation != "no folder") Directory.CreateDirectory(Folder);
        if (situation == "only stray files") File.WriteAllText(Path.Combine(Folder, "x.json"), "{}");
        if (situation == "count 0")
        {
            // A readable file is present here, so the count of 0 alone must empty the list.
            WriteBoss(1, Named("甲"));
            SetCount(0);
        }
        ShowList();

        Assert.Empty(Rows());
        Assert.True(List.EmptyText.ActiveSelf);
        Assert.Equal(line, List.EmptyText.Value);
        Assert.Equal(new[] { ErrorKey.NoBossInfo }, Waiting());
        Assert.Equal(ErrorText.NoBossInfo, GameDataManager.ErrorDic[ErrorKey.NoBossInfo]);
        Assert.False(GameDataManager.NeedPopError);

        List.SwitchScreen(3);
        Assert.Equal(new[] { "Info_Boss_InfoOnePanel" }, t.ShownPages());
        // The error from showing the empty list is still queued, hence Contains. A missing folder
        // has its own key; in the other situations the missing file is reported.
        Assert.Contains(situation == "no folder" ? ErrorKey.BossFolderMissing : ErrorKey.BossFileMissing, Waiting());
    }

    /// <summary>
    /// File 5 exists in each case, so a source that was passed over by mistake shows in the number
    /// of rows: 2 from the server, 1 from the local copy, 5 from the files.
    /// </summary>
    [Theory]
    [InlineData("server", 2)]
    [InlineData("local file", 1)]
    [InlineData("files only", 5)]
    public void The_count_comes_from_the_server_else_the_local_copy_else_the_highest_file(string source, int rows)
    {
        WriteBoss(5, Named("首領5"));
        GameDataManager.ServerVer!.BossCount = 2;
        if (source != "server")
        {
            GameDataManager.ServerVer = null;
            // Both loaded versions have to go before the copy on disk, or without it the files,
            // can decide the count.
            GameDataManager.LocalVer = null;
            if (source == "local file") File.WriteAllText(GameDataManager.DataVersionV3Path, """{ "BossCount": 1 }""");
            else File.Delete(GameDataManager.DataVersionV3Path);
        }
        ShowList();
        Assert.Equal(rows, Rows().Length);
        // The highest number counts, not the number of files: 1, 2, 3 and 5 give five rows, and
        // the gap at 4 becomes an unavailable one.
        if (source == "files only") Assert.Equal(("第4號Boss資料無法讀取", false), Rows()[3]);
    }

    [Fact]
    public void The_list_returns_to_the_centre_and_has_a_help_panel()
    {
        ShowList();
        // Code 1 opens the help panel and 2 closes it. It is closed before the back key is tried,
        // which then leads to the centre.
        List.SwitchScreen(1);
        Assert.True(List.AdvancePanel!.ActiveSelf);
        List.SwitchScreen(2);
        Assert.False(List.AdvancePanel.ActiveSelf);
        t.Tick(back: true);
        Assert.Equal(new[] { "InformationBasicPanel" }, t.ShownPages());
    }

    // A boss whose first version has two difficulties, the second version one: between them a
    // stage with one part and one with three, notes at every level, -1 and 0, empty lists.
    private const string Fixture = """
        {
          "Name": "<b>測試首領</b>",
          "VerList": [
            {
              "Ver": 238,
              "DiffList": [
                {
                  "PreQuestList": [], "Diff": "普通", "EnterLV": 100, "Meso": "約 50萬", "Mile": 0, "RespawnLimit": -1,
                  "TimeLimit": "30分鐘", "EnterLimit": "每日1次", "DropList": [],
                  "StageList": [
                    { "MapReq": "無", "PartList": [ { "PartName": "本體", "LV": 100, "HP": "10億", "PDef": "30%", "MDef": "30%", "A2": "0", "NoteList": ["不顯示的部位備註"] } ], "NoteList": [] }
                  ],
                  "NoteList": []
                },
                {
                  "PreQuestList": ["任務一", "任務二"], "Diff": "困難", "EnterLV": 190, "Meso": "約 900萬", "Mile": 20, "RespawnLimit": 0,
                  "TimeLimit": "15分鐘", "EnterLimit": "每週1次", "DropList": ["戒指", "結晶"],
                  "StageList": [
                    { "MapReq": "入口", "PartList": [
                      { "PartName": "左手", "LV": 190, "HP": "100億", "PDef": "100%", "MDef": "100%", "A2": "50", "NoteList": [] },
                      { "PartName": "右手", "LV": 190, "HP": "100億", "PDef": "100%", "MDef": "100%", "A2": "50", "NoteList": [] },
                      { "PartName": "本體", "LV": 195, "HP": "300億", "PDef": "300%", "MDef": "300%", "A2": "80", "NoteList": [] } ],
                      "NoteList": ["先打雙手"] },
                    { "MapReq": "深處", "PartList": [], "NoteList": [] }
                  ],
                  "NoteList": ["需要組隊", "注意倒數"]
                }
              ],
              "NoteList": ["不顯示的版本備註"]
            },
            { "Ver": 250, "DiffList": [ { "Diff": "簡單", "EnterLV": 50 } ], "NoteList": [] },
            { "Ver": 260, "DiffList": [], "NoteList": [] }
          ],
          "NoteList": ["不顯示的首領備註"]
        }
        """;

    // The first difficulty: -1, empty lists, one part without its heading.
    private const string NormalCard = """
            V238 - 普通
              前置任務
              無前置任務
              入場資訊
                入場等級
                100
                里程
                0
                重生次數
                無限制
                時間限制
                30分鐘
                入場限制
                每日1次
                楓幣
                約 50萬
              掉落物
              無掉落物
              階段資訊
                階段1
                  地圖條件
                  無
                    名稱
                    本體
                    等級
                    100
                    HP
                    10億
                    物理防禦率
                    30%
                    魔法防禦率
                    30%
                    狀態異常抗性
                    0

        """;

    // The second: three parts with headings, stage notes after the parts, difficulty notes at the end.
    private const string HardCard = """
            V238 - 困難
              前置任務
              任務一
              任務二
              入場資訊
                入場等級
                190
                里程
                20
                重生次數
                0
                時間限制
                15分鐘
                入場限制
                每週1次
                楓幣
                約 900萬
              掉落物
              戒指
              結晶
              階段資訊
                階段1
                  地圖條件
                  入口
                  部位1
                    名稱
                    左手
                    等級
                    190
                    HP
                    100億
                    物理防禦率
                    100%
                    魔法防禦率
                    100%
                    狀態異常抗性
                    50
                  部位2
                    名稱
                    右手
                    等級
                    190
                    HP
                    100億
                    物理防禦率
                    100%
                    魔法防禦率
                    100%
                    狀態異常抗性
                    50
                  部位3
                    名稱
                    本體
                    等級
                    195
                    HP
                    300億
                    物理防禦率
                    300%
                    魔法防禦率
                    300%
                    狀態異常抗性
                    80
                  階段備註
                先打雙手
                階段2
                  地圖條件
                  深處
              難度備註
            需要組隊
            注意倒數

        """;

    /// <summary>
    /// Takes a boss number from 1. File n must be readable before the call, or its row button is
    /// disabled and the click fails.
    /// </summary>
    private void OpenBoss(int n)
    {
        ShowList();
        Assert.True(BossBasicManage.OpenButtonOf(List.Rows.ElementAt(n - 1)).Click());
        Assert.Equal(new[] { "BossDetailsPanel" }, t.ShownPages());
    }

    /// <summary>
    /// Skips children that are not buttons; each button must have a caption.
    /// </summary>
    private static string[] Captions(Node buttons) => buttons.Children.OfType<Button>().Select(b => b.Caption!.Value).ToArray();

    /// <summary>The shown texts of a tree, one a line, indented by depth; hidden parts are left out.</summary>
    private static string Dump(Node root)
    {
        var sb = new StringBuilder();
        void Walk(Node n, int depth)
        {
            // Returns before the children, so a hidden node takes its whole subtree out of the
            // dump.
            if (!n.ActiveSelf) return;
            // Depth counts every node, not just texts. A card's heading is a child of the card's
            // first child, so it has depth 2 and four spaces. A line break inside a text is
            // written as \n to keep one text on one line, and the closing line break is why the
            // expected cards end with an empty line.
            if (n is Text text) sb.Append(' ', depth * 2).Append(text.Value.Replace("\n", "\\n")).Append('\n');
            foreach (var c in n.Children) Walk(c, depth + 1);
        }
        Walk(root, 0);
        return sb.ToString();
    }

    [Fact]
    public void The_card_of_a_difficulty_as_it_reads()
    {
        // Written before the list is shown, so the row and the details page read the same file.
        WriteBoss(1, Fixture);
        OpenBoss(1);
        Assert.Equal("<b>測試首領</b>", Details.Title.Value);
        // With rich text off, the tags in the name are shown as plain characters.
        Assert.False(Details.Title.RichText);
        Assert.Equal(new[] { "V238", "V250", "V260" }, Captions(Details.Version_Trans));
        // No version is chosen on opening, so difficulties and card wait for a click.
        Assert.Empty(Captions(Details.Diff_Trans));
        Assert.Null(Details.Card);

        Details.Version_Trans.GetChild<Button>(0).Click();
        Assert.Equal(new[] { "普通", "困難" }, Captions(Details.Diff_Trans));
        Details.Diff_Trans.GetChild<Button>(0).Click();
        // A raw string takes the line ends of its source file, so \r is removed for checkouts with
        // Windows line ends.
        Assert.Equal(NormalCard.Replace("\r", ""), Dump(Details.Card!));

        Details.Diff_Trans.GetChild<Button>(1).Click();
        // Both positions count from 0: first version, second difficulty.
        Assert.Equal((0, 1), (Details.Current_Ver, Details.Current_Diff));
        Assert.Equal(2, Details.Diff_Parent_Content.ChildCount);
        Assert.Equal(HardCard.Replace("\r", ""), Dump(Details.Card!));
        // The fixture marks its boss, version and part notes with this word. Only stage and
        // difficulty notes reach the page.
        Assert.DoesNotContain("不顯示", Dump(Details.Page));
        // Assert.All passes on an empty set, but the comparison with HardCard has already proved
        // that these texts are there.
        Assert.All(Details.Card!.Find<Text>().Where(x => x.Value is "任務一" or "左手" or "300億"), x => Assert.False(x.RichText));

        // Another version: its difficulties, and the card goes.
        Details.Version_Trans.GetChild<Button>(1).Click();
        Assert.Equal(new[] { "簡單" }, Captions(Details.Diff_Trans));
        Assert.Null(Details.Card);
        Details.Diff_Trans.GetChild<Button>(0).Click();
        // The fixture gives this difficulty just a name and a level, so a card must also build
        // from empty values.
        Assert.Contains("V250 - 簡單", Dump(Details.Card!));

        // A version without difficulties has a button and lists none.
        Details.Version_Trans.GetChild<Button>(2).Click();
        Assert.Empty(Captions(Details.Diff_Trans));
        Assert.Null(Details.Card);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("malformed")]
    [InlineData("index 0")]
    public void A_failed_read_shows_the_unavailable_texts_instead_of_the_previous_boss(string failure)
    {
        // A readable boss is opened up to its card first, so anything left over from it would be
        // seen after the failed read.
        OpenBoss(1);
        Assert.Equal("首領1", Details.Title.Value);
        Details.Version_Trans.GetChild<Button>(0).Click();
        Details.Diff_Trans.GetChild<Button>(0).Click();
        Details.ReturnBtn!.Click();

        // "index 0" has no case: the file stays readable and only the number is wrong.
        switch (failure)
        {
            case "missing": File.Delete(BossFiles.PathOf(1)); break;
            case "malformed": WriteBoss(1, """{ "Name": "壞", "VerList": [ { "Ver": [] } ] }"""); break;
        }
        // The pages are switched by hand, because the list refuses to open a boss it cannot read.
        // The number must be set before the page becomes active, since that is when it reads the
        // file.
        BossDetailsManage.SetEnter(failure == "index 0" ? 0 : 1);
        List.Page.SetActive(false);
        Details.Page.SetActive(true);

        Assert.False(Details.ReadSuc);
        Assert.Equal(BossDetailsManage.UnavailableTitle, Details.Title.Value);
        Assert.True(Details.UnavailableText.ActiveSelf);
        Assert.Equal("此Boss資料缺失或格式錯誤，\n請連接網路進行更新。", Details.UnavailableText.Value);
        Assert.Equal(0, Details.Version_Trans.ChildCount);
        Assert.Equal(0, Details.Diff_Trans.ChildCount);
        Assert.Null(Details.Card);
        Assert.Empty(Details.BossInfo.VerList);
        // The failure is told on the page itself and queues no error.
        Assert.Empty(Waiting());
    }

    [Fact]
    public void A_new_showing_reads_the_file_again_and_clears_the_card()
    {
        OpenBoss(2);
        Details.Version_Trans.GetChild<Button>(0).Click();
        Details.Diff_Trans.GetChild<Button>(0).Click();
        Assert.NotNull(Details.Card);
        t.Tick(back: true);
        Assert.Equal(new[] { "Info_Boss_InfoOnePanel" }, t.ShownPages());

        // Written after the list was shown again, so the row still has the old name; the details
        // page must take its content from the file, not from the row.
        WriteBoss(2, Fixture);
        BossBasicManage.OpenButtonOf(List.Rows.ElementAt(1)).Click();
        Assert.True(Details.ReadSuc);
        Assert.False(Details.UnavailableText.ActiveSelf);
        Assert.Equal("<b>測試首領</b>", Details.Title.Value);
        // Three versions instead of the one in the previous file prove that the old buttons were
        // replaced.
        Assert.Equal(3, Details.Version_Trans.ChildCount);
        Assert.Equal(0, Details.Diff_Trans.ChildCount);
        Assert.Null(Details.Card);
        Assert.Equal((0, 0), (Details.Current_Ver, Details.Current_Diff));
    }

    /// <summary>
    /// Goes through the buttons instead of switch codes, so their wiring is tested too.
    /// </summary>
    [Fact]
    public void The_details_help_panel_opens_and_closes_by_its_buttons()
    {
        OpenBoss(1);
        Assert.True(Details.AdvanceBtn!.Click());
        Assert.True(Details.AdvancePanel!.ActiveSelf);
        Assert.True(Details.AdvanceReturnBtn!.Click());
        Assert.False(Details.AdvancePanel.ActiveSelf);
    }

    [Fact]
    public void Every_sample_boss_builds_a_card_for_each_version_and_difficulty()
    {
        var samples = Directory.GetFiles(Path.Combine(RepositoryRoot(), "data", "cloud", "storage", "BossInfo"), "*.json");
        // A new sample file means changing 28 here, in SetCount, in the loop and in the last
        // check.
        Assert.Equal(28, samples.Length);
        // Overwrites the constructor's files 1 to 3; the folder exists because the constructor
        // made it.
        foreach (var file in samples) File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)), overwrite: true);
        SetCount(28);
        ShowList();
        Assert.All(Rows(), r => Assert.True(r.Open, r.Name));

        var cards = 0;
        for (var n = 1; n <= 28; n++)
        {
            BossBasicManage.OpenButtonOf(List.Rows.ElementAt(n - 1)).Click();
            Assert.True(Details.ReadSuc, "boss " + n);
            Assert.NotEqual("", Details.Title.Value);
            var versions = Details.Version_Trans.Children.OfType<Button>().ToArray();
            Assert.NotEmpty(versions);
            foreach (var v in versions)
            {
                v.Click();
                // Copied to an array, so the clicks in the loop cannot disturb the enumeration.
                // The buttons are read after v.Click(), which fills in the difficulties of that
                // version.
                foreach (var d in Details.Diff_Trans.Children.OfType<Button>().ToArray())
                {
                    d.Click();
                    // The card's heading joins the two captions, as in "V238 - 普通".
                    Assert.Equal(v.Caption!.Value + " - " + d.Caption!.Value, Details.Card!.GetChild(0).GetChild<Text>(0).Value);
                    cards++;
                }
            }
            // Back to the list, whose buttons the next round needs.
            Details.ReturnBtn!.Click();
        }
        // A lower bound, since the samples decide how many versions and difficulties there are.
        Assert.True(cards >= 28);
        Assert.Empty(Waiting());
    }

    /// <summary>
    /// Climbs from the test's output folder until a folder holds Questbook.slnx. Parent is null at
    /// the drive root, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Questbook.slnx"))) return folder.FullName;
        throw new DirectoryNotFoundException("no Questbook.slnx above " + AppContext.BaseDirectory);
    }
}
