/*
 * Builds the equipment set control by loading its markup on construction.
 */
namespace Questbook.Desktop.Views.Editor;

public partial class EquipSetManageView : Avalonia.Controls.UserControl
{
    public EquipSetManageView() => InitializeComponent();
}
