/*
 * Loads its markup when PageViewLocator creates it for a ModifyCharacterManage controller.
 */
namespace Questbook.Desktop.Views.Account;

public partial class ModifyCharacterManageView : Avalonia.Controls.UserControl
{
    public ModifyCharacterManageView() => InitializeComponent();
}
