/*
 * Builds the boss details control; its constructor only loads the markup.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Info;

public partial class BossDetailsManageView : UserControl
{
    public BossDetailsManageView() => InitializeComponent();
}
