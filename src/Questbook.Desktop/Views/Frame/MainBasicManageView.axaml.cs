/*
 * Builds the main basic page's control by loading its markup on construction.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Frame;

public partial class MainBasicManageView : UserControl
{
    public MainBasicManageView() => InitializeComponent();
}
