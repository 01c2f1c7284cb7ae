/*
 * Runs the main menu once its widgets exist: Start wires the buttons, starts the data refresh,
 * sizes the texts and selects a tab, and Update then checks the back key and the window width
 * every frame. Many buttons end in SwitchScreen, whose number picks a layer, a shortcut group, a
 * pop-up or an outside link. Opening an area hides MainCanvas, in some cases after setting a
 * static EnterPoint for it. The tabs go through ChangeTopShowType instead.
 */
using Questbook.Info;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

public sealed partial class MainBasicManage
{
    /// <summary>Link names of the six community buttons, looked up in the program's settings.</summary>
    public static readonly string[] LinkNames =
    {
        "OfficialSite", "FanPage", "ForumBoard", "PlayerChat", "ForumThread", "ForumGuild",
    };

    /// <summary>
    /// Runs parallel to LinkNames: SwitchScreen reads both at Type - 31, so an entry added, removed
    /// or moved in one must be matched in the other.
    /// </summary>
    private static readonly string[] LinkEvents =
    {
        "v0.7.5_ToOfficialWeb", "v0.7.5_ToOfficialFB", "v0.7.5_ToBahamute",
        "v0.7.5_ToTMSDiscord", "v0.7.5_ToKelThread", "v0.7.5_ToBahamuteGuild",
    };

    /// <summary>First activation: init, start the refresh without waiting, size texts, Latest tab.</summary>
    protected override void Start()
    {
        PanelInit();
        GetDataTask();
        // Has to come after GetDataTask, which reads the saved settings before its first wait;
        // sizing earlier would use settings not yet loaded.
        FontResize();
        ChangeTopShowType(1);
    }

    protected override void Update()
    {
        ReturnLastPage();
        PanelResizeByAds();
        // A phone's screen keeps its width; a desktop window can be resized, and the layers
        // must then follow it to stay 900 units across.
        if (Screen.Width != scaledForWidth) ScaleLayers();
        BuildEventRowsForFrame();
    }

    private int scaledForWidth;

    private void ScaleLayers()
    {
        scaledForWidth = Screen.Width;
        // A 1080 pixel wide screen gives 1.2, and 1080 / 1.2 is 900 units. The f suffix keeps the
        // division fractional; in whole numbers 1080 / 900 would be 1.
        var scale = Screen.Width / 900f;
        foreach (var layer in new[] { MainCanvas, SettingCanvas, InformationCanvas, CalCanvas, PersonalCanvas, LoadingCanvas })
            if (layer is not null) layer.ScaleFactor = scale;
    }

    public override void PanelInit()
    {
        BeforeCanvas?.SetActive(false);
        ScaleLayers();

        LatestBtn.OnClick.AddListener(() => ChangeTopShowType(1));
        // The Social tab is reachable by its own tab button; signed out, it explains why not.
        SocialBtn.OnClick.AddListener(() => ChangeTopShowType(2));
        // The numbers are SwitchScreen's case labels. Shortcut codes go by tens: 10, 20 and 30
        // show a group, and the codes just above each belong to that group's buttons.
        Wire(InformationBtn, 1);
        Wire(EventBtn, 2);
        Wire(PersonalBtn, 3);
        Wire(CalBtn, 4);
        Wire(SettingBtn, 5);
        Wire(SundayHistoryBtn, 6);
        Wire(ConfirmBtn, 7);
        Wire(CancelBtn, 9);
        CloseBtn.OnClick.AddListener(Application.Quit);
        Wire(NewBieBtn, 10);
        Wire(UsefulBtn, 20);
        Wire(LinkBtn, 30);
        Wire(NewBieOneBtn, 11);
        Wire(NewBieTwoBtn, 12);
        Wire(NewBieThreeBtn, 13);
        Wire(NewBieFourBtn, 14);
        Wire(UsefulOneBtn, 21);
        Wire(UsefulTwoBtn, 22);
        Wire(UsefulThreeBtn, 23);
        Wire(UsefulFourBtn, 24);
        Wire(LinkOneBtn, 31);
        Wire(LinkTwoBtn, 32);
        Wire(LinkThreeBtn, 33);
        Wire(LinkFourBtn, 34);
        Wire(LinkFiveBtn, 35);
        Wire(LinkSixBtn, 36);
        ShowCashEventBtn.OnClick.AddListener(ShowCashEvent);
        ShowVersionEventBtn.OnClick.AddListener(ShowVersionEvent);
        SundayPreviousBtn.OnClick.AddListener(() => ShowLatestSunday(2));
        SundayNextBtn.OnClick.AddListener(() => ShowLatestSunday(3));
        Wire(Func_MarketBtn, 41);
        Wire(Func_PersonBtn, 3);
    }

    private void Wire(Button button, int code) => button.OnClick.AddListener(() => SwitchScreen(code));

    /// <summary>Sizes the texts of the six area layers (not the loading layer).</summary>
    public void FontResize()
    {
        foreach (var layer in new[] { MainCanvas, InformationCanvas, EventCanvas, PersonalCanvas, CalCanvas, SettingCanvas })
            if (layer is not null) GameTaskCenter.CheckFontSize(layer);
    }

