/*
 * Draws three page controllers with one shared layout; the ViewFor list pairs them with this view.
 */
using Avalonia.Controls;
using Questbook.Frame;

namespace Questbook.Desktop.Views.Frame;

[ViewFor(typeof(PlaceholderManage), typeof(ReturnToMenuManage), typeof(NewBehaviourScript))]
public partial class PlaceholderPageView : UserControl
{
    public PlaceholderPageView() => InitializeComponent();
}
