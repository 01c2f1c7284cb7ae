/*
 * Builds the advanced settings control; its constructor only loads the markup.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Frame;

public partial class SettingAdvanceManageView : UserControl
{
    public SettingAdvanceManageView() => InitializeComponent();
}
