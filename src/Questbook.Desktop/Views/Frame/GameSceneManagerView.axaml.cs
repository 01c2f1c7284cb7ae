/*
 * Builds the game scene manager's control; its constructor only loads markup.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Frame;

public partial class GameSceneManagerView : UserControl
{
    public GameSceneManagerView() => InitializeComponent();
}
