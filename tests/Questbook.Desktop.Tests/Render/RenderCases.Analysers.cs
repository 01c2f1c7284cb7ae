/*
 * Supplies the render cases for the two equipment analysers, A and B. Their panels are put on the
 * stage by themselves with s.Alone, without the main program. AnalyserAWeapon and AnalyserBAxe
 * bring a panel to a known state with the hero's axe chosen; a case then opens a tab, applies
 * scrolls or presses a button, ticks, and returns the panel. The later steps build on what those
 * helpers typed, so a change in them shifts the texts that several cases expect.
 */
using Questbook.Analysers;
using Questbook.Desktop.Parts;
using Questbook.Desktop.Views.Analysers;
using Questbook.Tests.Analysers;
using Questbook.Ui;

namespace Questbook.Desktop.Tests.Render;

public static partial class RenderCases
{
    public static IEnumerable<RenderCase> Analysers()
    {
        // No further step is needed, as AnalyserAWeapon ends on the basic tab after a tick.
        yield return new RenderCase("Analysers.A.Basic", typeof(EquipTypeAManageView), s => AnalyserAWeapon(s).CalEquipTypeAPanel)
        {
            Title = "神秘冥界幽靈雙手斧",
            Accents = [("BasicBtn", "AccentColor")],
        };
        yield return new RenderCase("Analysers.A.Flame", typeof(EquipTypeAManageView), s =>
        {
            var a = AnalyserAWeapon(s);
            a.FlameBtn.Click();
            s.Tick();
            return a.CalEquipTypeAPanel;
        })
        {
            Title = "魔法攻擊力",
        };
        yield return new RenderCase("Analysers.A.Float", typeof(EquipTypeAManageView), s =>
        {
            var a = AnalyserAWeapon(s);
            a.FloatBtn.Click();
            a.FloatSTRMinus();
            // One press from the untouched value gives the 1 in the expected 物理攻擊力: 1. The
            // strength press before it goes the other way, so the tab is drawn with a lowered
            // value as well.
            a.FloatPATTPlus();
            s.Tick();
            return a.CalEquipTypeAPanel;
        })
        {
            Title = "物理攻擊力: 1",
        };
        yield return new RenderCase("Analysers.A.Scroll", typeof(EquipTypeAManageView), s =>
        {
            var a = AnalyserAWeapon(s);
            ApplyScrolls(a);
            s.Tick();
            return a.CalEquipTypeAPanel;
        })
        {
            Title = "咒文15%(力量)",
            Accents = [("AddScrollBtn", "AccentColor")],
        };
        yield return new RenderCase("Analysers.A.Honor", typeof(EquipTypeAManageView), s =>
        {
            var a = AnalyserAWeapon(s);
            ApplyScrolls(a);
            // Position 6 asks for an attack value instead of applying a scroll at once. The 12
            // lies within the 5-99 named in the title, and it is left unconfirmed so that the
            // dialog is still open when drawn.
            a.ScrollDropdown.Choose(6);
            a.AddScrollBtn.Click();
            a.HonorATTInput.Text = "12";
            s.Tick();
            return a.CalEquipTypeAPanel;
        })
        {
            Title = "輸入榮耀卷軸的攻擊力 (5-99)",
            Check = r => Assert.Single(Headless.All<ModalPanel>(r.View), m => m.IsTop),
        };
        yield return new RenderCase("Analysers.A.Help", typeof(EquipTypeAManageView), s =>
        {
            // Starts from a fresh analyser with no weapon chosen, since the help does not depend
            // on one. The behaviour is taken back from the node on the stage, and Single fails if
            // there is not exactly one.
            var a = s.Alone(new EquipTypeAManage().CalEquipTypeAPanel).Behaviours.OfType<EquipTypeAManage>().Single();
            a.AdvanceBtn!.Click();
            s.Tick();
            return a.CalEquipTypeAPanel;
        })
        {
            Title = "使用說明",
            Check = r => Assert.Single(Headless.All<ModalPanel>(r.View), m => m.IsTop),
        };
    }

