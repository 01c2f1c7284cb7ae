using System.Globalization;

namespace Questbook.Calculators;

/// <summary>
/// One item line of an equipment table: column 0 the name, column 1 the integer list
/// <c>EquipInfo</c>, column 4 the base stats <c>EquipBasic</c>; columns 2, 3 and any after 4 are
/// not read. Lists are "."-separated decimal integers, at most 20 of them; entries a line does
/// not have count as 0.
/// </summary>
public sealed class EquipTableLine
{
    public const int EntryCount = 20;
    public const int MinColumns = 5;

    private EquipTableLine(string name, int[] info, int[] basic)
    {
        Name = name;
        Info = info;
        Basic = basic;
    }

    public string Name { get; }

    /// <summary>The 20 entries of column 1.</summary>
    public int[] Info { get; }

    /// <summary>The 20 entries of column 4.</summary>
    public int[] Basic { get; }

    /// <summary>
    /// Reads a line; false, with the reason, for an empty line, fewer than five columns, more
    /// than 20 entries in column 1 or 4, or an entry that is not an integer.
    /// </summary>
    public static bool TryParse(string? line, out EquipTableLine parsed, out string reason)
    {
        parsed = null!;
        if (string.IsNullOrEmpty(line))
        {
            reason = "empty line";
            return false;
        }
        var columns = line.Split(',');
        if (columns.Length < MinColumns)
        {
            reason = $"{columns.Length} columns, at least {MinColumns} needed";
            return false;
        }
        var info = new int[EntryCount];
        var basic = new int[EntryCount];
        if (!TryReadList(columns[1], info, out reason)) { reason = "column 1: " + reason; return false; }
        if (!TryReadList(columns[4], basic, out reason)) { reason = "column 4: " + reason; return false; }
        parsed = new EquipTableLine(columns[0], info, basic);
        return true;
    }

    /// <summary>Entry 0 of column 1 as an integer, or null when the line has none.</summary>
    public static int? PartOf(string? line)
    {
        if (line is null) return null;
        var columns = line.Split(',', 3);
        if (columns.Length < 2) return null;
        var first = columns[1].Split('.', 2)[0];
        return TryParseInt(first, out var part) ? part : null;
    }

    /// <summary>Integers the way the tables write them: invariant digits, blanks and a sign allowed.</summary>
    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool TryReadList(string column, int[] into, out string reason)
    {
        var entries = column.Split('.');
        if (entries.Length > into.Length)
        {
            reason = $"{entries.Length} entries, at most {into.Length}";
            return false;
        }
        for (var i = 0; i < entries.Length; i++)
        {
            if (!TryParseInt(entries[i], out into[i]))
            {
                reason = $"entry {i} \"{Shorten(entries[i])}\" is not an integer";
                return false;
            }
        }
        reason = "";
        return true;
    }

    // Downloaded text goes into the log only in short pieces.
    private static string Shorten(string text) => text.Length <= 16 ? text : text[..16] + "…";
}
