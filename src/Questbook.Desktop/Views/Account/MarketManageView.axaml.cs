/*
 * Shows a MarketManage controller; renaming the class would break the locator's name match.
 */
namespace Questbook.Desktop.Views.Account;

public partial class MarketManageView : Avalonia.Controls.UserControl
{
    public MarketManageView() => InitializeComponent();
}
