/*
 * Builds the about page's control by loading its markup on construction.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Frame;

public partial class AboutManageView : UserControl
{
    public AboutManageView() => InitializeComponent();
}
