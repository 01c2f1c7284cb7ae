using Avalonia.Controls;
using Questbook.Info;
using Questbook.Info.Guides;

namespace Questbook.Desktop.Views.Info;

/// <summary>
/// The guide pages of folding sections share one look. The base types would find it anyway;
/// the pages are named so that a page's view is found from its name.
/// </summary>
[ViewFor(typeof(FoldingGuideManage), typeof(HeaderGuideManage), typeof(ScrollGuideManage), typeof(MustSeeManage))]
[ViewFor(typeof(CargoManage), typeof(EquipConceptManage), typeof(QAManage), typeof(BattleManage))]
[ViewFor(typeof(CashSystemManage), typeof(EquipSystemManage), typeof(PersonalP1Manage), typeof(PersonalP2Manage))]
[ViewFor(typeof(SpecialP1Manage), typeof(SpecialP2Manage))]
public partial class FoldingGuideManageView : UserControl
{
    public FoldingGuideManageView() => InitializeComponent();
}
