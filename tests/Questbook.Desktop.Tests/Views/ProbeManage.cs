using Questbook.Ui;
using UiButton = Questbook.Ui.Button;

namespace Questbook.Desktop.Tests.Views;

/// <summary>A page controller with a hand-written view: one part as a property, one as a field.</summary>
public sealed class ProbeManage : Behaviour
{
    public Text TitleText { get; } = new("TitleText", "標題");

    public UiButton? ConfirmBtn;

    public ProbeManage(Node page)
    {
        page.Add(TitleText);
        ConfirmBtn = page.Add(new UiButton("ConfirmBtn"));
        ConfirmBtn.Add(new Text("Text", "確定"));
        var group = page.Add(new Node("HintGroup"));
        group.Add(new Text("HintText", "提示"));
    }
}

/// <summary>A controller with no view of its own.</summary>
public sealed class ViewlessManage : Behaviour
{
}
