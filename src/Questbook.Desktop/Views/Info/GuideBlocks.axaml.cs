/*
 * Builds the reusable guide blocks control; its constructor only loads the markup.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Info;

public partial class GuideBlocks : UserControl
{
    public GuideBlocks() => InitializeComponent();
}
