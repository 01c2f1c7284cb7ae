/*
 * Loads the CalEquipTypeBManage markup; the Analysers namespace decides between views sharing that
 * name.
 */
namespace Questbook.Desktop.Views.Analysers;

public partial class CalEquipTypeBManageView : Avalonia.Controls.UserControl
{
    public CalEquipTypeBManageView() => InitializeComponent();
}
