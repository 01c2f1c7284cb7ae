namespace Questbook.Frame;

/// <summary>One downloaded event table: where it comes from, where it lies and which field holds its lines.</summary>
internal sealed record CsvTable(
    int Type,
    string StoragePath,
    Func<string> LocalPath,
    string Status,
    Action<string[]> SetLines)
{
    private static readonly CsvTable[] Tables =
    {
        new(1, "EventDataV3/Latest.csv", () => GameDataManager.EventV3LatestPath, "更新活動資料", l => GameDataManager.LatestCsv = l),
        new(2, "EventDataV3/Sunday.csv", () => GameDataManager.EventV3SundayPath, "更新星期天資料", l => GameDataManager.SundayCsv = l),
        new(3, "EventDataV3/Apple.csv", () => GameDataManager.EventV3ApplePath, "更新歷史活動資料 1", l => GameDataManager.AppleCsv = l),
        new(4, "EventDataV3/Beauty.csv", () => GameDataManager.EventV3BeautyPath, "更新歷史活動資料 2", l => GameDataManager.BeautyCsv = l),
        new(5, "EventDataV3/Pet.csv", () => GameDataManager.EventV3PetPath, "更新歷史活動資料 3", l => GameDataManager.PetCsv = l),
    };

    /// <summary>The table of a CsvType (1 Latest, 2 Sunday, 3 Apple, 4 Beauty, 5 Pet), or null.</summary>
    public static CsvTable? For(int type) => type is >= 1 and <= 5 ? Tables[type - 1] : null;
}
