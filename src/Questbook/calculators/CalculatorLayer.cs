using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>
/// The calculator layer as a layout would hold it: the hub first (the page the layer opens on),
/// then the ten calculator pages, hidden until the hub opens one; each returns to the hub.
/// Pages not built yet stand in as placeholders under their own page names.
/// </summary>
public sealed class CalculatorLayer
{
    private CalculatorLayer(Canvas calCanvas, Canvas mainCanvas)
    {
        CalCanvas = calCanvas;
        Hub = new CalBasicManage { LastCanvas = mainCanvas, CurrentCanvas = calCanvas };
        calCanvas.AddChild(Hub.Page);

        // One line per page, in the hub's order.
        ATTTypeAPanel = Add(new CalATKTypeAManage());
        ATTTypeBPanel = Add(new CalATKTypeBManage());
        CalIgnorePanel = Add(new IgnoreManage());
        CalASRPanel = Add(new CalATTStateRatioManage());
        CalEquipTypeAPanel = Add(new Analysers.EquipTypeAManage { CalBasicPanel = Hub.Page });
        CalEquipTypeBPanel = Add(new Analysers.CalEquipTypeBManage { CalBasicPanel = Hub.Page });
        CalEquipTypeCPanel = Add(new CalEquipTypeCManage());
        CalEquipTypeDPanel = Add(new EquipTypeDManage());
        CalStarStimulationPanel = Add(new CalEquipStarManage());
        CalEffectTypeAPanel = Add(new CalEffectTypeAManage());

        Hub.ATTTypeAPanel = ATTTypeAPanel.Page;
        Hub.ATTTypeBPanel = ATTTypeBPanel.Page;
        Hub.CalIgnorePanel = CalIgnorePanel.Page;
        Hub.CalASRPanel = CalASRPanel.Page;
        Hub.CalEquipTypeAPanel = CalEquipTypeAPanel.Page;
        Hub.CalEquipTypeBPanel = CalEquipTypeBPanel.Page;
        Hub.CalEquipTypeCPanel = CalEquipTypeCPanel.Page;
        Hub.CalEquipTypeDPanel = CalEquipTypeDPanel.Page;
        Hub.CalStarStimulationPanel = CalStarStimulationPanel.Page;
        Hub.CalEffectTypeAPanel = CalEffectTypeAPanel.Page;
    }

    public Canvas CalCanvas { get; }

    /// <summary>The hub, the layer's first page.</summary>
    public CalBasicManage Hub { get; }

    public CalculatorPage ATTTypeAPanel { get; }

    public CalculatorPage ATTTypeBPanel { get; }

    public CalculatorPage CalIgnorePanel { get; }

    public CalculatorPage CalASRPanel { get; }

    public CalculatorPage CalEquipTypeAPanel { get; }

    public CalculatorPage CalEquipTypeBPanel { get; }

    public CalculatorPage CalEquipTypeCPanel { get; }

    public CalculatorPage CalEquipTypeDPanel { get; }

    public CalculatorPage CalStarStimulationPanel { get; }

    public CalculatorPage CalEffectTypeAPanel { get; }

    /// <summary>The ten calculator pages in the hub's order.</summary>
    public IReadOnlyList<CalculatorPage> Pages =>
    [
        ATTTypeAPanel, ATTTypeBPanel, CalIgnorePanel, CalASRPanel, CalEquipTypeAPanel,
        CalEquipTypeBPanel, CalEquipTypeCPanel, CalEquipTypeDPanel, CalStarStimulationPanel, CalEffectTypeAPanel,
    ];

    /// <summary>
    /// Fills the calculator layer the scene has placed: the hub returns to <paramref name="mainCanvas"/>.
    /// The layer's own visibility is left to the scene.
    /// </summary>
    public static CalculatorLayer Build(Canvas calCanvas, Canvas mainCanvas)
    {
        ArgumentNullException.ThrowIfNull(calCanvas);
        ArgumentNullException.ThrowIfNull(mainCanvas);
        return new CalculatorLayer(calCanvas, mainCanvas);
    }

    // A calculator page is hidden, returns to the hub page and belongs to this layer.
    private CalculatorPage Add(PanelManageBase manage)
    {
        var page = manage.Node ?? throw new InvalidOperationException("A calculator page's controller is attached to its page.");
        manage.LastPanel = Hub.Page;
        manage.CurrentPanel = page;
        manage.CurrentCanvas = CalCanvas;
        page.SetActive(false);
        CalCanvas.AddChild(page);
        return new CalculatorPage(page, manage);
    }
}
