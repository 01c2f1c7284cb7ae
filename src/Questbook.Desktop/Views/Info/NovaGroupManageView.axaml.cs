/*
 * Builds the Nova group page's control; its constructor only loads markup.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Info;

public partial class NovaGroupManageView : UserControl
{
    public NovaGroupManageView() => InitializeComponent();
}
