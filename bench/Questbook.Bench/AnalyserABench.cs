using BenchmarkDotNet.Attributes;
using Questbook.Analysers;

namespace Questbook.Bench;

/// <summary>
/// Analyser A's Basic tab for a level-200 weapon at 22 stars with flames typed: the full
/// recomputation and the rebuilt final-stat rows, as one press of the tab does.
/// </summary>
[MemoryDiagnoser]
public class AnalyserABench
{
    private EquipTypeAManage page = null!;

    [GlobalSetup]
    public void Setup()
    {
        page = new EquipTypeAManage();
        page.PanelInit();
        page.RefreshPanel();
        page.JobGroupDropdown.Choose(1);
        page.JobDropdown.Choose(1);
        page.EquipTypeDropdown.Choose(3);
        page.WeaponTypeDropdown.Choose(4);
        page.EquipDropdown.Choose(4);
        page.StarDropdown.Choose(23);
        var e = page.CurrentEquip;
        (e.FlameSTR, e.FlameDEX, e.FlamePAtk, e.FlameBossDamage, e.FlameTotalDamage, e.FlameAllstate) = (60, 30, 120, 12, 6, 5);
    }

    [Benchmark]
    public int BasicTab()
    {
        page.BasicBtn.Click();
        return page.EquipDetailsContent.ChildCount;
    }
}
