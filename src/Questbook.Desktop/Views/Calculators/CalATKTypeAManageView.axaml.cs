/*
 * Loads the markup for CalATKTypeAManage, found by dropping "View" from the class name.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Calculators;

public partial class CalATKTypeAManageView : UserControl
{
    public CalATKTypeAManageView() => InitializeComponent();
}
