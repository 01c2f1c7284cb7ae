/*
 * Loads the view's markup on construction, and declares records for lists of four-string rows.
 */
using Avalonia.Controls;

namespace Questbook.Bench.Views;

public partial class PlainRowsView : UserControl
{
    public PlainRowsView() => InitializeComponent();
}

public sealed record PlainRow(string Title, string First, string Second, string Third);

public sealed record PlainRows(IReadOnlyList<PlainRow> Rows);
