using System.Reflection;

namespace Questbook.Desktop.Tests.Render;

/// <summary>
/// The render table. Each area adds its own file, <c>RenderCases.&lt;Area&gt;.cs</c>, holding a
/// public static method of this partial class that returns its cases; the table gathers every
/// such method, so no two areas edit one file.
/// </summary>
public static partial class RenderCases
{
    private static readonly Lazy<IReadOnlyDictionary<string, RenderCase>> all = new(Gather);

    public static IReadOnlyDictionary<string, RenderCase> All => all.Value;

    private static IReadOnlyDictionary<string, RenderCase> Gather()
    {
        var cases = new Dictionary<string, RenderCase>(StringComparer.Ordinal);
        var sources = typeof(RenderCases).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.GetParameters().Length == 0 && typeof(IEnumerable<RenderCase>).IsAssignableFrom(m.ReturnType));
        foreach (var source in sources)
        foreach (var c in (IEnumerable<RenderCase>)source.Invoke(null, null)!)
        {
            if (!cases.TryAdd(c.Name, c)) throw new InvalidOperationException($"Two render cases are named \"{c.Name}\".");
        }
        return cases;
    }
}
