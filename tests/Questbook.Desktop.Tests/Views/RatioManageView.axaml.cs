/*
 * Code-behind that only loads its view's markup through InitializeComponent.
 */
namespace Questbook.Desktop.Tests.Views;

public partial class RatioManageView : Avalonia.Controls.UserControl
{
    public RatioManageView() => InitializeComponent();
}
