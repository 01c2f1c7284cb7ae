/*
 * Builds the Sunday event page's control by loading its markup on construction.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Info;

public partial class EventSundayManageView : UserControl
{
    public EventSundayManageView() => InitializeComponent();
}
