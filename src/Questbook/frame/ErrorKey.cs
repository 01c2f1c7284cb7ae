/*
 * Pairs the integer key under which a message waits in ErrorDic with the text the player reads.
 * The two classes are linked only by equal constant names, so the code that queues a message has
 * to take both halves itself. GameDataManager.PopError then copies the text unchanged into a
 * pop-up, records the key in KeyList and removes that key from ErrorDic; the number itself is not
 * written into the pop-up. Several names share one number, so a key alone does not tell which
 * message was meant.
 */
namespace Questbook.Frame;

/// <summary>The fixed numbers of every message the program shows, with their texts.</summary>
public static class ErrorKey
{
    public const int NoNetwork = 101;
    public const int SundayDataBroken = 103;
    public const int NoNetworkNoSunday = 104;
    public const int NoNetworkNoEvent = 105;
    public const int NoBossInfo = 106;
    public const int NoEquipInfo = 107;
    /// <summary>
    /// Same number as NoEquipInfo, so both messages use one ErrorDic key: removing 107 after
    /// showing either clears whatever waits under it. Text cannot be looked up from the number;
    /// take it from ErrorText by name.
    /// </summary>
    public const int AppleDataBroken = 107;
    public const int PetDataBroken = 108;
    public const int CodeExpired = 109;
    public const int NoCode = 110;
    public const int BadLength = 111;
    public const int BadPhone = 112;
    public const int CoolingDown = 113;
    /// <summary>
    /// Shares 113 with CoolingDown and has no constant of its own in ErrorText, so the text has to
    /// come from the place that raises it.
    /// </summary>
    public const int PhoneSignInRejected = 113;
    /// <summary>An e-mail sign-in, registration or bind the service refused, with its own short text.</summary>
    public const int AccountRequestRejected = 113;
    public const int TermsNotAccepted = 114;
    public const int CodeSent = 115;
    public const int SendFailed = 116;
    public const int BadEmail = 117;
    public const int PasswordTooShort = 118;
    public const int PasswordsDiffer = 119;
    public const int EmailLinked = 120;
    public const int SignInRequired = 121;
    /// <summary>
    /// Equal to SignInRequired although the texts differ: one asks for a sign-in, the other
    /// confirms that a mail was sent.
    /// </summary>
    public const int VerificationSent = 121;
    public const int CharacterSaveFailed = 122;
    public const int AccountDocumentFailed = 123;
    public const int BossFolderMissing = 185;
    /// <summary>
    /// Differs from BossFolderMissing and NoBossInfo only by number, since all three texts are
    /// identical; the key is what tells the cases apart in KeyList.
    /// </summary>
    public const int BossFileMissing = 186;
    public const int RefreshFailed = 192;
    public const int VersionDocumentMissing = 197;
    public const int PostLimit = 201;
    public const int TrackLimit = 202;
    public const int TrackRequested = 203;
    public const int PostFormLimit = 204;
    public const int PostIncomplete = 205;
    public const int ExpiryNotPositive = 206;
    public const int NoWorldChosen = 207;
    public const int PostRequested = 208;
    public const int CopiedToClipboard = 209;
    public const int EmptyReply = 301;
    public const int EquipTablesIncomplete = 401;
    public const int ScrollListFull = 403;
    public const int SettingSaveFailed = 501;
    public const int LocalDataShown = 502;
    public const int DataFolderShared = 503;
}

/// <summary>The message texts, exactly as shown; "\n" is a line break.</summary>
public static class ErrorText
{
    public const string NoNetwork = "當前無網路連線，\n將讀取本地資料。";
    public const string SundayDataBroken = "星期天楓谷資料異常，\n請連接網路進行更新。";
    /// <summary>
    /// Unlike NoNetwork, which announces a fallback to local data, this one and NoNetworkNoEvent
    /// say that the local data is missing too.
    /// </summary>
    public const string NoNetworkNoSunday = "當前無網路連線，\n且本地無星期天楓谷資料。";
    public const string NoNetworkNoEvent = "當前無網路連線，\n且本地無活動資料。";
    public const string NoBossInfo = "當前無Boss資訊，\n請連接網路進行更新。";
    public const string NoEquipInfo = "當前無裝備資訊，\n請連接網路進行更新。";
    public const string AppleDataBroken = "黃金蘋果資料異常，\n請連接網路進行更新。";
    public const string PetDataBroken = "寵物資料異常，\n請連接網路進行更新。";
    public const string CodeExpired = "認證碼已過期或尚未點擊發送";
    public const string NoCode = "未輸入驗證碼";
    public const string BadLength = "不合法長度";
    public const string BadPhone = "不合法電話";
    public const string CoolingDown = "冷卻中";
    public const string TermsNotAccepted = "請勾選同意條款及政策";
    public const string CodeSent = "已發送驗證碼";
    public const string SendFailed = "發送失敗";
    public const string BadEmail = "信箱格式不合法";
    /// <summary>
    /// The minimum of 8 is written into the text, so a changed length rule needs this string edited
    /// as well.
    /// </summary>
    public const string PasswordTooShort = "密碼長度至少8位";
    public const string PasswordsDiffer = "兩次輸入密碼不一致";
    public const string EmailLinked = "綁定成功，\n請重新登入";
    public const string SignInRequired = "使用此功能需登入";
    public const string VerificationSent = "已發送驗證信";
    public const string CharacterSaveFailed = "角色資料儲存失敗，請稍後再試";
    public const string AccountDocumentFailed = "發生未知的錯誤，請稍後再試。";
    public const string BossFolderMissing = "當前無Boss資訊，\n請連接網路進行更新。";
    public const string BossFileMissing = "當前無Boss資訊，\n請連接網路進行更新。";
    public const string RefreshFailed = "更新資料發生異常，\n若持續發生請回報此問題。";
    /// <summary>
    /// Nearly the same wording as RefreshFailed; compare keys 192 and 197 rather than the texts.
    /// </summary>
    public const string VersionDocumentMissing = "更新資料異常，\n若持續發生請回報此問題。";
    public const string PostLimit = "已達上架上限";
    public const string TrackLimit = "已達追蹤上限";
    public const string TrackRequested = "已發送追蹤請求，\n請等待伺服器更新資料";
    public const string PostFormLimit = "已達上架上限";
    public const string PostIncomplete = "資料不完整";
    public const string ExpiryNotPositive = "時間需大於0";
    public const string NoWorldChosen = "至少選一個伺服器";
    public const string PostRequested = "發送完成，請等待伺服器更新資料";
    public const string CopiedToClipboard = "已複製到剪貼簿";
    public const string EmptyReply = "請輸入內容";
    public const string EquipTablesIncomplete = "當前裝備資訊不完整，\n需要重新下載。";
    /// <summary>
    /// The limit of 30 is plain text here, not derived from a constant, and must be kept equal to
    /// the limit enforced on the scroll list.
    /// </summary>
    public const string ScrollListFull = "卷軸已達30張上限，無法再加入。";

    /// <summary>Shown when "Setting.json" cannot be written; the settings stay in effect for this run.</summary>
    public const string SettingSaveFailed = "設定儲存失敗，\n本次執行仍會套用新設定。";

    /// <summary>Shown when a step of the start-up refresh failed; the pages show what the device holds.</summary>
    public const string LocalDataShown = "無法更新遊戲資料，\n目前顯示的是本機已有的資料。";

    /// <summary>Shown once when another window already uses the same data folder.</summary>
    public const string DataFolderShared = "另一個 Questbook 視窗正在使用相同的資料夾，\n兩邊儲存的設定可能互相覆蓋。";
}
