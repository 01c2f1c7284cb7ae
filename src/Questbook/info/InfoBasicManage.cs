using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The information centre's hub page. Each showing performs the deep link the main menu
/// wrote in <see cref="EnterPoint"/> and resets it.
/// </summary>
public sealed class InfoBasicManage : PanelManageBase
{
    /// <summary>What the centre opens on its next showing; 0 for nothing.</summary>
    public static int EnterPoint;

    public static void SetEnterPoint(int value) => EnterPoint = value;

    public Node? Info_Useful_LLPanel;
    public Node? Info_Useful_EquipStatusPanel;
    public Node? Info_Useful_Pro200Panel;
    public Node? Info_Technique_EarnMesoPanel;
    public Node? Info_Extra_EquipConceptPanel;
    public Node? Info_MustSeePanel;

    public InfoBasicManage()
    {
        Page = new Panel("InformationBasicPanel");
        Page.Add(new Text("TitleText", "資訊中心", 44, "Font44"));
        PageLayout.AddNote(Page, PlaceholderManage.Note);
        ReturnBtn = PageLayout.AddReturnButton(Page);
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public override void PanelInit() => ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(2));

    public override void RefreshPanel()
    {
        var point = EnterPoint;
        EnterPoint = 0;
        switch (point)
        {
            case 1: Open(Info_Useful_LLPanel); break;
            case 2: Open(Info_Useful_EquipStatusPanel); break;
            case 3: Open(Info_Useful_Pro200Panel); break;
            case 5: Open(Info_Technique_EarnMesoPanel); break;
            case 6: Open(Info_Extra_EquipConceptPanel); break;
            case 7:
                MustSeeManage.EnterPoint = 8;
                Open(Info_MustSeePanel);
                GameTaskCenter.LogEvent("v0.8.0_ToMustSee");
                break;
        }
    }

    private void Open(Node? page)
    {
        CurrentPanel?.SetActive(false);
        page?.SetActive(true);
    }

    protected override void Update()
    {
        ReturnLastPage(2);
        PanelResizeByAds();
    }
}

/// <summary>The must-see guide's entry point: which section it unfolds on its next showing.</summary>
public static class MustSeeManage
{
    public static int EnterPoint;
}
