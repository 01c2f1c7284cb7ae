using Avalonia.Controls;

namespace Questbook.Desktop.Views.Info;

/// <summary>Draws every guide page of the centre that derives from the shell while its content is written.</summary>
public partial class InfoShellManageView : UserControl
{
    public InfoShellManageView() => InitializeComponent();
}
