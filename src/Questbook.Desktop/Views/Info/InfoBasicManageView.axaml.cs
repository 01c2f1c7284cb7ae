/*
 * Builds the basic info page's control by loading its markup on construction.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Info;

public partial class InfoBasicManageView : UserControl
{
    public InfoBasicManageView() => InitializeComponent();
}
