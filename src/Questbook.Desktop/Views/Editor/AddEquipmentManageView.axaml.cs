/*
 * Builds the add-equipment control; its constructor only loads the markup.
 */
namespace Questbook.Desktop.Views.Editor;

public partial class AddEquipmentManageView : Avalonia.Controls.UserControl
{
    public AddEquipmentManageView() => InitializeComponent();
}
