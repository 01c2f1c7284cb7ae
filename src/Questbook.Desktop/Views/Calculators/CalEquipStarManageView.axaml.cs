/*
 * Builds the CalEquipStarManage controls when the node's presenter is first measured or built.
 */
namespace Questbook.Desktop.Views.Calculators;

public partial class CalEquipStarManageView : Avalonia.Controls.UserControl
{
    public CalEquipStarManageView() => InitializeComponent();
}
