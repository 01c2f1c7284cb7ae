/*
 * Loads the markup for UserPanelManage, the class name less its "View" suffix.
 */
namespace Questbook.Desktop.Views.Account;

public partial class UserPanelManageView : Avalonia.Controls.UserControl
{
    public UserPanelManageView() => InitializeComponent();
}
