/*
 * Renders the example page twice, once after a calculation with bad input and once with its help
 * open, so that the example is exercised like a real page. Both cases register the example's views
 * first, then place the page alone on the stage and click through it.
 */
using Questbook.Desktop.Parts;
using Questbook.Desktop.Scenes;
using Questbook.Desktop.Tests.Views;

namespace Questbook.Desktop.Tests.Render;

public static partial class RenderCases
{
    /// <summary>The documented example page, so the example keeps working as written.</summary>
    public static IEnumerable<RenderCase> Examples()
    {
        yield return new RenderCase("Example.Ratio", typeof(RatioManageView), s =>
        {
            // The example's views live in the test assembly, so their namespace has to be
            // registered with the locator before the page is put on the stage and a view is looked
            // up.
            PageViewLocator.Default.AddViews(typeof(RatioManageView).Assembly, "Questbook.Desktop.Tests.Views");
            var page = new RatioManage();
            s.Alone(page.Page);
            // "12a" is not a number, so the calculation answers with the message listed below in
            // DangerColor.
            page.AtkInput.Text = "12a";
            page.CalBtn.Click();
            return page.Page;
        })
        {
            Title = "屬性攻擊比",
            Accents = [("CalBtn", "AccentColor"), ("AtkMessage", "DangerColor"), ("ReturnBtn", "AccentPressedColor")],
        };
        yield return new RenderCase("Example.Ratio.Help", typeof(RatioManageView), s =>
        {
            PageViewLocator.Default.AddViews(typeof(RatioManageView).Assembly, "Questbook.Desktop.Tests.Views");
            var page = new RatioManage();
            s.Alone(page.Page);
            page.AdvanceBtn!.Click();
            return page.Page;
        })
        {
            Title = "輸入攻擊力與職業後按計算。",
            Check = r => Assert.Single(Headless.All<ModalPanel>(r.View), m => m.IsTop),
        };
    }
}
