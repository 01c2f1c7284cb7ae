using Avalonia.Controls;

namespace Questbook.Desktop.Views.Info;

public partial class GuideArticleManageView : UserControl
{
    public GuideArticleManageView() => InitializeComponent();
}