    /// <summary>
    /// A code without a case does nothing, as there is no default. A new button needs both a Wire
    /// call and a case here.
    /// </summary>
    public override void SwitchScreen(int Type)
    {
        switch (Type)
        {
            case 1: OpenLayer(InformationCanvas); break;
            case 2: OpenLayer(EventCanvas); break;
            case 3: OpenPersonal(); break;
            case 4: OpenLayer(CalCanvas); break;
            case 5: OpenLayer(SettingCanvas); break;
            case 6:
                EventBasicManage.EnterPoint = 1;
                OpenLayer(EventCanvas);
                GameTaskCenter.LogEvent("v0.8.0_ToSundayHistory");
                break;
            case 7: VersionPanel.SetActive(false); break;
            case 8: ClosePanel.SetActive(true); break;
            case 9: ClosePanel.SetActive(false); break;
            case 10: ShowShortcuts(NewBieGroup); break;
            case 11:
                OpenLayer(InformationCanvas);
                InformationBasicPanel?.SetActive(false);
                ReturnMustSeePanel?.SetActive(true);
                GameTaskCenter.LogEvent("v0.7.5_MainToMustSee");
                break;
            case 12: OpenInformation(4); break;
            case 13: OpenInformation(5); break;
            case 14: OpenInformation(7); break;
            case 20: ShowShortcuts(UsefulGroup); break;
            case 21: OpenInformation(1); break;
            case 22: OpenInformation(2); break;
            case 23:
                OpenInformation(6);
                GameTaskCenter.LogEvent("v0.7.5_MainToEquipAdvise");
                break;
            case 24: OpenInformation(3); break;
            case 30: ShowShortcuts(LinkGroup); break;
            // Codes 31 to 36 map to indexes 0 to 5: 33 gives index 2, so the link named ForumBoard
            // is opened and the third event name is logged. The range keeps the index inside both
            // arrays.
            case >= 31 and <= 36:
                GoToOfficialWeb(GameTaskCenter.LinkTarget(LinkNames[Type - 31]));
                GameTaskCenter.LogEvent(LinkEvents[Type - 31]);
                break;
            case 41:
                // Without a current user the press has no effect. Otherwise the market replaces
                // the current panel, and MainCanvas is left as it is, unlike with OpenLayer.
                if (GameDataManager.HasCurrentUser())
                {
                    Log.Debug("已登入用戶，准許");
                    CurrentPanel?.SetActive(false);
                    MarketPanel?.SetActive(true);
                }
                break;
        }
    }

    private void OpenLayer(Node? layer)
    {
        MainCanvas?.SetActive(false);
        layer?.SetActive(true);
    }

    /// <summary>
    /// The entry numbers do not follow the button codes: 21, 22 and 24 pass 1, 2 and 3, while 23
    /// passes 6.
    /// </summary>
    private void OpenInformation(int enterPoint)
    {
        InfoBasicManage.EnterPoint = enterPoint;
        OpenLayer(InformationCanvas);
    }

    private void ShowShortcuts(Node group)
    {
        // Comparing references leaves one group visible: after code 20, UsefulGroup is on and the
        // other three are off. HintGroup is listed so that the first category press hides it.
        foreach (var g in new[] { NewBieGroup, UsefulGroup, LinkGroup, HintGroup })
            g.SetActive(ReferenceEquals(g, group));
    }

    /// <summary>Selects the top tab: 1 Latest, 2 Social (signed-in users only).</summary>
    public void ChangeTopShowType(int Type)
    {
        // Child positions come from TabButton. Everything up to the switch sets a base state, with
        // the Latest list visible and both function groups hidden, from which the cases go on.
        var latestMarker = LatestBtn.GetChild<Picture>(0);
        latestMarker.Color = UiColor.DarkGrey;
        latestMarker.SetActive(false);
        LatestBtn.GetChild<Text>(1).Color = UiColor.DarkGrey;
        LatestGroup.SetActive(true);
        SocialGroup.SetActive(false);
        LatestFunctionGroup.SetActive(false);
        SocialFunctionGroup.SetActive(false);

        var socialMarker = SocialBtn.GetChild<Picture>(0);
        var socialCaption = SocialBtn.GetChild<Text>(1);
        switch (Type)
        {
            // The guarded case has to stand before the plain case 2. Signed out, the nested call
            // with 1 sets up the Latest tab, and the return ends this call once the message is
            // queued.
            case 2 when !GameDataManager.IsSignedIn:
                ChangeTopShowType(1);
                GameDataManager.QueueMessage(ErrorKey.SignInRequired, ErrorText.SignInRequired, showNow: true);
                return;
            case 1:
                socialCaption.Color = UiColor.DarkGrey;
                LatestFunctionGroup.SetActive(true);
                socialMarker.SetActive(false);
                break;
            case 2:
                socialCaption.Color = UiColor.Red;
                LatestGroup.SetActive(false);
                SocialGroup.SetActive(true);
                SocialFunctionGroup.SetActive(true);
                socialMarker.SetActive(false);
                break;
        }
    }

    /// <summary>The back key toggles the exit confirmation, on Android only.</summary>
    public override void ReturnLastPage()
    {
        if (Application.Platform != RuntimePlatform.Android || !Input.BackKeyReleased) return;
        // The panel's own visibility is the state: hidden sends 8 to show it, visible sends 9, the
        // same code as the Cancel button.
        SwitchScreen(ClosePanel.ActiveSelf ? 9 : 8);
    }

    private static void GoToOfficialWeb(string url) => GameTaskCenter.OpenURL(url);
}
