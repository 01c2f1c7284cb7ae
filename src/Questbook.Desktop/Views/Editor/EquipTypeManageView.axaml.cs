/*
 * Builds the equipment type control; construction does nothing beyond loading markup.
 */
namespace Questbook.Desktop.Views.Editor;

public partial class EquipTypeManageView : Avalonia.Controls.UserControl
{
    public EquipTypeManageView() => InitializeComponent();
}
