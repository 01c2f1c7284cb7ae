/*
 * Supplies render cases for the information centre, the boss list and the boss details, including
 * the states with broken, missing or no data. The centre cases unfold headings and groups by their
 * buttons. The boss cases mostly start the program with SampleBosses, which seeds the cloud
 * folder; some then damage the local files before ShowBossList opens the list. OpenBoss goes one
 * step further, from a row of the list to the details.
 */
using Questbook.Desktop.Views.Info;
using Questbook.Frame;
using Questbook.Info;
using Questbook.Tests.Frame;
using Questbook.Ui;

namespace Questbook.Desktop.Tests.Render;

public static partial class RenderCases
{
    /// <summary>The information centre, the boss list and the boss details.</summary>
    public static IEnumerable<RenderCase> InfoCentreAndBosses()
    {
        yield return new RenderCase("Info.Centre.Folded", typeof(InfoBasicManageView), s =>
        {
            // No heading is clicked, so the centre is drawn folded and the check looks only for
            // headings.
            var app = s.Main();
            app.Menu.SwitchScreen(1);
            s.Tick();
            return app.Scene.Information.Centre.Page;
        })
        {
            Title = "資訊中心",
            Check = r =>
            {
                RenderChecks.AssertTextShows(r, "新手專區");
                RenderChecks.AssertTextShows(r, "Boss資訊");
            },
        };
        yield return new RenderCase("Info.Centre.UsefulGroup", typeof(InfoBasicManageView), s =>
        {
            var app = s.Main();
            app.Menu.SwitchScreen(1);
            var centre = app.Scene.Information.Centre;
            // Group 201 lies under the heading that AdvBtn unfolds, so that click comes first; the
            // job case below does the same with JobBtn and group 501.
            centre.AdvBtn.Click();
            centre.SubButton(201).Click();
            s.Tick();
            return centre.Page;
        })
        {
            Title = "資訊中心",
            Accents = [("Info_UsefulTitle", "BrownColor")],
            Check = r =>
            {
                RenderChecks.AssertTextShows(r, "技巧分享");
                RenderChecks.AssertTextShows(r, "等級統計（外部文章）");
            },
        };
        yield return new RenderCase("Info.Centre.JobGroup", typeof(InfoBasicManageView), s =>
        {
            var app = s.Main();
            app.Menu.SwitchScreen(1);
            var centre = app.Scene.Information.Centre;
            centre.JobBtn.Click();
            centre.SubButton(501).Click();
            s.Tick();
            return centre.Page;
        })
        {
            Title = "資訊中心",
            Check = r =>
            {
                RenderChecks.AssertTextShows(r, "重砲指揮官");
                RenderChecks.AssertTextShows(r, "末日反抗軍");
            },
        };
        yield return new RenderCase("Info.BossList", typeof(BossBasicManageView), s =>
        {
            var app = s.Main(SampleBosses);
            return ShowBossList(s, app);
        })
        {
            Title = "Boss列表",
            Check = r =>
            {
                var rows = r.Page.GetBehaviour<BossBasicManage>()!.Rows.Count();
                // Must equal the bossCount that SampleBosses writes into the version file; if a
                // sample boss is added, both numbers have to change.
                Assert.Equal(28, rows);
                RenderChecks.AssertTextShows(r, "查看");
            },
        };
        yield return new RenderCase("Info.BossList.Broken", typeof(BossBasicManageView), s =>
        {
            var app = s.Main(SampleBosses);
            // The damage is done after Main has fetched the files and before the list is opened:
            // file 2 is gone and file 3 breaks off after its first key, so it can't be parsed.
            // Both have to end as a line of their own, and the page has to open all the same.
            File.Delete(BossFiles.PathOf(2));
            File.WriteAllText(BossFiles.PathOf(3), "{ \"Name\": ");
            return ShowBossList(s, app);
        })
        {
            Title = "Boss列表",
            Check = r =>
            {
                RenderChecks.AssertTextShows(r, "第2號Boss資料無法讀取");
                RenderChecks.AssertTextShows(r, "第3號Boss資料無法讀取");
            },
        };
        yield return new RenderCase("Info.BossList.Empty", typeof(BossBasicManageView), s =>
        {
            var app = s.Main();
            // The whole folder is removed, not just its files, because the line expected here is
            // the one for a missing folder.
            Directory.Delete(BossFiles.Folder, recursive: true);
            return ShowBossList(s, app);
        })
        {
            Title = "Boss列表",
            Check = r => RenderChecks.AssertTextShows(r, BossBasicManage.NoFolderLine),
        };
        yield return new RenderCase("Info.BossDetails", typeof(BossDetailsManageView), s =>
        {
            var app = s.Main(SampleBosses);
            // LargestBoss ranks the sample files by how often "PartName" occurs in the text: three
            // occurrences split it into four pieces, and the longest split wins. It therefore
            // counts over the whole file, and the file's name has to be a plain number, since that
            // is the boss number returned.
            var details = OpenBoss(s, app, LargestBoss());
            details.Version_Trans.GetChild<Button>(0).Click();
            // The difficulty buttons are collected after the version has been clicked, so the
            // array holds the ones present for that version; the last of them is the one opened.
            var diffs = details.Diff_Trans.Children.OfType<Button>().ToArray();
            diffs[^1].Click();
            s.Tick();
            return details.Page;
        })
        {
            Accents = [("CardHeaderText", "BrownColor")],
            Check = r =>
            {
                // The card's later sections lie below the fold and are realised only when scrolled to.
                RenderChecks.AssertTextShows(r, "入場資訊");
            },
        };
        yield return new RenderCase("Info.BossDetails.Unavailable", typeof(BossDetailsManageView), s =>
        {
            var app = s.Main();
            var details = app.Scene.Information.BossDetails;
            // Boss 0 is selected through a static call before the page is activated, as no row of
            // the list leads to it. The centre is switched off by hand because the details page is
            // opened directly.
            BossDetailsManage.SetEnter(0);
            app.Menu.SwitchScreen(1);
            app.Scene.Information.Centre.Page.SetActive(false);
            details.Page.SetActive(true);
            s.Tick();
            return details.Page;
        })
        {
            Title = BossDetailsManage.UnavailableTitle,
            Check = r => RenderChecks.AssertTextShows(r, BossDetailsManage.UnavailableLine),
        };
    }

