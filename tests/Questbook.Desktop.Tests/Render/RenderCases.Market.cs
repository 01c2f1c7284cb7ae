/*
 * Supplies the render cases for the market page: search results, one post's details, the user's
 * own posts and the form for a new post. Each case lambda calls MarketShown, which has MarketSeed
 * write three post files before the program starts, swaps the menu for the market page and waits
 * until the posts are read. The lambda then moves the page to the state wanted and hands back its
 * node, which RenderTableTests draws and passes to Check. Posts and the user's market record live
 * in static GameDataManager state, so a case sets them only after MarketShown returns.
 */
using System.Text.Json;
using Questbook.Account;
using Questbook.Desktop.Views.Account;
using Questbook.Frame;
using Questbook.Tests.Frame;

namespace Questbook.Desktop.Tests.Render;

public static partial class RenderCases
{
    // A description with tags another user typed: it must show as typed.
    private const string TaggedDescription = "<color=#ff0000ff>紅字</color>全新未使用";

    public static IEnumerable<RenderCase> Market()
    {
        // Check compares the whole text, tags included. If the view parsed the description as rich
        // text, the tags would vanish from what the block shows and the match would fail.
        yield return new RenderCase("Market.Search", typeof(MarketManageView), s =>
        {
            var page = MarketShown(s);
            page.SwitchFunc(1);
            page.SearchItems();
            s.Tick();
            return page.Page;
        })
        {
            Title = "市集",
            Accents = [("SearchItemsBtn", "AccentColor"), ("PostItemsBtn", "AccentColor")],
            Check = r => RenderChecks.AssertTextShows(r, "說明:" + TaggedDescription),
        };
        yield return new RenderCase("Market.Details", typeof(MarketManageView), s =>
        {
            var page = MarketShown(s);
            // Both render-2 and render-3 have replies, so this pick rests on list order: the title
            // and the count of 2 hold only while render-2 comes before render-3.
            page.ShowItemsDetails(GameDataManager.MarketPostList.First(p => p.Response.Count > 0));
            s.Tick();
            return page.Page;
        })
        {
            Title = "物品:銀花戒指",
            Check = r =>
            {
                RenderChecks.AssertTextShows(r, "共有 2 則留言");
                // Two of render-2's seven flags are set, which gives two server names. The
                // trailing space belongs to the expected text, since the match is exact.
                RenderChecks.AssertTextShows(r, "伺服器:普 琉 ");
                RenderChecks.AssertTextShows(r, "說明:" + TaggedDescription);
            },
        };
        yield return new RenderCase("Market.Own", typeof(MarketManageView), s =>
        {
            var page = MarketShown(s);
            GameDataManager.MarketInfo = new MarketInfo { PostCount = 2, PostList = ["render-1", "render-2"] };
            // The task is not awaited; its result reaches Check only through the frames run by
            // Tick here and in Render.
            _ = page.GetUserDataTask(0);
            page.SwitchFunc(3);
            s.Tick();
            return page.Page;
        })
        {
            Title = "物品:航海師手槍",
            Accents = [("DeleteBtn", "DangerColor")],
            Check = r => RenderChecks.AssertTextShows(r, "上架上限: 2/5"),
        };
        yield return new RenderCase("Market.Form", typeof(MarketManageView), s =>
        {
            var page = MarketShown(s);
            page.SwitchScreen(1);
            page.Post_NameInput.Text = "航海師手槍";
            page.ClickServer(2);
            page.ClickServer(5);
            s.Tick();
            return page.Page;
        })
        {
            Title = "上架物品",
            Accents = [("Post_ConfirmBtn", "AccentColor")],
        };
    }

    /// <summary>The market page shown over three sample posts, once its first read of them is in.</summary>
    private static MarketManage MarketShown(RenderStage s)
    {
        // The seed callback runs before the program starts, so the files are in place for the
        // page's first read.
        var app = s.Main(seed: f =>
        {
            MarketSeed(f, "render-1", "航海師手槍", "8星", [], [true, false, false, false, false, false, false]);
            MarketSeed(f, "render-2", "銀花戒指", TaggedDescription, ["請問還在嗎？", "還在，晚上上線。"], [false, false, true, true, false, false, false]);
            MarketSeed(f, "render-3", "塔蘭特萊卡翁斗篷", "附完整強化紀錄，可議價，面交或郵寄皆可。", ["有截圖嗎？"], [false, false, false, false, false, false, true]);
        });
        var page = app.Scene.Scene.FindByName(MarketManage.PageName)!.GetBehaviour<MarketManage>()!;
        // Inside a frame, as the menu would, so the page's reads resume in the frames.
        app.Loop.RunOnFrameThread(() =>
        {
            app.Menu.Page.SetActive(false);
            page.Page.SetActive(true);
        });
        // A failed task also counts as completed, so the count of 3, one for each seeded file, is
        // what proves the posts arrived.
        Assert.True(app.Loop.RunUntil(() => page.MarketDataTask.IsCompleted && GameDataManager.MarketPostList.Count == 3), "the posts were not read");
        s.Tick();
        return page;
    }

    private static void MarketSeed(MainSceneFixture f, string id, string name, string description, string[] replies, bool[] worlds)
    {
        // Fixed, so the drawn times do not depend on when the test runs. Reply i is stamped i + 1
        // minutes later: 60,000 and 120,000 ms after the post for render-2.
        var time = new DateTimeOffset(2026, 12, 20, 13, 15, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var post = new MarketItems
        {
            Name = name, SenderID = "render-seller", SenderName = "樣本賣家", PostID = id, PostTime = time, ExpireTime = 4102444800000,
            Description = description, Price = "850萬", Server = [.. worlds],
            Response = replies.Select((r, i) => new MarketItemsMessage { SenderID = "render-buyer", Message = r, PostTime = time + (i + 1) * 60_000 }).ToList(),
        };
        f.WriteSeedFile($"documents/MarketPost/{id}.json", JsonSerializer.Serialize(new Dictionary<string, object> { ["MarketItems"] = post }));
    }
}
