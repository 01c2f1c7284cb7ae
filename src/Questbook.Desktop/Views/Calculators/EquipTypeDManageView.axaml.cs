/*
 * Loads the markup for EquipTypeDManage, which the locator supplies as DataContext after
 * construction.
 */
namespace Questbook.Desktop.Views.Calculators;

public partial class EquipTypeDManageView : Avalonia.Controls.UserControl
{
    public EquipTypeDManageView() => InitializeComponent();
}
