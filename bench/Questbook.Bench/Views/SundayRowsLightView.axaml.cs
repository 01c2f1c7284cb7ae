/*
 * Loads the view's markup on construction and holds no other logic.
 */
using Avalonia.Controls;

namespace Questbook.Bench.Views;

public partial class SundayRowsLightView : UserControl
{
    public SundayRowsLightView() => InitializeComponent();
}
