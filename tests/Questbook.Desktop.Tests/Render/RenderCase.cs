using Questbook.Ui;

namespace Questbook.Desktop.Tests.Render;

/// <summary>
/// One row of the render table: how to bring a page on screen, the view that must draw it, and
/// what must show. Every case is rendered headless at text steps 3 and 5; it fails on any view
/// problem (a binding error, a name that names nothing), a cut text, rows drawn over each other,
/// or a button whose face cannot be told from what is behind it.
/// </summary>
/// <param name="Name">Unique, shown in the test's name.</param>
/// <param name="View">The view expected to draw the page (its own or its family's).</param>
/// <param name="Show">Builds the scene on the stage and returns the page node to show.</param>
public sealed record RenderCase(string Name, Type View, Func<RenderStage, Node> Show)
{
    /// <summary>A text that must be visible on the page, such as its title.</summary>
    public string? Title { get; init; }

    /// <summary>Widgets, by their node's name, that must show a palette colour (its key in Styles/Colors.axaml).</summary>
    public IReadOnlyList<(string Node, string ColorKey)> Accents { get; init; } = [];

    /// <summary>Off only for a page whose buttons are deliberately bare (a picture, a link in running text).</summary>
    public bool ButtonsStandOut { get; init; } = true;

    /// <summary>Anything else the case wants to assert on the rendered page.</summary>
    public Action<RenderResult>? Check { get; init; }

    public override string ToString() => Name;
}
