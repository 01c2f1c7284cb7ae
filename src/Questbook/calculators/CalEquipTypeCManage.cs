using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>The Equip-C page: a calculator not offered yet; it only says so and returns to the hub.</summary>
public sealed class CalEquipTypeCManage : PanelManageBase
{
    public const string Note = "此計算功能尚未開放，敬請期待。\n目前可使用裝備分析 A、B 與裝備計算 D。";

    public CalEquipTypeCManage()
    {
        Page = new Panel("CalEquipTypeCPanel");
        TitleText = PageLayout.AddTitle(Page, "裝備分析 C");
        NoteText = PageLayout.AddNote(Page, Note);
        ReturnBtn = PageLayout.AddReturnButton(Page);
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public Text NoteText { get; }

    public override void PanelInit() => ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
}
