/*
 * Builds the guide section card; this class adds no folding logic.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Info;

public partial class GuideSectionCard : UserControl
{
    public GuideSectionCard() => InitializeComponent();
}
