/*
 * Supplies the render cases for the star force simulator: totals that cannot be read, a protected
 * run, a destroyed item and the ranking panel. Each starts with OpenSimulator, which seeds the
 * boards, signs an account in, opens the page through the hub and waits for its first store reads
 * to end. Cases that enhance then replace the page's Draw with a script, so that the outcomes, and
 * with them the texts checked, are the same on each run. GatedTree stands between the program and
 * its stored tree and lets a case make chosen reads fail.
 */
using Questbook.Calculators;
using Questbook.Desktop.Parts;
using Questbook.Desktop.Views.Calculators;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Tests.Frame;
using Questbook.Tests.StarForce;
using static Questbook.Calculators.StarForceOutcome;

namespace Questbook.Desktop.Tests.Render;

public static partial class RenderCases
{
    public static IEnumerable<RenderCase> StarForce()
    {
        yield return new RenderCase("StarForce.TotalsNotRead", typeof(CalEquipStarManageView), s =>
        {
            // Reads under User/ fail while all other paths go through at once, so the page must
            // show its failure note and still display the odds for star 0.
            var (app, page) = OpenSimulator(s, tree => tree.BeforeRead = path => path.StartsWith("User/", StringComparison.Ordinal) ? GatedTree.Unavailable() : Task.CompletedTask);
            return page.Page;
        })
        {
            Title = "星力強化模擬",
            Accents = [("ClickStarBtn", "AccentColor")],
            Check = r =>
            {
                RenderChecks.AssertTextShows(r, CalEquipStarManage.TotalsFailed);
                RenderChecks.AssertTextShows(r, "0星 > 1星\n成功機率: 95.0%\n失敗(維持)機率: 5.0%");
            },
        };
        yield return new RenderCase("StarForce.Protected17", typeof(CalEquipStarManageView), s =>
        {
            var (_, page) = OpenSimulator(s);
            page.SeventeenStarBtn.Click();
            page.ProtectBtn.Click();
            // One scripted outcome is used per click. From 17 stars the four clicks give 18, 17,
            // 18 and 19, which is the 19 that Check looks for.
            page.Draw = new ScriptedDraw().Then(Success, Failure, Success, Success);
            for (var i = 0; i < 4; i++) page.ClickEnhance();
            s.Tick();
            return page.Page;
        })
        {
            Title = "已開啟",
            Check = r =>
            {
                RenderChecks.AssertTextShows(r, "成功囉! 目前19星");
                RenderChecks.AssertTextShows(r, "50");
                // One picture of the item, the one of its star band.
                var shown = new[] { "EquipImage_0", "EquipImage_10", "EquipImage_15", "EquipImage_20" }
                    .Where(n => RenderChecks.WidgetOf(r.View, n) is { } w && RenderChecks.Shows(w, r.Window));
                // Star 19 falls in the band from 15 up to 20. Assert.Single fails when no picture
                // is shown as well as when two are.
                Assert.Equal("EquipImage_15", Assert.Single(shown));
            },
        };
        yield return new RenderCase("StarForce.Destroyed", typeof(CalEquipStarManageView), s =>
        {
            var (_, page) = OpenSimulator(s);
            page.TwentyStarBtn.Click();
            // The script must be in place before the first click. The first draw succeeds and the
            // second destroys the item, hence a destroyed count of 1.
            page.Draw = new ScriptedDraw().Then(Success, Destruction);
            page.ClickEnhance();
            page.ClickEnhance();
            s.Tick();
            return page.Page;
        })
        {
            Title = StarForceTexts.Destroyed,
            Check = r => RenderChecks.AssertTextShows(r, "累積破壞裝備: 1"),
        };
        yield return new RenderCase("StarForce.RankPanel", typeof(CalEquipStarManageView), s =>
        {
            var (app, page) = OpenSimulator(s, seedBoard: true);
            // Both clicks run on the frame thread so that the board read they start resumes in the
            // frames that RunUntil drives.
            app.Loop.RunOnFrameThread(() =>
            {
                page.RankBtn.Click();
                page.ShowSeventeenRankBtn.Click();
            });
            // The list is ready when it holds one child for each seeded entry, six here; drawing
            // earlier could miss rows.
            Assert.True(app.Loop.RunUntil(() => page.Parent_ScrollViewTransform.ChildCount == SampleBoard.Length, 500, RenderStage.Input));
            s.Tick();
            return page.Page;
        })
        {
            Title = "玩家: 星之守護者",
            Accents = [("RankReturnBtn", "AccentColor")],
            Check = r =>
            {
                Assert.Single(Headless.All<ModalPanel>(r.View), m => m.IsTop);
                // This row comes from the entry with an empty name, and the next text from the one
                // whose time cannot be parsed.
                RenderChecks.AssertTextShows(r, "玩家: 匿名玩家");
                RenderChecks.AssertTextShows(r, "達成時間: 格式錯誤");
            },
        };
    }

