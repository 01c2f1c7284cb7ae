using BenchmarkDotNet.Attributes;
using Questbook.Analysers;

namespace Questbook.Bench;

/// <summary>
/// One scroll report through analyser B's page: the hero's level-200 two-handed axe with 8
/// scrolls and the typed stats of eight 15% strength traces.
/// </summary>
[MemoryDiagnoser]
public class AnalyserBBench
{
    private CalEquipTypeBManage page = null!;

    [GlobalSetup]
    public void Setup()
    {
        page = new CalEquipTypeBManage();
        page.PanelInit();
        page.RefreshPanel();
        page.JobGroupDropdown.Choose(1);
        page.JobDropdown.Choose(1);
        page.EquipTypeDropdown.Choose(3);
        page.WeaponTypeDropdown.Choose(4);
        page.EquipDropdown.Choose(4);
        page.StarDropdown.Choose(1);
        page.ScrollDropdown.Choose(8);
        page.InputBtn.Click();
        page.BlueSTR_InputField.Enter("132");
        page.BlueDEX_InputField.Enter("100");
        page.BluePAtk_InputField.Enter("367");
        page.PreviewBtn.Click();
    }

    [Benchmark]
    public string Report()
    {
        page.CalScrollBtn.Click();
        return page.ResultText.Value;
    }
}
