/*
 * Checks how the calculator layer is wired: which pages it holds, in what order, and how control
 * moves between the hub and a page. The first two tests run over a CalculatorScene, which loads a
 * small scene and opens the layer as the main menu would; the last builds the full main scene.
 * Each test gets its own scene, and Dispose resets the platform services it replaced. Those
 * services are static state, so the class belongs to the StaticState collection and does not run
 * in parallel with the others in it.
 */
using Questbook.Calculators;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Tests.Calculators;

[Collection(StaticState.Name)]
public sealed class CalculatorLayerTests : IDisposable
{
    /// <summary>
    /// The order matters: it is compared as a sequence with both the canvas children after the hub
    /// and Layer.Pages.
    /// </summary>
    private static readonly string[] PageNames =
    {
        "ATTTypeAPanel", "ATTTypeBPanel", "CalIgnorePanel", "CalASRPanel", "CalEquipTypeAPanel",
        "CalEquipTypeBPanel", "CalEquipTypeCPanel", "CalEquipTypeDPanel", "CalStarStimulationPanel", "CalEffectTypeAPanel",
    };

    private readonly CalculatorScene t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void The_layer_opens_on_the_hub_with_the_ten_pages_hidden_in_order()
    {
        Assert.Same(t.Hub.Page, t.Cal.GetChild(0));
        Assert.Equal(new[] { "CalBasicPanel" }, t.ShownPages());
        Assert.Equal(PageNames, t.Cal.Children.Skip(1).Select(p => p.Name));
        Assert.Equal(PageNames, t.Layer.Pages.Select(p => p.Page.Name));
        Assert.Same(t.Main, t.Hub.LastCanvas);
        Assert.Same(t.Cal, t.Hub.CurrentCanvas);
    }

    [Fact]
    public void Every_page_returns_to_the_hub_and_the_hub_holds_every_page()
    {
        var held = new[]
        {
            t.Hub.ATTTypeAPanel, t.Hub.ATTTypeBPanel, t.Hub.CalIgnorePanel, t.Hub.CalASRPanel, t.Hub.CalEquipTypeAPanel,
            t.Hub.CalEquipTypeBPanel, t.Hub.CalEquipTypeCPanel, t.Hub.CalEquipTypeDPanel, t.Hub.CalStarStimulationPanel,
            t.Hub.CalEffectTypeAPanel,
        };
        Assert.Equal(t.Layer.Pages.Select(p => p.Page), held);
        foreach (var page in t.Layer.Pages)
        {
            Assert.Same(page.Page, page.Manage.Node);
            Assert.Same(t.Hub.Page, page.Manage.LastPanel);
            Assert.Same(page.Page, page.Manage.CurrentPanel);
            Assert.Same(t.Cal, page.Manage.CurrentCanvas);

            // Open hides the hub first, so after one back frame the hub must be shown again and
            // the page hidden. That also leaves the layer ready for the next turn of the loop.
            t.Open<PanelManageBase>(page);
            t.Tick(back: true);
            Assert.Equal(new[] { "CalBasicPanel" }, t.ShownPages());
        }
    }

    [Fact]
    public void The_main_scene_builds_the_calculator_layer()
    {
        var parts = MainScene.BuildParts(startServices: false);
        Assert.Same(parts.CalCanvas, parts.CalculatorLayer.CalCanvas);
        Assert.Same(parts.Calculators, parts.CalculatorLayer.Hub);
        Assert.Same(parts.MainCanvas, parts.Calculators.LastCanvas);
        Assert.Equal(PageNames, parts.CalCanvas.Children.Skip(1).Select(p => p.Name));
        Assert.All(parts.CalCanvas.Children.Skip(1), p => Assert.False(p.ActiveSelf));
    }
}
