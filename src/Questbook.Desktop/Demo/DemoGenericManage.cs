using Questbook.Frame;
using Questbook.Ui;
using UiButton = Questbook.Ui.Button;

namespace Questbook.Desktop.Demo;

/// <summary>A page with no layout of its own, to show the generic renderer; its return button goes back.</summary>
public sealed class DemoGenericManage : PanelManageBase
{
    public void Build(Node page)
    {
        page.Add(new Text("TitleText", "沒有專屬版面的頁面", 40) { Bold = true });
        page.Add(new Text("BodyText", "這一頁由通用版面依序畫出：文字、<b>粗體</b>、<color=#d00000ff>紅色</color>、<size=20>小字</size>。"));
        var group = page.Add(new Node("OptionGroup"));
        group.Add(new Toggle("SoundToggle", true)).Add(new Text("Label", "音效"));
        group.Add(new Slider("FontSlider", 1, 5, wholeNumbers: true) { Value = 3 });
        ReturnBtn = page.Add(new UiButton("ReturnBtn"));
        ReturnBtn.Add(new Text("Text", "‹ 返回"));
    }

    public override void PanelInit() => ReturnBtn?.OnClick.AddListener(() => ReturnPhysical(1));
}
