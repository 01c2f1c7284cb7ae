/*
 * Builds the RegistManage page's controls; the constructor runs before any DataContext is set.
 */
namespace Questbook.Desktop.Views.Account;

public partial class RegistManageView : Avalonia.Controls.UserControl
{
    public RegistManageView() => InitializeComponent();
}
