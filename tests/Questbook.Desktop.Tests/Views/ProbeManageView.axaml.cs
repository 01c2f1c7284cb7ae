/*
 * Code-behind that only loads its view's markup through InitializeComponent.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Tests.Views;

public partial class ProbeManageView : UserControl
{
    public ProbeManageView() => InitializeComponent();
}
