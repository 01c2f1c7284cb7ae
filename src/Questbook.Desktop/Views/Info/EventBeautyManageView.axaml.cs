/*
 * Builds the beauty event page's control; its constructor only loads markup.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Info;

public partial class EventBeautyManageView : UserControl
{
    public EventBeautyManageView() => InitializeComponent();
}
