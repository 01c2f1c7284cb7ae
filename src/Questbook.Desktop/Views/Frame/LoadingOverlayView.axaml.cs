/*
 * Builds the loading overlay; showing or hiding it is not handled here.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Frame;

public partial class LoadingOverlayView : UserControl
{
    public LoadingOverlayView() => InitializeComponent();
}
