/*
 * Builds the basic boss page's control by loading its markup on construction.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Info;

public partial class BossBasicManageView : UserControl
{
    public BossBasicManageView() => InitializeComponent();
}
