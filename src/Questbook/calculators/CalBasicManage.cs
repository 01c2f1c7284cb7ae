using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>The calculator hub page; it returns to the main menu at layer level.</summary>
public sealed class CalBasicManage : PanelManageBase
{
    // The ten calculator pages, set by the layer that holds them.
    public Node? ATTTypeAPanel;
    public Node? ATTTypeBPanel;
    public Node? CalIgnorePanel;
    public Node? CalASRPanel;
    public Node? CalEquipTypeAPanel;
    public Node? CalEquipTypeBPanel;
    public Node? CalEquipTypeCPanel;
    public Node? CalEquipTypeDPanel;
    public Node? CalStarStimulationPanel;
    public Node? CalEffectTypeAPanel;

    public CalBasicManage()
    {
        Page = new Panel("CalBasicPanel");
        Page.Add(new Text("TitleText", "計算工具", 44, "Font44"));
        PageLayout.AddNote(Page, PlaceholderManage.Note);
        ReturnBtn = PageLayout.AddReturnButton(Page);
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public override void PanelInit() => ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(2));

    protected override void Update()
    {
        ReturnLastPage(2);
        PanelResizeByAds();
    }
}