    /// <summary>
    /// Opens the list the way a user does, through the information screen and then code 1901. It
    /// takes a started program, so a case can change the local boss files in between.
    /// </summary>
    private static Node ShowBossList(RenderStage s, MainSceneFixture app)
    {
        app.Menu.SwitchScreen(1);
        app.Scene.Information.Centre.SwitchScreen(1901);
        s.Tick();
        return app.Scene.Information.BossList.Page;
    }

    /// <summary>
    /// Opens the details of boss n by clicking its row. It relies on the rows standing in the order
    /// of the boss numbers.
    /// </summary>
    private static BossDetailsManage OpenBoss(RenderStage s, MainSceneFixture app, int n)
    {
        ShowBossList(s, app);
        var list = app.Scene.Information.BossList;
        // Boss numbers start at 1 and positions at 0, so boss 5 is the row at index 4. An n beyond
        // the rows makes ElementAt throw, and a button that doesn't respond fails the assertion.
        Assert.True(BossBasicManage.OpenButtonOf(list.Rows.ElementAt(n - 1)).Click());
        s.Tick();
        return app.Scene.Information.BossDetails;
    }

    // The sample boss files in the cloud the program downloads from, with their count.
    private static void SampleBosses(MainSceneFixture app)
    {
        // The version file tells the program how many bosses to expect, so the count has to match
        // the files copied below. They keep their numeric names, by which the program and
        // LargestBoss tell them apart.
        app.WriteSeedFile("documents/Information/DataVersionV3.json", MainSceneFixture.VersionJson(1, bossCount: 28));
        foreach (var file in Directory.GetFiles(SampleBossFolder(), "*.json"))
            app.WriteSeedFile("storage/BossInfo/" + Path.GetFileName(file), File.ReadAllText(file));
    }

    // The sample boss with the most stages and parts in one difficulty.
    private static int LargestBoss() =>
        Directory.GetFiles(SampleBossFolder(), "*.json")
            .Select(f => (N: int.Parse(Path.GetFileNameWithoutExtension(f)), Text: File.ReadAllText(f)))
            .OrderByDescending(b => b.Text.Split("\"PartName\"").Length)
            .First().N;

    /// <summary>
    /// Climbs from the test's output folder to the one holding Questbook.slnx, so the tests run
    /// from any build folder inside the repository. Run outside it, the loop ends at the root and
    /// throws.
    /// </summary>
    private static string SampleBossFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Questbook.slnx")))
                return Path.Combine(dir.FullName, "data", "cloud", "storage", "BossInfo");
        throw new DirectoryNotFoundException("no Questbook.slnx above " + AppContext.BaseDirectory);
    }
}
