/*
 * Builds the QuickLL page's control by loading its markup on construction.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Info;

public partial class QuickLLManageView : UserControl
{
    public QuickLLManageView() => InitializeComponent();
}
