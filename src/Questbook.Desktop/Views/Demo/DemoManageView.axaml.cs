/*
 * Builds the demo page's control by loading its markup on construction.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Demo;

public partial class DemoManageView : UserControl
{
    public DemoManageView() => InitializeComponent();
}