    /// <summary>
    /// The entries cover awkward input on purpose: an empty name, a very long name, large numbers
    /// and a time that is not a time. Changing them affects the title and texts checked by the
    /// ranking case.
    /// </summary>
    private static readonly RankStar[] SampleBoard =
    [
        new("星之守護者", "2026-12-24 21:40", 18_450, 512, 22) { Owner = "u1" },
        new("楓葉小隊長", "2026-12-25 09:05", 9_870, 301, 22) { Owner = "u2" },
        new("", "2026-12-20 23:59", 4_102, 140, 21) { Owner = "u3" },
        new("強化成癮的冒險家名字很長很長", "2026-12-19 14:30", 123_456, 2_001, 20) { Owner = "u4" },
        new("初心者", "not a time", 980, 40, 19) { Owner = "u5" },
        new("週末玩家", "2026-12-01 08:00", 1_530, 60, 18) { Owner = "u6" },
    ];

    // The program with a signed-in account on the simulator page, as the hub opens it.
    private static (MainSceneFixture App, CalEquipStarManage Page) OpenSimulator(RenderStage s, Action<GatedTree>? gate = null, bool seedBoard = false)
    {
        // All three boards are always written. Only RankSeventeen can carry the sample entries,
        // and only when seedBoard is set; the others stay empty.
        var app = s.Main(f =>
        {
            foreach (var board in new[] { "RankZero", "RankSeventeen", "RankTwenty" })
                f.WriteSeedFile($"tree/{board}.json", board == "RankSeventeen" && seedBoard
                    ? StarForceJson.Write(new RankStarList { list = SampleBoard.ToList() })
                    : StarForceFixture.EmptyBoard);
        });
        // The tree is wrapped before sign-in and before the page opens, so the reads those steps
        // make through Services.Tree pass the gate.
        var tree = new GatedTree(app.Services.Tree);
        gate?.Invoke(tree);
        app.Services.Tree = tree;
        PlatformServices.Auth.CreateUserWithEmailAndPasswordAsync("render@example.com", "correct horse battery").GetAwaiter().GetResult();
        // The account call has returned by now, but the program takes up the sign-in over its
        // frames. The user name is set only after that.
        Assert.True(app.Loop.RunUntil(() => GameDataManager.IsSignedIn, 500, RenderStage.Input));
        GameDataManager.CurrentUserData.UserName = "畫面測試";
        app.Menu.CalBtn.Click();
        var layer = app.Scene.CalculatorLayer;
        var page = (CalEquipStarManage)layer.CalStarStimulationPanel.Manage;
        // The hub's simulator button, as a click would run it: the page's store work resumes on the frame thread.
        app.Loop.RunOnFrameThread(() => layer.Hub.SwitchScreen(30));
        Assert.True(page.Page.ActiveInHierarchy, "the hub did not open the simulator");
        // Completed store work is not enough: the note must also have left its pending text,
        // whether the totals were read or failed. Otherwise a case could draw the page half
        // loaded.
        Assert.True(app.Loop.RunUntil(() => page.PendingStoreWork.IsCompleted && page.TotalsNoteText.Value != CalEquipStarManage.TotalsPending, 500, RenderStage.Input));
        s.Tick();
        return (app, page);
    }
}
