/*
 * Runs the main menu on a RenderStage with a seeded event file and checks the event list it draws.
 * One test scrolls the page to see that rows are built a window at a time; the other reads the
 * wrapped lines of a row's title. The file has to be written in the callback given to stage.Main,
 * and rows appear over later frames, so the tests run the loop before counting them.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.VisualTree;
using Questbook.Desktop.Tests.Render;
using Questbook.Desktop.Widgets;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Desktop.Tests;

public class MainMenuViewTests
{
    /// <summary>
    /// Builds comma-separated text with a heading line and one numbered event per row, all with the
    /// same dates. The scrolling test needs more than two windows of rows in it.
    /// </summary>
    private static string LongLatest(int rows)
    {
        var text = new System.Text.StringBuilder("名稱,說明,種類,開始,結束,連結\n");
        for (var i = 0; i < rows; i++)
            text.Append("活動").Append(i).Append(",說明").Append(i).Append(",150,2026-12-01,2027-01-15 23:59,https://example.com/e/").Append(i).Append('\n');
        return text.ToString();
    }

    [AvaloniaFact]
    public void ScrollingToTheLastBuiltRowBuildsTheNextWindow()
    {
        using var stage = new RenderStage(3);
        var app = stage.Main(f => f.WriteSeedFile("storage/EventDataV3/Latest.csv", LongLatest(2_500)));
        var menu = app.Menu;
        Assert.True(app.Loop.RunUntil(() => menu.Parent_ScrollViewContent.ChildCount >= MainBasicManage.RowWindow, 500, RenderStage.Input));
        // RunUntil stops as soon as the first window is there; three more frames show that no
        // further rows come without scrolling.
        stage.Tick(3);
        Assert.Equal(MainBasicManage.RowWindow, menu.Parent_ScrollViewContent.ChildCount);

        var result = stage.Render(menu.Page);
        var list = Headless.Find<RowList>(result.View, l => l.Node == menu.EventScroll);
        // The event list does not scroll itself here; the scroller is an ancestor that moves the
        // whole page.
        var page = list.FindAncestorOfType<ScrollViewer>()!;
        // Down the page until the last row built is in view, as the user would scroll.
        for (var i = 0; i < 400 && menu.Parent_ScrollViewContent.ChildCount == MainBasicManage.RowWindow; i++)
        {
            page.Offset = new Vector(0, page.Extent.Height);
            stage.Tick();
        }
        // Exactly two windows: reaching the end adds one more, not all the remaining rows.
        Assert.True(app.Loop.RunUntil(() => menu.Parent_ScrollViewContent.ChildCount == 2 * MainBasicManage.RowWindow, 500, RenderStage.Input),
            $"rows built: {menu.Parent_ScrollViewContent.ChildCount}");
    }

    [AvaloniaFact]
    public void EventRowsKeepTheirDateLineWholeAtTheLargestTextStep()
    {
        using var stage = new RenderStage(5);
        const string name = "Questbook 冬季限定慶典活動與加碼獎勵第二彈";
        var app = stage.Main(f => f.WriteSeedFile("storage/EventDataV3/Latest.csv",
            "名稱,說明,種類,開始,結束,連結\n" + name + ",活動期間每日登入可領取 Questbook 限定獎勵與經驗值加倍券,150,2026-12-01,2027-01-15 23:59,https://example.com/e\n"));
        var result = stage.Render(app.Menu.Page);

        var row = app.Menu.Parent_ScrollViewContent.GetChild(0);
        var title = Headless.Find<TextWidget>(result.View, t => t.Node == row.GetChild(0).GetChild<Text>(0));
        var text = RenderChecks.TextOf(title);
        // Cuts the title's text into the lines as laid out. A line's range may count a line end
        // past the last character, so both ends are held to the text's length.
        var lines = title.TextLayout.TextLines
            .Select(l => text[Math.Min(l.FirstTextSourceIndex, text.Length)..Math.Min(l.FirstTextSourceIndex + l.Length, text.Length)].Trim('\n', '\r', ' '))
            .ToArray();
        // The name wraps where it may; the dates stand whole on a line of their own.
        Assert.Equal("12/01~01/15", lines[^1]);
        Assert.True(lines.Length >= 2);
        // A line ending so would mean the word was split before its last letter.
        Assert.DoesNotContain(lines, l => l.EndsWith("Questboo", StringComparison.Ordinal));
        RenderChecks.AssertNoTextCut(result);
    }
}