    public static IEnumerable<RenderCase> AnalyserB()
    {
        yield return new RenderCase("Analysers.B.Inputs", typeof(CalEquipTypeBManageView), s => AnalyserBAxe(s).CalEquipTypeBPanel)
        {
            Title = "魔法攻擊力",
            Accents = [("CalScrollBtn", "AccentColor")],
        };
        yield return new RenderCase("Analysers.B.Report", typeof(CalEquipTypeBManageView), s =>
        {
            var b = AnalyserBAxe(s);
            b.PreviewBtn.Click();
            // The preview comes first and the calculation second; the report that the check reads
            // is drawn after both.
            b.CalScrollBtn.Click();
            s.Tick();
            return b.CalEquipTypeBPanel;
        })
        {
            Title = "輸入的屬性",
            Check = r =>
            {
                var report = Assert.IsType<Questbook.Desktop.Widgets.TextWidget>(RenderChecks.WidgetOf(r.View, "ResultText"));
                Assert.True(RenderChecks.Shows(report, r.Window), "the report is not shown");
                // Only the end of the report is compared, so its last line must be the average
                // attack per scroll. The 9.00 depends on the stats AnalyserBAxe types in; other
                // sample stats would need another number.
                Assert.EndsWith("卷均攻 = 9.00", RenderChecks.TextOf(report), StringComparison.Ordinal);
            },
        };
        yield return new RenderCase("Analysers.B.Hint", typeof(CalEquipTypeBManageView), s =>
        {
            var b = AnalyserBAxe(s);
            // The star choice comes after the axe and its stats are set, and no calculation
            // follows. Preview must then answer with the hint in a single top dialog.
            b.StarDropdown.Choose(3);
            b.PreviewBtn.Click();
            s.Tick();
            return b.CalEquipTypeBPanel;
        })
        {
            Title = CalEquipTypeBManage.ChooseFirstHint,
            Check = r => Assert.Single(Headless.All<ModalPanel>(r.View), m => m.IsTop),
        };
    }

    /// <summary>Analyser B with the hero's level-200 two-handed axe, 8 scrolls and the stats of eight 15% strength traces typed.</summary>
    internal static CalEquipTypeBManage AnalyserBAxe(RenderStage s)
    {
        var b = new CalEquipTypeBManage();
        s.Alone(b.CalEquipTypeBPanel);
        // The axe is picked before the stats are typed, and both happen with the panel already on
        // the stage. The tick at the end lets callers start from a settled page.
        b.PickHeroAxe();
        b.Type(AnalyserFixture.EightStrengthTraces);
        s.Tick();
        return b;
    }

    /// <summary>The hero's level-200 two-handed axe at 22 stars, with flames typed and shown.</summary>
    internal static EquipTypeAManage AnalyserAWeapon(RenderStage s)
    {
        var a = new EquipTypeAManage();
        s.Alone(a.CalEquipTypeAPanel);
        a.PickHeroAxe();
        // Position 23 gives 22 stars, because the star positions run one ahead of the star count.
        a.StarDropdown.Choose(23);
        a.FlameBtn.Click();
        a.FlameStrInput.Enter("60");
        a.FlamePAtkInput.Enter("120");
        a.FlameBossDamageInput.Enter("12");
        a.FlameTotalDamageInput.Enter("6");
        a.FlameAllstateInput.Enter("5");
        // Returns to the basic tab after typing on the flame tab, so that callers begin from the
        // same place and open the tab they need themselves.
        a.BasicBtn.Click();
        s.Tick();
        return a;
    }

    /// <summary>
    /// Leaves the scroll tab open with one golden and two platinum presses and five scrolls
    /// applied. The slots are raised before the scrolls are added, and positions 1 and 10 are
    /// repeated so that the list also holds equal scrolls.
    /// </summary>
    private static void ApplyScrolls(EquipTypeAManage a)
    {
        a.ScrollBtn.Click();
        a.GoldenPlusBtn.Click();
        a.PlatPlusBtn.Click();
        a.PlatPlusBtn.Click();
        foreach (var position in new[] { 1, 1, 10, 10, 3 })
        {
            a.ScrollDropdown.Choose(position);
            a.AddScrollBtn.Click();
        }
    }
}
