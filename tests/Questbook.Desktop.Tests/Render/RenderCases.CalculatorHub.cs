/*
 * Supplies the render cases for the calculator hub and the pages opened from it: attack, reverse
 * attack, attack-to-stat ratio, ignore defence, equipment C and hyper stats. OpenHub reaches the
 * layer through the main menu, and Open hides the hub, shows one page and returns its manager. A
 * case then types inputs, presses the calculate button, ticks and returns the page. The expected
 * reports are complete literal texts, so they pin the arithmetic and the wording as well as the
 * drawing.
 */
using Questbook.Calculators;
using Questbook.Desktop.Views.Calculators;
using Questbook.Tests.Frame;
using Questbook.Ui;

namespace Questbook.Desktop.Tests.Render;

public static partial class RenderCases
{
    public static IEnumerable<RenderCase> CalculatorHub()
    {
        // Nothing is pressed after opening, so the hub must show its hint that no tab is selected.
        yield return new RenderCase("Calculators.Hub", typeof(CalBasicManageView), s => OpenHub(s).Hub.Page)
        {
            Title = "計算工具",
            Check = r => RenderChecks.AssertTextShows(r, CalBasicManage.UnSelectHint),
        };
        yield return new RenderCase("Calculators.Hub.AttackTab", typeof(CalBasicManageView), s =>
        {
            var layer = OpenHub(s);
            layer.Hub.ATTDetailsBtn.Click();
            s.Tick();
            return layer.Hub.Page;
        })
        {
            Title = "表攻計算",
            Accents = [("ATTDetailsUnderline", "AccentColor")],
        };
        yield return new RenderCase("Calculators.Hub.SimulationTab", typeof(CalBasicManageView), s =>
        {
            var layer = OpenHub(s);
            layer.Hub.StimulationDetailsBtn.Click();
            s.Tick();
            return layer.Hub.Page;
        })
        {
            Title = CalBasicManage.TempNote,
        };
        yield return new RenderCase("Calculators.AttackA.Result", typeof(CalATKTypeAManageView), s =>
        {
            var page = Open<CalATKTypeAManage>(s, l => l.ATTTypeAPanel);
            page.JobGroupDropdown.Choose(1);
            page.JobDropdown.Choose(1);
            page.WeaponTypeDropdown.Choose(2);
            // Typed in the order of page.Inputs. The expected text spells the sum out: 41000 *
            // 1.44 * 550 * 0.01 = 324720, times 1.2 and 1.05 gives 409147.2, shown as 409,147. The
            // factors 1.1, 1.2 and 1.05 come from the typed 10, 20 and 5.
            Type(page.Inputs, "10000", "1000", "500", "10", "20", "5");
            page.CalBtn.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "表攻計算",
            Accents = [("CalBtn", "AccentColor")],
            Check = r => RenderChecks.AssertTextShows(r, "您的表攻為: 409,147\n(4 * 10000 + 1000 ) * 1.44 * ( 500 * 1.1) * 0.01  * 1.2 * 1.05"),
        };
        yield return new RenderCase("Calculators.AttackA.Help", typeof(CalATKTypeAManageView), s =>
        {
            var page = Open<CalATKTypeAManage>(s, l => l.ATTTypeAPanel);
            page.AdvanceBtn!.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "表攻計算說明",
            Check = r => RenderChecks.AssertTextShows(r, CalATKTypeAManage.HelpText),
        };
        yield return new RenderCase("Calculators.AttackB.Result", typeof(CalATKTypeBManageView), s =>
        {
            var page = Open<CalATKTypeBManage>(s, l => l.ATTTypeBPanel);
            page.JobGroupDropdown.Choose(1);
            page.JobDropdown.Choose(4);
            // The order differs from calculator A: here damage and final damage come before attack
            // percent. With a weapon factor of 1.2, attack 500 gives 41000 * 1.2 * 550 * 0.01 *
            // 1.2 * 1.05 = 340956. The typed 340957 is one more, so no exact match exists and the
            // nearest attack, 500, is reported.
            Type(page.Inputs, "340957", "10000", "1000", "20", "5", "10");
            page.CalBtn.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "攻擊力反推",
            Check = r => RenderChecks.AssertTextShows(r, "未找到完全相符。\n您的攻擊力接近: 500\n"),
        };
        yield return new RenderCase("Calculators.AttackB.Errors", typeof(CalATKTypeBManageView), s =>
        {
            var page = Open<CalATKTypeBManage>(s, l => l.ATTTypeBPanel);
            // Pressed with the fields left as they open. All six messages are expected at once, so
            // the check also fails if validation stops at the first bad field.
            page.CalBtn.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "攻擊力反推",
            Check = r => RenderChecks.AssertTextShows(r, "發生錯誤:\n表攻輸入錯誤(1~9999999999)\n主屬輸入錯誤(1~300000)\n副屬輸入錯誤(1~300000)\n"
                + "傷害輸入錯誤(0~1000)\n最終傷害輸入錯誤(0~1000)\n攻擊力%輸入錯誤(0~1000)\n"),
        };
        yield return new RenderCase("Calculators.Ratio.Result", typeof(CalATTStateRatioManageView), s =>
        {
            var page = Open<CalATTStateRatioManage>(s, l => l.CalASRPanel);
            page.PrimaryStateInputField.Enter("10000");
            page.PrimaryPercentInputField.Enter("1000");
            page.SecondStateInputField.Enter("100");
            page.ATTInputField.Enter("500");
            // The expected 10.250 equals (4 * 10000 + 1000) / (4 * 500 * 2) = 41000 / 4000. The 2
            // fits the typed 100 read as a percentage on top of 1, which is worth knowing before
            // relying on the field names.
            page.CalBtn.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "攻屬比計算",
            Check = r => RenderChecks.AssertTextShows(r, "攻屬比 =10.250"),
        };
        yield return new RenderCase("Calculators.Ignore.Result", typeof(IgnoreManageView), s =>
        {
            var page = Open<IgnoreManage>(s, l => l.CalIgnorePanel);
            page.Ignore40_Dropdown.Choose(2);
            page.IgnoreZero_Dropdown.Choose(5);
            page.IgnoreUser_Input.Enter("20");
            // The sources multiply what is left of the defence: two of 40% leave 0.36, position 5
            // of the other dropdown leaves 0.9 and the typed 20 leaves 0.8, together 0.2592, so
            // 74.08% is ignored. A boss with 400% keeps 103.68% and cannot be hurt; one with 380%
            // keeps 98.496% and takes 1.504%.
            page.CalIgnoreBtn.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "無視防禦計算",
            Check = r => RenderChecks.AssertTextShows(r, "等效無視 = 74.08000 %\n400%防->103.680%防->無法破防\n380%防->98.496%防->可造成1.504%傷害\n"
                + "300%防->77.760%防->可造成22.240%傷害\n200%防->51.840%防->可造成48.160%傷害\n100%防->25.920%防->可造成74.080%傷害\n"),
        };
        yield return new RenderCase("Calculators.EquipC", typeof(CalEquipTypeCManageView), s =>
            Open<CalEquipTypeCManage>(s, l => l.CalEquipTypeCPanel).Page)
        {
            Title = "裝備分析 C",
            Check = r => RenderChecks.AssertTextShows(r, CalEquipTypeCManage.Note),
        };
        yield return new RenderCase("Calculators.HyperStat.Errors", typeof(CalEffectTypeAManageView), s =>
        {
            var page = Open<CalEffectTypeAManage>(s, l => l.CalEffectTypeAPanel);
            // As in the reverse attack case, blank inputs must be reported together and in field
            // order, the level range first.
            page.CalBossBtn.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "極限屬性配點",
            Accents = [("CalBossBtn", "AccentColor"), ("CalLevelBtn", "AccentColor")],
            Check = r => RenderChecks.AssertTextShows(r, "發生錯誤:\n等級請輸入200~300。\n主屬輸入錯誤\n副屬輸入錯誤\n攻擊力輸入錯誤\n爆擊機率輸入錯誤\n"
                + "爆擊傷害輸入錯誤\n傷害輸入錯誤\nBoss傷害輸入錯誤\n自身祕法輸入錯誤\n地圖祕法輸入錯誤，\n若不在Arc區則輸入0\nBoss防禦輸入錯誤\n無視防禦輸入錯誤\n"),
        };
        // Both runs type the same twelve values and differ only in the button, so differences
        // between the two reports come from the mode alone.
        foreach (var boss in new[] { true, false })
        {
            yield return new RenderCase(boss ? "Calculators.HyperStat.Boss" : "Calculators.HyperStat.Levelling", typeof(CalEffectTypeAManageView), s =>
            {
                var page = Open<CalEffectTypeAManage>(s, l => l.CalEffectTypeAPanel);
                Type(page.Inputs, "250", "3000", "40000", "4000", "80", "60", "50", "200", "1100", "880", "300", "90");
                (boss ? page.CalBossBtn : page.CalLevelBtn).Click();
                s.Tick();
                return page.Page;
            })
            {
                // The whole report is the title, so it must be visible in full. Both modes work
                // with 894 points: boss mode spends them together, while levelling splits them
                // into 344 for damage and 550 for experience. Changing an input above changes
                // these texts.
                Title = boss ? "打王建議配點如下:\n點數預算 = 894 實際消耗 = 894\n極限屬性的效益為 = 1.76380297957425\n"
                    + "攻擊力提升至 LV 4\n主屬性提升至 LV 2\n副屬性提升至  LV 1\n爆擊機率提升至 LV 11\n爆擊傷害提升至 LV 7\n"
                    + "傷害提升至 LV 10\nBoss傷害提升至 LV 10\n祕法符文提升至 LV 9\n無視防禦提升至 LV 11\n"
                    : "練等建議配點如下:\n點數預算 = 894\n效益消耗 = 344 經驗值消耗 = 550\n極限屬性的效益為 = 1.37159748733346\n"
                    + "經驗值提升至 LV 15\n攻擊力提升至 LV 3\n主屬性提升至 LV 3\n爆擊機率提升至 LV 9\n爆擊傷害提升至 LV 6\n"
                    + "傷害提升至 LV 7\n祕法符文提升至 LV 9\n",
            };
        }
        yield return new RenderCase("Calculators.HyperStat.Help", typeof(CalEffectTypeAManageView), s =>
        {
            var page = Open<CalEffectTypeAManage>(s, l => l.CalEffectTypeAPanel);
            page.AdvanceBtn!.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = CalEffectTypeAManage.HelpText,
        };
    }

    // The calculator layer opened from the main menu, on its hub.
    private static CalculatorLayer OpenHub(RenderStage s)
    {
        var app = s.Main();
        app.Menu.CalBtn.Click();
        s.Tick();
        return app.Scene.CalculatorLayer;
    }

    // One calculator page opened from the hub as its button does.
    private static T Open<T>(RenderStage s, Func<CalculatorLayer, CalculatorPage> page) where T : Questbook.Frame.PanelManageBase
    {
        // Hiding the hub before showing the target keeps a single page on screen. As then returns
        // the page's manager as T, so T has to match the panel that the selector picks.
        var layer = OpenHub(s);
        var target = page(layer);
        layer.Hub.Page.SetActive(false);
        target.Page.SetActive(true);
        s.Tick();
        return target.As<T>();
    }

    /// <summary>
    /// Fills the inputs by position, so the texts must follow the page's own input order. Fewer
    /// texts leave the remaining inputs untouched; more texts than inputs fail with an index error.
    /// </summary>
    private static void Type(IReadOnlyList<InputField> inputs, params string[] texts)
    {
        for (var i = 0; i < texts.Length; i++) inputs[i].Enter(texts[i]);
    }
}
