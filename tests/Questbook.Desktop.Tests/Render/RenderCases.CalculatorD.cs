/*
 * Supplies the render cases for equipment calculator D, run inside the full program with the
 * sample equipment tables seeded into its storage. OpenCalculatorD starts the program and swaps
 * the calculator hub for the panel; ChooseHeroWeapon then fills in a weapon with stars and scrolls
 * and returns to the basic tab. Cases that need another state choose their own equipment or none.
 * The dropdown positions refer to rows of the sample tables, so reordering those tables changes
 * what is chosen.
 */
using Questbook.Calculators;
using Questbook.Desktop.Parts;
using Questbook.Desktop.Views.Calculators;
using Questbook.Tests.CalculatorD;
using Questbook.Tests.Frame;

namespace Questbook.Desktop.Tests.Render;

public static partial class RenderCases
{
    /// <summary>Calculator D over the sample equipment tables: the result rows, the scroll tab, the custom-scroll form, the flame tab.</summary>
    public static IEnumerable<RenderCase> CalculatorD()
    {
        yield return new RenderCase("CalculatorD.Rows", typeof(EquipTypeDManageView), s =>
        {
            var page = OpenCalculatorD(s);
            ChooseHeroWeapon(page, s);
            page.FlameBtn.Click();
            page.FlameStrInput.Enter("30");
            page.FloatBtn.Click();
            // A negative float is typed on purpose next to a positive flame, so the result rows
            // are drawn with values of both signs. Going back to the basic tab shows those rows.
            page.FloatPAtkInput.Enter("-3");
            page.BasicBtn.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "法弗納單手劍",
            Accents = [("BasicBtn", "AccentColor"), ("EquipDetailsText", "BannerColor")],
        };
        yield return new RenderCase("CalculatorD.Scrolls", typeof(EquipTypeDManageView), s =>
        {
            var page = OpenCalculatorD(s);
            ChooseHeroWeapon(page, s);
            // The expected 5 / 9 follows from ChooseHeroWeapon: nine uses in all with the golden
            // hammer pressed, less the four scrolls it adds, leaves five.
            page.ScrollBtn.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "可使用卷軸次數: 5 / 9",
            Accents = [("AddScrollBtn", "AccentColor"), ("RemoveScrollBtn", "DangerColor")],
        };
        yield return new RenderCase("CalculatorD.CustomScroll", typeof(EquipTypeDManageView), s =>
        {
            var page = OpenCalculatorD(s);
            ChooseHeroWeapon(page, s);
            page.ScrollBtn.Click();
            // Position 5 is the custom scroll. Adding it opens the form instead of spending a use,
            // and the form stays open because the value is typed but not confirmed.
            page.ScrollDropdown.Choose(5);
            page.AddScrollBtn.Click();
            page.CustomPAtkInput.Enter("12");
            s.Tick();
            return page.Page;
        })
        {
            Title = "自訂卷軸",
            Accents = [("CustomScrollConfirmBtn", "AccentColor")],
            Check = r => Assert.Single(Headless.All<ModalPanel>(r.View), m => m.IsTop),
        };
        yield return new RenderCase("CalculatorD.Flame", typeof(EquipTypeDManageView), s =>
        {
            var page = OpenCalculatorD(s);
            ChooseHeroWeapon(page, s);
            page.FlameBtn.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "星火加成只計入最終數值，不影響星力。",
        };
        yield return new RenderCase("CalculatorD.HeartWithoutFlames", typeof(EquipTypeDManageView), s =>
        {
            var page = OpenCalculatorD(s);
            page.JobGroupDropdown.Choose(1);
            page.JobDropdown.Choose(4);
            page.EquipTypeDropdown.Choose(16);
            page.EquipDropdown.Choose(1);
            s.Tick();
            // This equipment takes no flames, so the tab button must be hidden. It is asserted
            // here because the rendered page could only show that some text is missing.
            Assert.False(page.FlameBtn.ActiveSelf);
            return page.Page;
        })
        {
            Title = "鈦心臟",
            Accents = [("BasicBtn", "AccentColor")],
        };
        yield return new RenderCase("CalculatorD.Help", typeof(EquipTypeDManageView), s =>
        {
            var page = OpenCalculatorD(s);
            // The help opens over an empty calculator; no equipment is chosen first.
            page.AdvanceBtn!.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "使用說明",
            Accents = [("AdvanceReturnBtn", "AccentColor")],
            Check = r => Assert.Single(Headless.All<ModalPanel>(r.View), m => m.IsTop),
        };
        yield return new RenderCase("CalculatorD.Cascade", typeof(EquipTypeDManageView), s =>
        {
            var page = OpenCalculatorD(s);
            // Stops after the first dropdown, so the page is drawn with a job group chosen and the
            // job, equipment type and equipment still open.
            page.JobGroupDropdown.Choose(1);
            s.Tick();
            return page.Page;
        })
        {
            Title = "裝備計算 D",
        };
    }

    // The program over the sample tables, calculator D shown in the calculator layer.
    private static EquipTypeDManage OpenCalculatorD(RenderStage s)
    {
        // The tables are passed as a seed to s.Main, so they are in the program's storage when it
        // runs. Files keep their names, because only the folder changes to storage/Equip.
        var app = s.Main(seed: f =>
        {
            foreach (var file in Directory.GetFiles(EquipTypeDFixture.SampleTables, "*.csv"))
                f.WriteSeedFile("storage/Equip/" + Path.GetFileName(file), File.ReadAllText(file));
        });
        app.Menu.CalBtn.Click();
        var d = app.Scene.CalculatorLayer.CalEquipTypeDPanel;
        // The hub is hidden before the calculator is shown, so the two pages are not drawn over
        // each other.
        app.Scene.Calculators.Page.SetActive(false);
        d.Page.SetActive(true);
        s.Tick();
        return d.As<EquipTypeDManage>();
    }

    // 英雄, weapon, the first sample sword at 17 stars with four scrolls and the golden hammer.
    private static void ChooseHeroWeapon(EquipTypeDManage page, RenderStage s)
    {
        // The choices go from job group to job, equipment type and equipment, then the stars. The
        // order matters because a later position counts within the list left by the earlier
        // choices.
        page.JobGroupDropdown.Choose(1);
        page.JobDropdown.Choose(1);
        page.EquipTypeDropdown.Choose(3);
        page.EquipDropdown.Choose(1);
        // Position 18 gives 17 stars, one less than the position.
        page.StarDropdown.Choose(18);
        page.ScrollBtn.Click();
        page.GoldenPlusBtn.Click();
        // Kind 4 is added twice so that the list holds a repeated scroll. Kind 5 is left out, as
        // it would open the custom form and wait for input.
        foreach (var kind in new[] { 1, 2, 4, 4 })
        {
            page.ScrollDropdown.Choose(kind);
            page.AddScrollBtn.Click();
        }
        page.BasicBtn.Click();
        s.Tick();
    }
}
