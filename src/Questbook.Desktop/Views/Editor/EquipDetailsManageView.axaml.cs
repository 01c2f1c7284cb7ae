/*
 * Builds the equipment details control, whose constructor only loads its markup.
 */
namespace Questbook.Desktop.Views.Editor;

public partial class EquipDetailsManageView : Avalonia.Controls.UserControl
{
    public EquipDetailsManageView() => InitializeComponent();
}
