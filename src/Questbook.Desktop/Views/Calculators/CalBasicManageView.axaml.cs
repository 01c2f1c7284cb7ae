/*
 * Loads the markup for CalBasicManage, and for derived controllers lacking a nearer view.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Calculators;

public partial class CalBasicManageView : UserControl
{
    public CalBasicManageView() => InitializeComponent();
}
