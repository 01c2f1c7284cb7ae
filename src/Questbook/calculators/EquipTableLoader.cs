using System.Text;
using Questbook.Platform;

namespace Questbook.Calculators;

/// <summary>
/// Reads the downloaded equipment tables into calculator D's grid. The tables come from outside,
/// so each file and line is checked: a file without a usable part number, lines past the 99th
/// and malformed lines are skipped with a warning, and the good lines of a file fill its part's
/// row from cell 1 on, in file order.
/// </summary>
public static class EquipTableLoader
{
    /// <summary>The number of tables a complete download holds.</summary>
    public const int ExpectedFileCount = 19;

    /// <summary>Cells of a row; cell 0 is never filled, so a part holds at most 99 items.</summary>
    public const int RowLength = 100;

    public static string?[,] NewGrid() => new string?[EquipPartMenu.PartCount, RowLength];

    /// <summary>
    /// The "*.csv" files directly in the folder (none when it is missing or cannot be listed),
    /// by the number in their name and then by name, so every run reads them in one order.
    /// </summary>
    public static IReadOnlyList<FileInfo> ListFiles(string folder)
    {
        try
        {
            var dir = new DirectoryInfo(folder);
            if (!dir.Exists) return [];
            return dir.EnumerateFiles("*.csv", SearchOption.TopDirectoryOnly)
                .Where(f => f.Extension.Equals(".csv", StringComparison.OrdinalIgnoreCase))
                .OrderBy(f => NumberIn(f.Name) is null ? 1 : 0)
                .ThenBy(f => NumberIn(f.Name) ?? "", DigitsComparer.Instance)
                .ThenBy(f => f.Name, StringComparer.Ordinal)
                .ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Log.Warning($"Equipment tables: folder {folder} not listed: {e.Message}");
            return [];
        }
    }

    /// <summary>What the listed files are (names, sizes, write times): equal texts mean an unchanged folder.</summary>
    public static string Signature(IReadOnlyList<FileInfo> files)
    {
        var text = new StringBuilder();
        foreach (var f in files)
        {
            try { text.Append(f.Name).Append('|').Append(f.Length).Append('|').Append(f.LastWriteTimeUtc.Ticks).Append('\n'); }
            catch (IOException) { text.Append(f.Name).Append("|?\n"); }
        }
        return text.ToString();
    }

    /// <summary>Reads one table into its part's row, which it clears first; false when the file was skipped.</summary>
    public static bool LoadFile(FileInfo file, string?[,] grid)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(file.FullName, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Equipment table {file.Name}: not read: {e.Message}");
            return false;
        }
        if (lines.Length == 0)
        {
            Log.Debug("空的文件");
            Log.Warning($"Equipment table {file.Name}: empty, skipped");
            return false;
        }
        if (lines.Length < 2)
        {
            Log.Warning($"Equipment table {file.Name}: no data line, skipped");
            return false;
        }
        if (EquipTableLine.PartOf(lines[1]) is not { } t || t < 0 || t >= EquipPartMenu.PartCount)
        {
            Log.Warning($"Equipment table {file.Name}: line 1 names no part 0-{EquipPartMenu.PartCount - 1}, skipped");
            return false;
        }
        for (var k = 0; k < RowLength; k++) grid[t, k] = null;
        var cell = 1;
        var last = Math.Min(lines.Length - 1, RowLength - 1);
        for (var k = 1; k <= last; k++)
        {
            if (EquipTableLine.TryParse(lines[k], out _, out var reason))
                grid[t, cell++] = lines[k];
            else
                Log.Warning($"Equipment table {file.Name}: line {k} skipped ({reason})");
        }
        if (lines.Length > RowLength)
            Log.Warning($"Equipment table {file.Name}: lines {RowLength}-{lines.Length - 1} skipped (a part holds {RowLength - 1} items)");
        return true;
    }

    // The first run of digits in a file name, without leading zeros.
    private static string? NumberIn(string name)
    {
        var start = -1;
        for (var i = 0; i < name.Length; i++)
        {
            if (char.IsAsciiDigit(name[i])) { if (start < 0) start = i; }
            else if (start >= 0) return Trim(name[start..i]);
        }
        return start >= 0 ? Trim(name[start..]) : null;
        static string Trim(string digits) => digits.TrimStart('0') is { Length: > 0 } t ? t : "0";
    }

    // Orders digit strings as the numbers they write, however long.
    private sealed class DigitsComparer : IComparer<string>
    {
        public static readonly DigitsComparer Instance = new();

        public int Compare(string? x, string? y)
        {
            x ??= "";
            y ??= "";
            return x.Length != y.Length ? x.Length.CompareTo(y.Length) : string.CompareOrdinal(x, y);
        }
    }
}
