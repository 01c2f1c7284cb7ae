namespace Questbook.Info;

/// <summary>The line a history page shows in place of an empty list, saying why it is empty.</summary>
public static class EventEmptyState
{
    public const string Hint = "請選擇年份，或輸入關鍵字後搜尋。";
    public const string Downloading = "正在下載活動資料…";
    public const string Unloaded = "尚無活動資料，請連接網路後重新開啟此頁。";
    public const string Offline = "目前沒有網路連線，本機也還沒有這份活動資料。";
    public const string NoRecordsThisYear = "這一年沒有活動紀錄。";
    public const string NoRecords = "目前沒有活動紀錄。";
    public const string NoMatch = "找不到符合關鍵字的紀錄。";

    /// <summary>Reasons about the data itself, which a finished load may replace.</summary>
    internal static bool IsAboutData(string reason) => reason is Hint or Downloading or Unloaded or Offline;
}
