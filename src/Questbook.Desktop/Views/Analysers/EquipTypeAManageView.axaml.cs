/*
 * Builds the controls for EquipTypeAManage, whose instance TryBuild assigns as DataContext
 * afterwards.
 */
namespace Questbook.Desktop.Views.Analysers;

public partial class EquipTypeAManageView : Avalonia.Controls.UserControl
{
    public EquipTypeAManageView() => InitializeComponent();
}
