namespace Questbook.Frame;

/// <summary>The fixed texts of the update log, the about page and the empty placeholder page.</summary>
public static class SettingTexts
{
    public const string UpdateLogTitle = "更新紀錄";

    public const string UpdateLog =
        "版本 0.8.1\n" +
        "・Questbook 桌面版推出，在您的電腦上離線運作。\n" +
        "・帳號、角色紀錄、市集看板與排行榜都由程式內建的服務保存在這台電腦上，不需連線到外部伺服器。\n" +
        "・每次啟動時檢查活動、Boss 與裝備資料表的版本，有變動或缺少時才複製到本機資料夾。\n" +
        "・設定中可調整文字大小（共五級）、開關啟動時的新版本檢查，並可刪除本機資料。";

    public const string AboutTitle = "關於 Questbook";

    public const string About =
        "Questbook 是給線上角色扮演遊戲台灣伺服器玩家使用的輔助與計算工具，提供裝備分析、數值計算、星力模擬、活動與 Boss 資訊、攻略、角色紀錄與市集看板。\n\n" +
        "本程式在您的電腦上離線運作：設定檔、資料版本檔與活動、Boss、裝備資料表存放在使用者資料夾中的「LocalFile」資料夾；帳號、角色、市集與排行榜由內建的服務保存在同一台電腦上，不會傳送到網路。\n\n" +
        "本程式為玩家自製工具，與遊戲的開發及營運公司無關。計算結果僅供參考，實際數值以遊戲內為準。\n\n" +
        "有問題或建議，歡迎點選下方按鈕加入玩家交流社群。";

    public const string AboutCommunityCaption = "加入玩家交流社群";

    /// <summary>The name of the community chat invitation in the program's link settings.</summary>
    public const string AboutCommunityLink = "CommunityInvite";

    /// <summary>The name an older settings file may still give that invitation.</summary>
    public const string FormerAboutCommunityLink = "AboutDiscord";

    public const string EmptyPageTitle = "空白頁面";

    public const string EmptyPageNote = "此頁面尚無內容。";

    public const string DeleteNote = "刪除本機資料後，下次啟動時會重新顯示同意頁面，並重新下載所有遊戲資料。";

    public const string CheckVersionOn = "已開啟";

    public const string CheckVersionOff = "已關閉";
}
