/*
 * Loads the markup for CalATKTypeBManage; the parameterless constructor lets the locator create
 * it.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Calculators;

public partial class CalATKTypeBManageView : UserControl
{
    public CalATKTypeBManageView() => InitializeComponent();
}
