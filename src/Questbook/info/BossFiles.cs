using System.Globalization;
using System.Text.Json;
using Questbook.Frame;

namespace Questbook.Info;

/// <summary>Where the boss files live, how many bosses there are, and reading one file.</summary>
public static class BossFiles
{
    /// <summary>The folder of the boss files, inside LocalFile.</summary>
    public static string Folder => Path.Combine(GameDataManager.LocalFileDirPath, "BossInfo");

    /// <summary>The file of boss number n: n in decimal followed by ".json".</summary>
    public static string PathOf(int n) => Path.Combine(Folder, n.ToString(CultureInfo.InvariantCulture) + ".json");

    public static bool FolderExists() => Directory.Exists(Folder);

    /// <summary>
    /// How many bosses exist: the version document's count as this run read it from the server,
    /// else the device's copy of it; when neither is known, the highest n with a file n.json.
    /// Stray files and stale numbers above the count do not count.
    /// </summary>
    public static int Count()
    {
        if (GameDataManager.ServerVer is { } server) return Math.Max(0, server.BossCount);
        if (GameDataManager.LocalVer is { } known) return Math.Max(0, known.BossCount);
        if (ReadLocalVersion() is { } local) return Math.Max(0, local.BossCount);
        return HighestFileNumber();
    }

    /// <summary>The highest n with a file n.json in the folder (n written without leading zeros); 0 for none.</summary>
    public static int HighestFileNumber()
    {
        if (!FolderExists()) return 0;
        var highest = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(Folder, "*.json"))
            {
                var stem = Path.GetFileNameWithoutExtension(file);
                if (stem.Length == 0 || stem[0] == '0' || !stem.All(char.IsAsciiDigit)) continue;
                if (int.TryParse(stem, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > highest) highest = n;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return highest;
        }
        return highest;
    }

    /// <summary>Reads boss file n; null when it is missing or cannot be read or parsed.</summary>
    public static BossInfo? TryRead(int n)
    {
        if (n <= 0) return null;
        var path = PathOf(n);
        if (!File.Exists(path)) return null;
        try
        {
            return GameDataManager.DeserializeData<BossInfo>(path);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    private static LocalVersion? ReadLocalVersion()
    {
        if (!File.Exists(GameDataManager.DataVersionV3Path)) return null;
        try
        {
            return GameDataManager.DeserializeData<LocalVersion>(GameDataManager.DataVersionV3Path);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }
}
