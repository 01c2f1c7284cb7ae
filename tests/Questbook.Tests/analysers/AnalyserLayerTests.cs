/*
 * Opens both analysers in the calculator scene and checks that each starts reset and hands back to
 * the hub, one through the back key and the other through its return button.
 */
using Questbook.Analysers;
using Questbook.Tests.Calculators;

namespace Questbook.Tests.Analysers;

[Collection(StaticState.Name)]
public sealed class AnalyserLayerTests : IDisposable
{
    private readonly CalculatorScene t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void Both_analysers_open_reset_and_return_to_the_hub()
    {
        var a = t.Open<EquipTypeAManage>(t.Layer.CalEquipTypeAPanel);
        // Nine options are the prompt and eight job groups.
        Assert.Equal(9, a.JobGroupDropdown.Options.Count);
        Assert.Same(t.Hub.Page, a.CalBasicPanel);
        t.Tick(back: true);
        Assert.Equal(["CalBasicPanel"], t.ShownPages());

        var b = t.Open<CalEquipTypeBManage>(t.Layer.CalEquipTypeBPanel);
        Assert.Equal((9, -1), (b.JobGroupDropdown.Options.Count, b.TotalScroll));
        b.ReturnBtn!.Click();
        Assert.Equal(["CalBasicPanel"], t.ShownPages());
    }
}
