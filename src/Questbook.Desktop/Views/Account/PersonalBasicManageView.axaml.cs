/*
 * Loads the markup for PersonalBasicManage, or a subclass without a nearer view.
 */
namespace Questbook.Desktop.Views.Account;

public partial class PersonalBasicManageView : Avalonia.Controls.UserControl
{
    public PersonalBasicManageView() => InitializeComponent();
}
