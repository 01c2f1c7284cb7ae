/*
 * Runs each entry of the render table at two text steps: the case builds its page on a fresh
 * RenderStage, the stage draws it, and the shared checks run before the case's own Check. A second
 * test compares the table with the views PageViewLocator knows, so a new view needs a case.
 */
using Avalonia.Headless.XUnit;
using Questbook.Desktop.Scenes;

namespace Questbook.Desktop.Tests.Render;

public class RenderTableTests
{
    public static TheoryData<string, int> Cases
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (var name in RenderCases.All.Keys.Order(StringComparer.Ordinal))
            {
                // Step 5 is the top of the text-size slider, where text is likeliest to outgrow
                // its box.
                data.Add(name, 3);
                data.Add(name, 5);
            }
            return data;
        }
    }

    [AvaloniaTheory]
    [MemberData(nameof(Cases))]
    public void PageIsDrawnByItsViewOnTheSharedLook(string name, int textStep)
    {
        var c = RenderCases.All[name];
        using var stage = new RenderStage(textStep);
        var page = c.Show(stage);
        Assert.True(page.ActiveInHierarchy, $"{name}: the page is not shown");
        var result = stage.Render(page, name);

        Assert.Equal(c.View, result.View.GetType());
        Assert.Empty(stage.Problems);
        if (c.Title is { } title) RenderChecks.AssertTextShows(result, title);
        foreach (var (node, color) in c.Accents) RenderChecks.AssertShowsColor(result, node, color);
        if (c.ButtonsStandOut) RenderChecks.AssertButtonsStandOut(result);
        RenderChecks.AssertNoTextCut(result);
        RenderChecks.AssertRowsApart(result);
        c.Check?.Invoke(result);
        // Checked again because Check may click and redraw, which can raise new view problems.
        Assert.Empty(stage.Problems);
    }

    [Fact]
    public void EveryViewHasARowInTheTable()
    {
        var covered = RenderCases.All.Values.Select(c => c.View).ToHashSet();
        var missing = new PageViewLocator().ViewTypes.Where(v => !covered.Contains(v)).Select(v => v.FullName).Order().ToArray();
        Assert.True(missing.Length == 0, "views without a render case: " + string.Join(", ", missing));
    }
}
