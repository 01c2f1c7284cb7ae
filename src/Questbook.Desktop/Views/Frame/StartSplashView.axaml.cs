/*
 * Builds the start splash control; no timing or dismissal is handled here.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Frame;

public partial class StartSplashView : UserControl
{
    public StartSplashView() => InitializeComponent();
}
