using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>The events hub page; <see cref="EnterPoint"/> 1 sends it straight to the Sunday history.</summary>
public sealed class EventBasicManage : PanelManageBase
{
    public static int EnterPoint;

    public static void SetEnterPoint(int value) => EnterPoint = value;

    public Node? Attend_SundayPanel;

    public readonly Button SundayBtn;

    public EventBasicManage()
    {
        Page = new Panel("EventBasicPanel");
        Page.Add(new Text("TitleText", "活動資訊", 44, "Font44"));
        SundayBtn = Page.Add(new Button("SundayBtn"));
        SundayBtn.Add(new Text("SundayText", "星期天楓之谷歷史", 32, "Font32"));
        ReturnBtn = PageLayout.AddReturnButton(Page);
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(2));
        SundayBtn.OnClick.AddListener(OpenSunday);
    }

    public override void RefreshPanel()
    {
        if (EnterPoint != 1) return;
        EnterPoint = 0;
        OpenSunday();
    }

    private void OpenSunday()
    {
        CurrentPanel?.SetActive(false);
        Attend_SundayPanel?.SetActive(true);
    }

    protected override void Update()
    {
        ReturnLastPage(2);
        PanelResizeByAds();
    }
}
