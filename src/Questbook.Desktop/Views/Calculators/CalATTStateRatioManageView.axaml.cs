/*
 * Builds the controls for CalATTStateRatioManage, with no controller available yet during
 * construction.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Calculators;

public partial class CalATTStateRatioManageView : UserControl
{
    public CalATTStateRatioManageView() => InitializeComponent();
}
