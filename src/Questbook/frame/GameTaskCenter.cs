using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// Stateless data-service helpers of the frame: settings and version records, downloads and
/// table loading, text and row sizing, links. Everything they set lives in <see cref="GameDataManager"/>.
/// </summary>
public static partial class GameTaskCenter
{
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
                GameDataManager.FontFactor = setting.FontFactor;
                GameDataManager.CheckVersion = setting.CheckVersion;
                return;
            }
        }
        GameDataManager.SerializeData(new LocalSetting { FontFactor = 3, CheckVersion = true }, "Setting.json");
        GameDataManager.FontFactor = 3;
        GameDataManager.CheckVersion = true;
    }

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

    /// <summary>Loads the lines of one local event table, header included, into its field.</summary>
    public static Task ReadCsvFile(int Type)
    {
        if (CsvTable.For(Type) is { } table)
            table.SetLines(File.ReadAllLines(table.LocalPath()));
        return Task.CompletedTask;
    }
}
