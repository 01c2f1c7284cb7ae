/*
 * Builds the basic settings control by loading its markup on construction.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Frame;

public partial class SettingBasicManageView : UserControl
{
    public SettingBasicManageView() => InitializeComponent();
}
