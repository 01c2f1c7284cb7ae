using Avalonia.Headless.XUnit;
using Questbook.Desktop.Tests.Render;
using Questbook.Desktop.Views.Info;
using Questbook.Info;

namespace Questbook.Desktop.Tests.Guides;

public sealed class GuideViewTests
{
    // The reference asks for its shown list to be laid out again at once: the list's height must
    // follow a family opened or folded before the window's next layout pass.
    [AvaloniaFact]
    public void The_quick_reference_lays_its_shown_list_out_within_the_same_frame()
    {
        using var stage = new RenderStage(3);
        var page = new QuickLLManage();
        stage.Alone(page.Page);
        var r = stage.Render(page.Page);
        var link = Headless.Find<GuideGroup>(r.View, g => g.Group == "LinkGroup");
        var legion = Headless.Find<GuideGroup>(r.View, g => g.Group == "LegionGroup");
        Assert.False(link.IsVisible);
        Assert.False(legion.IsVisible);

        page.LinkBtn.Click();
        var folded = link.Bounds.Height;
        Assert.True(link.IsVisible && folded > 0, "the link list was not laid out when it was picked");

        page.SwitchScreen(7);
        Assert.True(link.Bounds.Height > folded + 100, $"opening a family left the list at {link.Bounds.Height} (folded {folded})");
        page.SwitchScreen(6);
        Assert.Equal(folded, link.Bounds.Height, 1);
        Assert.Equal(0, legion.Bounds.Height);
    }
}
