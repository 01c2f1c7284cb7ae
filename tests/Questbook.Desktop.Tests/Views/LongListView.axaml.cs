namespace Questbook.Desktop.Tests.Views;

/// <summary>A long list drawn by a row template, as the history and table pages draw theirs.</summary>
public partial class LongListView : Avalonia.Controls.UserControl
{
    public LongListView() => InitializeComponent();
}
