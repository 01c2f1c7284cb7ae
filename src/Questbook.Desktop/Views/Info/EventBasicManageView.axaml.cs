/*
 * Builds the basic event page's control by loading its markup on construction.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Info;

public partial class EventBasicManageView : UserControl
{
    public EventBasicManageView() => InitializeComponent();
}
