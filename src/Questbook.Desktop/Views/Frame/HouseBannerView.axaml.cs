/*
 * Builds the house banner control by loading its markup on construction.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Frame;

public partial class HouseBannerView : UserControl
{
    public HouseBannerView() => InitializeComponent();
}
