namespace Questbook.Info;

/// <summary>
/// How the events pages read a downloaded event table: "," between columns with no quoting,
/// "." between the names of a list, "&amp;" between the rates of a list, the year as the text
/// before column 0's first "-". Line 0 is the header and is never listed.
/// </summary>
public static class EventTable
{
    /// <summary>The columns of one line.</summary>
    public static string[] Columns(string line) => line.Split(',');

    /// <summary>The names of a name-list column.</summary>
    public static string[] Names(string column) => column.Split('.');

    /// <summary>The rates of a rate-list column; an empty column holds no rates.</summary>
    public static string[] Rates(string column) => column.Length == 0 ? Array.Empty<string>() : column.Split('&');

    /// <summary>The text before the first "-" of column 0, or the whole column when it has none.</summary>
    public static string Year(string column0)
    {
        var dash = column0.IndexOf('-');
        return dash < 0 ? column0 : column0[..dash];
    }

    /// <summary>Whether a table has no lines at all (a table never loaded counts as empty).</summary>
    public static bool IsEmpty(string[]? lines) => lines is null || lines.Length == 0;

    /// <summary>The record lines, newest (last) first, down to line 1; the header is never among them.</summary>
    public static IEnumerable<(int Index, string Line)> NewestFirst(string[]? lines)
    {
        if (lines is null) yield break;
        for (var i = lines.Length - 1; i >= 1; i--) yield return (i, lines[i]);
    }

    /// <summary>
    /// The years found in the table's records that come after <paramref name="after"/>, ascending,
    /// each once: the year selectors offer them after their fixed choices.
    /// </summary>
    public static List<string> YearsAfter(string[]? lines, int after)
    {
        var years = new SortedSet<int>();
        foreach (var (_, line) in NewestFirst(lines))
        {
            var comma = line.IndexOf(',');
            var year = Year(comma < 0 ? line : line[..comma]);
            // Four plain digits only, so a stray header or note never becomes a choice.
            if (year.Length == 4 && year.All(char.IsAsciiDigit) && int.Parse(year, System.Globalization.CultureInfo.InvariantCulture) is var y && y > after)
                years.Add(y);
        }
        return years.Select(y => y.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
    }

    /// <summary>A rate list belongs to the name list before it: an empty one is blank, a present one needs a rate per name.</summary>
    public static bool RatesCover(string[] names, string[] rates) => rates.Length == 0 || rates.Length >= names.Length;
}
