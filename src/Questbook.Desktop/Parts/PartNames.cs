using Questbook.Desktop.Diagnostics;
using Questbook.Desktop.Widgets;
using Questbook.Ui;

namespace Questbook.Desktop.Parts;

/// <summary>Resolves the node names a part is given, as <c>w:Bind.Member</c> does, and reports names that name nothing.</summary>
internal static class PartNames
{
    public static T? Resolve<T>(object? source, string? name, string part) where T : Node
    {
        if (string.IsNullOrEmpty(name) || source is null) return null;
        var found = Bind.Find(source, name);
        if (found is T typed) return typed;
        ViewProblems.Report(found is null
            ? $"{part}: \"{name}\" names nothing on {source}"
            : $"{part}: \"{name}\" is a {found.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }
}
