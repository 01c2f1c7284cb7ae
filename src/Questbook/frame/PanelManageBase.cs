using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// The base of every page controller: wire once (<see cref="PanelInit"/>), reset on each
/// showing (<see cref="RefreshPanel"/>), navigate by screen code, return by level, and fit
/// the page to the safe area above the banner every frame.
/// </summary>
public abstract class PanelManageBase : Behaviour
{
    public Node? LastCanvas;
    public Node? CurrentCanvas;
    public Node? LastPanel;
    public Node? CurrentPanel;
    public Node? AdvancePanel;
    public Button? ReturnBtn;
    public Button? AdvanceBtn;
    public Button? AdvanceReturnBtn;

    // Working state of the fit, kept from the last frame.
    public Node? rectTransform;
    public UiRect safeArea;
    public UiVector minAnchor;
    public UiVector maxAnchor;

    public virtual void PanelInit()
    {
    }

    public virtual void RefreshPanel()
    {
    }

    public virtual void SwitchScreen(int Type)
    {
    }

    public virtual void ReturnLastPage()
    {
    }

    /// <summary>The return button: perform the return level at once.</summary>
    public virtual void ReturnPhysical(int Type)
    {
        if (ReturnGateOpen) PerformReturnLevel(Type);
    }

    /// <summary>The back key: perform the return level when it was released this frame.</summary>
    public virtual void ReturnLastPage(int Type)
    {
        if (!ReturnGateOpen || !Input.BackKeyReleased) return;
        if (Type == 1) Log.Debug("切了");
        PerformReturnLevel(Type);
    }

    public virtual void PanelResizeByAds()
    {
        // The banner lift is worked out before the anchors are set, so the page's anchors change
        // at most once a frame and not at all while nothing moves.
        var lift = AdManage.AdHeight;
        FitToSafeArea(Node, ref rectTransform, ref safeArea, ref minAnchor, ref maxAnchor,
            lift > 0 ? lift : 0f);
    }

    /// <summary>
    /// The return button and the back key act only where the phones' main scene runs with a
    /// back key: Android, iPhone and the Windows editor.
    /// </summary>
    public static bool ReturnGateOpen => Application.Platform is RuntimePlatform.Android
        or RuntimePlatform.IPhonePlayer or RuntimePlatform.WindowsEditor;

    /// <summary>1: back one page; 2: back one layer; 3: back one layer and reset it to its first page.</summary>
    protected void PerformReturnLevel(int Type)
    {
        switch (Type)
        {
            case 1:
                LastPanel?.SetActive(true);
                CurrentPanel?.SetActive(false);
                break;
            case 2:
                LastCanvas?.SetActive(true);
                CurrentCanvas?.SetActive(false);
                break;
            case 3:
                LastCanvas?.SetActive(true);
                CurrentCanvas?.SetActive(false);
                CurrentPanel?.SetActive(false);
                if (CurrentCanvas is { ChildCount: > 0 }) CurrentCanvas.GetChild(0).SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Anchors a rectangle to the screen's safe area, its lower edge raised by <paramref name="lift"/>
    /// pixels of the safe area's height; false when the screen has no size yet.
    /// </summary>
    internal static bool FitToSafeArea(Node target, ref Node? rect, ref UiRect area, ref UiVector min, ref UiVector max, float lift = 0f)
    {
        rect = target;
        area = Screen.SafeArea;
        float w = Screen.Width, h = Screen.Height;
        if (w <= 0 || h <= 0) return false;
        min = new UiVector(area.X / w, area.Y / h);
        max = new UiVector((area.X + area.Width) / w, (area.Y + area.Height) / h);
        if (lift > 0 && area.Height > 0) min = new UiVector(min.X, min.Y + lift / area.Height);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        return true;
    }

    protected override void Start() => PanelInit();

    protected override void OnEnable() => RefreshPanel();

    /// <summary>Each frame while shown: the back key at page level, then the fit. Hubs and special pages override.</summary>
    protected override void Update()
    {
        ReturnLastPage(1);
        PanelResizeByAds();
    }
}
