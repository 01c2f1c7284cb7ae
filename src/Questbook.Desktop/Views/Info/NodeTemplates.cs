using Avalonia.Controls;
using Avalonia.Controls.Templates;
using Avalonia.Metadata;
using Questbook.Ui;

namespace Questbook.Desktop.Views.Info;

/// <summary>
/// Row templates chosen by the row node's name, for lists whose rows come from several templates
/// (a record's header among its rows, a statistics row among the Sundays). The first entry whose
/// name matches (or that names none) draws the row.
/// </summary>
public sealed class NodeTemplates : IDataTemplate
{
    [Content]
    public List<NodeTemplate> Templates { get; } = new();

    public bool Match(object? data) => data is Node n && Pick(n) is not null;

    public Control? Build(object? param) => param is Node n ? Pick(n)?.Template?.Build(param) : null;

    private NodeTemplate? Pick(Node n) => Templates.Find(t => t.NodeName is null || t.NodeName == n.Name);
}

/// <summary>One entry of <see cref="NodeTemplates"/>: the rows of one name and how they look.</summary>
public sealed class NodeTemplate
{
    public string? NodeName { get; set; }

    [Content]
    public IDataTemplate? Template { get; set; }
}
