/*
 * Holds the data versions recorded on the device, which GameTaskCenter reads from disk and
 * compares with the server's to decide whether the record must be rewritten.
 */
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>The device's copy of the data versions, kept as "DataVersionV3.json".</summary>
public sealed class LocalVersion
{
    public int AppVersion;
    /// <summary>
    /// Compared ordinally with the installed version, as IosVersion is, so null or another version
    /// forces a rewrite even when the data versions match.
    /// </summary>
    public string? AndroidVersion;
    public string? IosVersion;
    public int SundayVersion;
    public int EventVersion;
    public int CsvAppleVersion;
    public int CsvBeautyVersion;
    public int CsvPetVersion;
    public int BossInfoVersion;
    public int BossCount;
    /// <summary>
    /// Zero forces a rewrite even when the server's value is also zero.
    /// </summary>
    public int EquipVersion;

    public LocalVersion()
    {
    }

    /// <summary>Copies the server's data versions; both app-version fields get the installed version.</summary>
    public LocalVersion(Version version)
    {
        AppVersion = version.AppVersion;
        SundayVersion = version.SundayVersion;
        EventVersion = version.EventVersion;
        CsvAppleVersion = version.CsvAppleVersion;
        CsvBeautyVersion = version.CsvBeautyVersion;
        CsvPetVersion = version.CsvPetVersion;
        BossInfoVersion = version.BossInfoVersion;
        BossCount = version.BossCount;
        EquipVersion = version.EquipVersion;
        AndroidVersion = Application.Version;
        IosVersion = Application.Version;
    }
}
