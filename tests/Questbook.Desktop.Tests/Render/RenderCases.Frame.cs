using Questbook.Desktop.Views.Frame;
using Questbook.Frame;

namespace Questbook.Desktop.Tests.Render;

public static partial class RenderCases
{
    public static IEnumerable<RenderCase> Frame()
    {
        yield return new RenderCase("MainMenu.Latest", typeof(MainBasicManageView), s => s.Main().Menu.Page)
        {
            Title = "最新",
            Accents = [("SundayHeadText", "BrownColor")],
        };
    }
}
