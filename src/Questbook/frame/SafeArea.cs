using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>Fits its rectangle to the safe area once, at its first activation.</summary>
public sealed class SafeArea : Behaviour
{
    public Node? rectTransform;
    public UiRect safeArea;
    public UiVector minAnchor;
    public UiVector maxAnchor;

    protected override void Start() =>
        PanelManageBase.FitToSafeArea(Node, ref rectTransform, ref safeArea, ref minAnchor, ref maxAnchor);
}
