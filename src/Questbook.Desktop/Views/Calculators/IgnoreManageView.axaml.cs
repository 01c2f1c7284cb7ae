/*
 * Builds the controls for IgnoreManage; class name and namespace both steer the locator's choice.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Calculators;

public partial class IgnoreManageView : UserControl
{
    public IgnoreManageView() => InitializeComponent();
}
