/*
 * Builds the message popup's control; this class adds no opening or closing logic.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Frame;

public partial class MessagePopupView : UserControl
{
    public MessagePopupView() => InitializeComponent();
}
