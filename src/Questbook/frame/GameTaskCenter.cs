using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// Stateless data-service helpers of the frame: settings and version records, downloads and
/// table loading, text and row sizing, links. Everything they set lives in <see cref="GameDataManager"/>.
/// </summary>
public static partial class GameTaskCenter
{
    /// <summary>The text-size steps the settings offer; any other saved value counts as the default.</summary>
    public const int MinFontFactor = 1, MaxFontFactor = 5, DefaultFontFactor = 3;

    /// <summary>Loads the settings into the running values, or writes the first-run defaults.</summary>
    public static void ReadSetting(string Path)
    {
        if (File.Exists(Path))
        {
            LocalSetting? setting = null;
            try
            {
                setting = GameDataManager.DeserializeData<LocalSetting>(Path);
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or IOException or UnauthorizedAccessException)
            {
                // A truncated or broken file would end every later start; treat it as missing.
                Log.Warning($"Setting.json unreadable, rewriting defaults: {e.Message}");
            }
            if (setting is not null)
            {
                GameDataManager.FontFactor = ValidFontFactor(setting.FontFactor);
                GameDataManager.CheckVersion = setting.CheckVersion;
                return;
            }
        }
        GameDataManager.FontFactor = DefaultFontFactor;
        GameDataManager.CheckVersion = true;
        try
        {
            GameDataManager.SerializeData(new LocalSetting { FontFactor = DefaultFontFactor, CheckVersion = true }, "Setting.json");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only data folder: the defaults hold for this run and the refresh goes on.
            Log.Warning($"Setting.json could not be written: {e.Message}");
        }
    }

    /// <summary>A saved text-size step within 1 to 5, else the default 3 (a hand-edited 9999 must not lock the pages out).</summary>
    public static int ValidFontFactor(int value) => value is >= MinFontFactor and <= MaxFontFactor ? value : DefaultFontFactor;

    /// <summary>Loads "DataVersionV3.json"; false when it is missing or cannot be read.</summary>
    public static bool ReadLocalVersion()
    {
        if (!Directory.Exists(GameDataManager.LocalFileDirPath) || !File.Exists(GameDataManager.DataVersionV3Path))
            return false;
        try
        {
            GameDataManager.LocalVer = GameDataManager.DeserializeData<LocalVersion>(GameDataManager.DataVersionV3Path);
            return true;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException or UnauthorizedAccessException)
        {
            // Counted as missing, so the refresh writes it anew instead of failing at every start.
            Log.Warning($"DataVersionV3.json unreadable, treating it as missing: {e.Message}");
            return false;
        }
    }

    /// <summary>Whether the local version file must be rewritten from the server's versions.</summary>
    public static bool NeedWriteDataVersionFile(Version LatestVer, LocalVersion? LocalVer)
    {
        if (LocalVer is null) return true;
        var installed = Application.Version;
        if (!string.Equals(LocalVer.AndroidVersion, installed, StringComparison.Ordinal)) return true;
        if (!string.Equals(LocalVer.IosVersion, installed, StringComparison.Ordinal)) return true;
        if (LatestVer.SundayVersion != LocalVer.SundayVersion
            || LatestVer.EventVersion != LocalVer.EventVersion
            || LatestVer.CsvAppleVersion != LocalVer.CsvAppleVersion
            || LatestVer.CsvBeautyVersion != LocalVer.CsvBeautyVersion
            || LatestVer.CsvPetVersion != LocalVer.CsvPetVersion
            || LatestVer.BossInfoVersion != LocalVer.BossInfoVersion
            || LatestVer.EquipVersion != LocalVer.EquipVersion)
            return true;
        return LocalVer.EquipVersion == 0;
    }

    /// <summary>Local tables larger than this are read on a worker thread by <see cref="LoadCsvFile"/>.</summary>
    public const long InlineReadBytes = 256 * 1024;

    /// <summary>Loads the lines of one local event table, header included, into its field.</summary>
    public static Task ReadCsvFile(int Type)
    {
        if (CsvTable.For(Type) is { } table)
            table.SetLines(File.ReadAllLines(table.LocalPath()));
        return Task.CompletedTask;
    }

    /// <summary>
    /// Loads a table as <see cref="ReadCsvFile"/> does; a large file is read on a worker thread
    /// and the lines are set when the caller resumes, so the frames go on meanwhile. A table of
    /// normal size is loaded before the call returns.
    /// </summary>
    public static async Task LoadCsvFile(int Type)
    {
        if (CsvTable.For(Type) is not { } table) return;
        var path = table.LocalPath();
        var large = new FileInfo(path) is { Exists: true, Length: > InlineReadBytes };
        var lines = large ? await Task.Run(() => File.ReadAllLines(path)) : File.ReadAllLines(path);
        table.SetLines(lines);
    }
}
