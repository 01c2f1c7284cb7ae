namespace Questbook.Frame;

/// <summary>
/// The server's data versions: the document "DataVersionV3" of the collection "Information".
/// Properties map to the document's fields by name.
/// </summary>
public sealed class Version
{
    public int AppVersion { get; set; }

    public string? AndroidVersion { get; set; }

    public string? IosVersion { get; set; }

    public int CsvAppleVersion { get; set; }

    public int CsvBeautyVersion { get; set; }

    public int CsvPetVersion { get; set; }

    public int EventVersion { get; set; }

    public int SundayVersion { get; set; }

    public int BossInfoVersion { get; set; }

    public int BossCount { get; set; }

    public int EquipVersion { get; set; }
}
