using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// The advanced settings: text size, the start-up version check, saving both to "Setting.json",
/// and deleting the local data folder. The back key does nothing here; only the return button leaves.
/// </summary>
public sealed class SettingAdvanceManage : PanelManageBase
{
    // The six area layers whose texts take the new size on save, set by the scene.
    public Canvas? MainCanvas;
    public Canvas? InformationCanvas;
    public Canvas? EventCanvas;
    public Canvas? PersonalCanvas;
    public Canvas? CalCanvas;
    public Canvas? SettingCanvas;

    public readonly Slider FontSizeSlider;
    public readonly Button SaveBtn;
    public readonly Button ClearBtn;
    public readonly Button CheckVersionBtn;
    public readonly Text CheckVersionText;

    public SettingAdvanceManage()
    {
        Page = new Panel("ShowPanel");
        TitleText = PageLayout.AddTitle(Page, "進階設定");

        var size = Page.Add(new Node("FontSizeGroup"));
        size.Add(new Text("FontSizeLabel", "文字大小", 32, "Font32"));
        size.Add(new Text("FontSizeSmallText", "小", 28, "Font28"));
        FontSizeSlider = size.Add(new Slider("FontSizeSlider", 1f, 5f, wholeNumbers: true));
        size.Add(new Text("FontSizeLargeText", "大", 28, "Font28"));

        var check = Page.Add(new Node("CheckVersionGroup"));
        check.Add(new Text("CheckVersionLabel", "啟動時檢查新版本", 32, "Font32"));
        CheckVersionBtn = check.Add(new Button("CheckVersionBtn"));
        CheckVersionText = CheckVersionBtn.Add(new Text("CheckVersionText", "", 32, "Font32"));

        SaveBtn = PageLayout.AddButton(Page, "SaveBtn", "儲存設定");
        ClearBtn = PageLayout.AddButton(Page, "ClearBtn", "刪除本機資料");
        Page.Add(new Text("ClearNoteText", SettingTexts.DeleteNote, 28, "Font28"));
        ReturnBtn = PageLayout.AddReturnButton(Page);
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        SaveBtn.OnClick.AddListener(SaveSetting);
        ClearBtn.OnClick.AddListener(DeleteTempFile);
        CheckVersionBtn.OnClick.AddListener(ClickCheckVersion);
        FontSizeSlider.OnValueChanged.AddListener(FontSizeChange);
        CheckVersionText.Value = GameDataManager.CheckVersion ? SettingTexts.CheckVersionOn : SettingTexts.CheckVersionOff;
    }

    /// <summary>The slider opens at the size in effect, without counting as a change.</summary>
    public override void RefreshPanel() => FontSizeSlider.SetValueWithoutNotify(GameDataManager.FontFactor);

    protected override void Update()
    {
        ReturnLastPage();
        PanelResizeByAds();
    }

    /// <summary>Takes a whole step 1 to 5; anything else changes nothing.</summary>
    public void FontSizeChange(float Size)
    {
        if (Size is 1f or 2f or 3f or 4f or 5f) GameDataManager.FontFactor = (int)Size;
    }

    /// <summary>Switches the start-up version check; it reaches the file only on save.</summary>
    public void ClickCheckVersion()
    {
        if (GameDataManager.CheckVersion)
        {
            CheckVersionText.Value = SettingTexts.CheckVersionOff;
            GameDataManager.CheckVersion = false;
        }
        else
        {
            CheckVersionText.Value = SettingTexts.CheckVersionOn;
            GameDataManager.CheckVersion = true;
        }
    }

    /// <summary>Writes "Setting.json", then re-sizes the texts of the six area layers.</summary>
    public void SaveSetting()
    {
        var setting = new LocalSetting
        {
            FontFactor = GameDataManager.FontFactor,
            CheckVersion = GameDataManager.CheckVersion,
        };
        try
        {
            GameDataManager.SerializeData(setting, "Setting.json");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a locked folder must not take the page down; the values stay in
            // effect for this run, so the texts are still re-sized below.
            Log.Error($"Setting.json could not be written: {e.Message}");
            GameDataManager.QueueMessage(ErrorKey.SettingSaveFailed, ErrorText.SettingSaveFailed, showNow: true);
        }
        foreach (var layer in new[] { MainCanvas, InformationCanvas, EventCanvas, PersonalCanvas, CalCanvas, SettingCanvas })
            if (layer is not null) GameTaskCenter.CheckFontSize(layer);
    }

    /// <summary>
    /// Deletes "LocalFile" whole, so the next start behaves as the first. What this run has loaded
    /// stays in memory; every failure is ignored.
    /// </summary>
    public void DeleteTempFile()
    {
        // Without a data folder the path would be relative to the working directory.
        if (!Path.IsPathFullyQualified(Application.PersistentDataPath)) return;
        var folder = Path.Combine(Application.PersistentDataPath, "LocalFile");
        try
        {
            var info = new DirectoryInfo(folder);
            if (info.LinkTarget is not null)
            {
                // A linked folder: remove the link, never what it points to.
                info.Delete();
                return;
            }
            if (!info.Exists) return;
            info.Attributes &= ~FileAttributes.ReadOnly;
            ClearReadOnly(info);
            info.Delete(recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                       or System.Security.SecurityException)
        {
            Log.Debug($"LocalFile not deleted: {e.Message}");
        }
    }

    // Read-only entries stop a recursive delete on Windows; linked folders are not followed.
    private static void ClearReadOnly(DirectoryInfo folder)
    {
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            IgnoreInaccessible = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
        };
        foreach (var entry in folder.EnumerateFileSystemInfos("*", options))
        {
            try
            {
                if (entry.Attributes.HasFlag(FileAttributes.ReadOnly)) entry.Attributes &= ~FileAttributes.ReadOnly;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for the delete to report; the delete's failure is ignored as well.
            }
        }
    }
}
