/*
 * Builds the markup for LoginManage, which becomes the DataContext only after construction.
 */
namespace Questbook.Desktop.Views.Account;

public partial class LoginManageView : Avalonia.Controls.UserControl
{
    public LoginManageView() => InitializeComponent();
}
