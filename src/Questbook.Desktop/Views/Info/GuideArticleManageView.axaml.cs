using Avalonia.Controls;
using Questbook.Info;
using Questbook.Info.Guides;

namespace Questbook.Desktop.Views.Info;

/// <summary>
/// The plain guide articles share one look. The base type would find it anyway; the pages are
/// named so that a page's view is found from its name.
/// </summary>
[ViewFor(typeof(GuideArticleManage), typeof(AfterFifthManage), typeof(BossGuideManage), typeof(CashBoxManage))]
[ViewFor(typeof(CashShareGuideManage), typeof(CommandManage), typeof(DropManage), typeof(EarnMesoManage))]
[ViewFor(typeof(EquipExchangeManage), typeof(EquipStatusGuideManage), typeof(ExpBuffManage), typeof(GameSettingManage))]
[ViewFor(typeof(MoveManage), typeof(NewBie200Manage), typeof(ParticipationManage), typeof(Pro200Manage))]
[ViewFor(typeof(RulesManage), typeof(TransServerManage))]
public partial class GuideArticleManageView : UserControl
{
    public GuideArticleManageView() => InitializeComponent();
}
