using Avalonia.Controls;

namespace Questbook.Desktop.Views.Info;

public partial class FoldingGuideManageView : UserControl
{
    public FoldingGuideManageView() => InitializeComponent();
}
