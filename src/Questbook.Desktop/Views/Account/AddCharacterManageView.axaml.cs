/*
 * Loads the compiled markup; the locator matches this view to AddCharacterManage by name.
 */
namespace Questbook.Desktop.Views.Account;

public partial class AddCharacterManageView : Avalonia.Controls.UserControl
{
    public AddCharacterManageView() => InitializeComponent();
}
