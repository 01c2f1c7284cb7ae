/*
 * Builds and drives a page where a player raises an imaginary item star by star. The constructor
 * assembles the tree of texts, pictures and buttons, PanelInit connects the buttons, and
 * RefreshPanel puts the page back to a fresh start at each showing. The rules and numbers stay in
 * one StarForceEngine, which the page's state properties read and write directly, so there is no
 * second copy to keep in step. The mode buttons go through StartMode, which starts the engine's
 * run before the texts and the picture follow. RefreshPanel and OnDisable both advance the visit
 * counter, so work begun in one showing can be told from the next.
 */
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>
/// The star-force simulator: enhance an imaginary item star by star with the game's odds, in
/// runs from 0, 17 or 20 stars, with the account's totals and three shared leaderboards in the
/// realtime tree. The try state lives in <see cref="Engine"/>; this page adds the texts, the
/// pictures, the store and the boards.
/// </summary>
public sealed partial class CalEquipStarManage : PanelManageBase
{
    public const string PageName = "CalStarStimulationPanel";
    /// <summary>
    /// A key that OpenProbability passes to GameTaskCenter.LinkTarget at the press, not an address
    /// itself.
    /// </summary>
    public const string OddsLinkName = "StarForceOdds";

    // Pictures of the item by star band, under the program's resources.
    public const string PictureFolder = "StarForce/";

    /// <summary>
    /// Builds the node tree once per page object. Handlers are attached in PanelInit, and the
    /// values that belong to a single showing are set in RefreshPanel.
    /// </summary>
    public CalEquipStarManage()
    {
        Page = new Panel(PageName);
        TitleText = Page.Add(new Text("TitleText", "星力強化模擬", 40, "Font40"));

        var item = Page.Add(new Node("EquipImageGroup"));
        EquipImage_0 = item.Add(new Picture("EquipImage_0", PictureFolder + "equip-0.png"));
        EquipImage_10 = item.Add(new Picture("EquipImage_10", PictureFolder + "equip-10.png"));
        EquipImage_15 = item.Add(new Picture("EquipImage_15", PictureFolder + "equip-15.png"));
        EquipImage_20 = item.Add(new Picture("EquipImage_20", PictureFolder + "equip-20.png"));

        MidHintText = Page.Add(new Text("MidHintText", StarForceTexts.ModeStart, 36, "Font36"));
        StatusText = Page.Add(new Text("StatusText", "", 32, "Font32"));
        var price = Page.Add(new Node("CostGroup"));
        CostCaptionText = price.Add(new Text("CostCaptionText", "每次花費楓點", 28, "Font28"));
        // The literal repeats StarForceEngine.BasePrice, the engine's starting price, so a new
        // base price has to be changed here too.
        CostText = price.Add(new Text("CostText", "9", 36, "Font36") { Bold = true });

        ClickStarBtn = PageLayout.AddButton(Page, "ClickStarBtn", "強化");

        var modes = Page.Add(new Node("ModeGroup"));
        ZeroStarBtn = PageLayout.AddButton(modes, "ZeroStarBtn", "0星開始");
        SeventeenStarBtn = PageLayout.AddButton(modes, "SeventeenStarBtn", "17星開始");
        TwentyStarBtn = PageLayout.AddButton(modes, "TwentyStarBtn", "20星開始");

        var protect = Page.Add(new Node("ProtectGroup"));
        ProtectBtn = PageLayout.AddButton(protect, "ProtectBtn", "防止破壞");
        ProtectText = protect.Add(new Text("ProtectText", StarForceTexts.ProtectOff, 32, "Font32"));

        var counters = Page.Add(new Node("CounterGroup"));
        CurrentTryText = counters.Add(new Text("CurrentTryText", CounterTexts.CurrentTry(0), 28, "Font28"));
        CurrentCostText = counters.Add(new Text("CurrentCostText", CounterTexts.CurrentCost(0), 28, "Font28"));
        TotalTryText = counters.Add(new Text("TotalTryText", CounterTexts.TotalTry(0), 28, "Font28"));
        TotalCostText = counters.Add(new Text("TotalCostText", CounterTexts.TotalCost(0), 28, "Font28"));
        TotalDestroyText = counters.Add(new Text("TotalDestroyText", CounterTexts.TotalDestroy(0), 28, "Font28"));
        HighestStarText = counters.Add(new Text("HighestStarText", CounterTexts.HighestStar(0, 0, 0), 28, "Font28"));

        var totals = Page.Add(new Node("TotalsNoteGroup"));
        TotalsNoteText = totals.Add(new Text("TotalsNoteText", "", 28, "Font28"));
        TotalsRetryBtn = PageLayout.AddButton(totals, "TotalsRetryBtn", "重新讀取");
        // Hidden from the start, since there is nothing to retry until a read of the totals has
        // failed.
        TotalsRetryBtn.SetActive(false);

        var links = Page.Add(new Node("LinkGroup"));
        ProbabilityBtn = PageLayout.AddButton(links, "ProbabilityBtn", "機率說明");
        RankBtn = PageLayout.AddButton(links, "RankBtn", "排行榜");
        EquipStarReturnBtn = PageLayout.AddButton(Page, "EquipStarReturnBtn", "返回");
        // Both names hold the same button, so the handler PanelInit adds through
        // EquipStarReturnBtn also serves ReturnBtn.
        ReturnBtn = EquipStarReturnBtn;

        RankPanel = Page.Add(new Panel("RankPanel"));
        RankTitleText = RankPanel.Add(new Text("RankTitleText", "排行榜", 36, "Font36"));
        var boards = RankPanel.Add(new Node("RankTabGroup"));
        ShowZeroRankBtn = PageLayout.AddButton(boards, "ShowZeroRankBtn", "0星榜");
        ShowSeventeenRankBtn = PageLayout.AddButton(boards, "ShowSeventeenRankBtn", "17星榜");
        ShowTwentyRankBtn = PageLayout.AddButton(boards, "ShowTwentyRankBtn", "20星榜");
        // Which board the rows below belong to: one mark shown, none before the first press.
        ZeroRankMark = boards.Add(new Node("ZeroRankMark"));
        SeventeenRankMark = boards.Add(new Node("SeventeenRankMark"));
        TwentyRankMark = boards.Add(new Node("TwentyRankMark"));
        foreach (var mark in new[] { ZeroRankMark, SeventeenRankMark, TwentyRankMark }) mark.SetActive(false);
        RankHintText = RankPanel.Add(new Text("RankHintText", RankChoose, 28, "Font28"));
        RankScrollView = RankPanel.Add(new ScrollView("RankScrollView", "Parent_ScrollViewTransform"));
        RankReturnBtn = PageLayout.AddButton(RankPanel, "RankReturnBtn", "關閉");
        // The board lies inside the page and starts hidden, so opening and closing it is a toggle
        // that leaves the current run untouched.
        RankPanel.SetActive(false);
        // The template row is never added to the page's tree here; it only serves as the pattern
        // for rows.
        RankPrefab = BuildRankPrefab();

        CurrentPanel = Page;
        Page.AddBehaviour(this);
        // The engine gets a function, not a name, and calls it when a best is replaced, so a user
        // name that arrives or changes after construction is still the one recorded. A missing
        // name becomes empty text because the engine expects a non-null string.
        Engine.NameSource = static () => GameDataManager.CurrentUserData.UserName ?? "";
        Engine.Clock = static () => Questbook.Ui.Time.LocalNow();
        ShowPicture(0);
    }

    public Panel Page { get; }

    /// <summary>This page (the name its hub knows it by is <see cref="PageName"/>).</summary>
    public Panel EquipStarPanel => Page;

    /// <summary>
    /// Null means that no hub was set. The fallback to LastPanel is worked out at each read, so a
    /// LastPanel assigned later is still found, and setting null brings the fallback back.
    /// </summary>
    private Node? calBasicPanel;

    /// <summary>The calculator hub, shown when this page is left; the page it returns to unless set.</summary>
    public Node? CalBasicPanel
    {
        get => calBasicPanel ?? LastPanel;
        set => calBasicPanel = value;
    }

    /// <summary>
    /// The same engine serves every showing of this page, so its state carries over except where
    /// RefreshPanel resets it.
    /// </summary>
    public StarForceEngine Engine { get; } = new();

    public Text TitleText { get; }
    public Text MidHintText { get; }
    public Text StatusText { get; }
    public Text CostCaptionText { get; }
    public Text CostText { get; }
    public Text ProtectText { get; }
    public Text CurrentTryText { get; }
    public Text CurrentCostText { get; }
    public Text TotalTryText { get; }
    public Text TotalCostText { get; }
    public Text TotalDestroyText { get; }
    public Text HighestStarText { get; }

    /// <summary>Why the counters do not show the stored totals yet, or that signing in is needed; empty otherwise.</summary>
    public Text TotalsNoteText { get; }

    public Picture EquipImage_0 { get; }
    public Picture EquipImage_10 { get; }
    public Picture EquipImage_15 { get; }
    public Picture EquipImage_20 { get; }

    public Button EquipStarReturnBtn { get; }
    public Button ZeroStarBtn { get; }
    public Button SeventeenStarBtn { get; }
    public Button TwentyStarBtn { get; }
    public Button ProbabilityBtn { get; }
    public Button RankBtn { get; }
    public Button ProtectBtn { get; }
    public Button ClickStarBtn { get; }
    public Button RankReturnBtn { get; }
    public Button ShowZeroRankBtn { get; }
    public Button ShowSeventeenRankBtn { get; }
    public Button ShowTwentyRankBtn { get; }

    /// <summary>Reads the stored totals again after a failed read.</summary>
    public Button TotalsRetryBtn { get; }

    public Panel RankPanel { get; }
    public Text RankTitleText { get; }

    /// <summary>What the list shows: a prompt, loading, an empty board or a failed read; empty while rows show.</summary>
    public Text RankHintText { get; }

    public Node ZeroRankMark { get; }
    public Node SeventeenRankMark { get; }
    public Node TwentyRankMark { get; }
    public ScrollView RankScrollView { get; }

    /// <summary>The leaderboard rows' container.</summary>
    public Node Parent_ScrollViewTransform => RankScrollView.Content;

    /// <summary>One leaderboard row; children 0-3 each carry one text.</summary>
    public Node RankPrefab { get; }

    /// <summary>The root of the leaderboard store, taken at each showing.</summary>
    public TreeReference? DatabaseRefer;

    /// <summary>
    /// Empty() gives each board a non-null list, whereas the plain constructor of RankStarList
    /// leaves it null.
    /// </summary>
    public RankStarList RankZero = RankStarList.Empty();
    public RankStarList RankSeventeen = RankStarList.Empty();
    public RankStarList RankTwenty = RankStarList.Empty();

    /// <summary>The interstitial requested last; it is never shown.</summary>
    public IInterstitialAd? interstitial;

    // The try state, over the engine.
    public int CurrentMode { get => Engine.CurrentMode; set => Engine.CurrentMode = value; }
    public int CurrentStar { get => Engine.CurrentStar; set => Engine.CurrentStar = value; }
    public int CurrentTry { get => Engine.CurrentTry; set => Engine.CurrentTry = value; }
    public int CurrentCost { get => Engine.CurrentCost; set => Engine.CurrentCost = value; }
    /// <summary>
    /// A value set here lasts only until the engine's next UpdateCost, which runs at the start of a
    /// run and in every try that does not destroy the item. The try is charged after that update:
    /// with protection on, a success from star 11 to 12 costs 50, not 9.
    /// </summary>
    public int Cost { get => Engine.Cost; set => Engine.Cost = value; }
    public bool isProtect { get => Engine.IsProtect; set => Engine.IsProtect = value; }
    /// <summary>
    /// Counts drops in a row; at 2 the next try succeeds without a draw. A success, a destruction
    /// or a failure without a drop sets it back to 0, but starting a new run does not.
    /// </summary>
    public int ContinueDrop { get => Engine.ContinueDrop; set => Engine.ContinueDrop = value; }
    /// <summary>
    /// A best is replaced by more stars, or by as many at a lower cost: 18 stars for 36 replaces 18
    /// stars for 45, while a second 18 for 45 changes nothing.
    /// </summary>
    public RankStar LocalBestZero { get => Engine.LocalBestZero; set => Engine.LocalBestZero = value; }
    public RankStar LocalBestSeventeen { get => Engine.LocalBestSeventeen; set => Engine.LocalBestSeventeen = value; }
    public RankStar LocalBestTwenty { get => Engine.LocalBestTwenty; set => Engine.LocalBestTwenty = value; }
    public UserData CurrentUser { get => Engine.CurrentUser; set => Engine.CurrentUser = value; }

    /// <summary>What decides each try; tests put a scripted one here.</summary>
    public IStarForceDraw Draw { get => Engine.Draw; set => Engine.Draw = value ?? StarForceDraw.Shared; }

    /// <summary>
    /// Meant to run once per page, because it adds listeners and removes none. ClickProtect is a
    /// toggle, so having it connected twice would make one press cancel itself.
    /// </summary>
    public override void PanelInit()
    {
        CurrentMode = 0;
        EquipStarReturnBtn.OnClick.AddListener(() => SwitchScreen(1));
        ProtectBtn.OnClick.AddListener(ClickProtect);
        ClickStarBtn.OnClick.AddListener(ClickEnhance);
        ZeroStarBtn.OnClick.AddListener(SetZero);
        SeventeenStarBtn.OnClick.AddListener(SetSeventeen);
        TwentyStarBtn.OnClick.AddListener(SetTwenty);
        ProbabilityBtn.OnClick.AddListener(OpenProbability);
        RankBtn.OnClick.AddListener(ShowRankPanel);
        ShowZeroRankBtn.OnClick.AddListener(ShowZeroRank);
        ShowSeventeenRankBtn.OnClick.AddListener(ShowSeventeenRank);
        ShowTwentyRankBtn.OnClick.AddListener(ShowTwentyRank);
        RankReturnBtn.OnClick.AddListener(CloseRankPanel);
        TotalsRetryBtn.OnClick.AddListener(RetryTotals);
    }

    public override void RefreshPanel()
    {
        // Together with the step in OnDisable this gives every showing its own number, so a late
        // result can be recognised as belonging to an earlier one.
        visit++;
        shown = true;
        // The null test and the registration share one lock, so at most one hook is held; one
        // still held from an earlier showing is kept instead of registering FlushAsync again.
        lock (pending) quitHook ??= QuitHooks.Register(FlushAsync);
        try
        {
            DatabaseRefer = PlatformServices.Tree.RootReference();
        }
        catch (Exception e)
        {
            // Drops a reference left from an earlier showing, so null marks the store as unusable.
            // The rest of the reset still runs, as simulating a try needs no leaderboard.
            DatabaseRefer = null;
            Log.Error("Star force: the leaderboard store cannot be used: " + e.Message);
        }
        // StartRun resets only the star, mode, tries and cost of the run, which is why protection,
        // drops and bests are cleared separately below. The price comes out as 9 even if
        // protection was left on, because star 0 is below the protected range.
        SetZero();
        isProtect = false;
        ProtectText.Value = StarForceTexts.ProtectOff;
        ContinueDrop = 0;
        Cost = StarForceEngine.BasePrice;
        RankZero = RankStarList.Empty();
        RankSeventeen = RankStarList.Empty();
        RankTwenty = RankStarList.Empty();
        Engine.ClearBests();
        ForgetMergedBests();
        // Comes last so that nothing it fills in is wiped by the resets above.
        GetUserProfile();
    }

    /// <summary>1: back to the hub, sending the totals and the bests not merged yet; other codes do nothing.</summary>
    public override void SwitchScreen(int Type)
    {
        // Code 1 is what the return button and the back key pass. With neither a hub set nor a
        // LastPanel, the page is still hidden and the sends still run, but no other panel is
        // shown.
        if (Type != 1) return;
        EquipStarPanel.SetActive(false);
        CalBasicPanel?.SetActive(true);
        // Both sends start after the page is hidden, so neither may rely on it being visible.
        WriteLocalData();
        MergeUnmergedBests();
    }

    /// <summary>The back key: only on Android, and only through <see cref="SwitchScreen"/>.</summary>
    public override void ReturnLastPage()
    {
        if (Application.Platform == RuntimePlatform.Android && Input.BackKeyReleased) SwitchScreen(1);
    }

    protected override void Update()
    {
        // The back key is polled, so it is noticed only while this page's Update runs.
        ReturnLastPage();
        PanelResizeByAds();
    }

    protected override void OnDisable()
    {
        // Whatever is still on its way for this showing no longer changes the page.
        visit++;
        shown = false;
        ReleaseQuitHookWhenIdle();
    }

    public void SetZero() => StartMode(StarForceEngine.ZeroMode);

    public void SetSeventeen() => StartMode(StarForceEngine.SeventeenMode);

    public void SetTwenty() => StartMode(StarForceEngine.TwentyMode);

    /// <summary>
    /// The number is both the mode and its start star: SetSeventeen passes 17, and the engine sets
    /// CurrentMode and CurrentStar to 17 with tries and cost at 0. The engine goes first so that
    /// the texts and picture describe the new run. Account totals, bests and drops carry on, so
    /// with two drops in a row already counted the new run's first try succeeds without a draw.
    /// </summary>
    private void StartMode(int star)
    {
        Engine.StartRun(star);
        SetStatus();
        MidHintText.Value = StarForceTexts.ModeStart;
        ShowPicture(star);
    }

    /// <summary>
    /// May be pressed in the middle of a run; tries and cost so far stay as they are. Protection
    /// raises the price only from star 12, so at star 11 it remains 9.
    /// </summary>
    public void ClickProtect()
    {
        isProtect = !isProtect;
        ProtectText.Value = isProtect ? StarForceTexts.ProtectOn : StarForceTexts.ProtectOff;
        SetStatus();
    }

    /// <summary>
    /// Only reveals the panel and starts no read; the three board buttons have handlers of their
    /// own for that.
    /// </summary>
    public void ShowRankPanel() => RankPanel.SetActive(true);

    public void CloseRankPanel() => RankPanel.SetActive(false);

    public void OpenProbability() => GameTaskCenter.OpenURL(GameTaskCenter.LinkTarget(OddsLinkName));

    /// <summary>Sizes the tagged texts below <paramref name="Target"/>; "Font28" texts keep their size here.</summary>
    public void CheckFontSize(Node Target) => GameTaskCenter.CheckFontSize(Target, sizeFont28: false);

    /// <summary>
    /// Enhance sets its RequestAd flag when the account's total tries reach a multiple of 200, such
    /// as 200 or 400. An exception here is logged and goes no further, so an advertising failure
    /// cannot interrupt the simulator.
    /// </summary>
    public void RequestInterstitial()
    {
        try
        {
            var ads = PlatformServices.Ads;
            var ad = ads.CreateInterstitial(ads.InterstitialAdUnitId);
            interstitial = ad;
            // The handlers are attached before LoadAd so that an event raised early in the load is
            // not missed.
            ad.Loaded += HandleOnAdLoaded;
            ad.FailedToLoad += HandleOnAdFailedToLoad;
            ad.Opening += HandleOnAdOpened;
            ad.Closed += HandleOnAdClosed;
            ad.LoadAd(AdRequest.Default);
        }
        catch (Exception e)
        {
            Log.Error("Star force: the interstitial could not be requested: " + e.Message);
        }
    }

    public void HandleOnAdLoaded(object? sender, EventArgs args) => Log.Info("HandleAdLoaded event received");

    /// <summary>
    /// Load failures reported by the event arrive here, while the catch in RequestInterstitial sees
    /// only exceptions thrown during the request itself.
    /// </summary>
    public void HandleOnAdFailedToLoad(object? sender, AdFailedEventArgs args) =>
        Log.Info("HandleFailedToReceiveAd event received with message: " + args.Error.Message
            + " response: " + args.Error.ResponseInfo);

    public void HandleOnAdOpened(object? sender, EventArgs args) => Log.Info("HandleAdOpened event received");

    public void HandleOnAdClosed(object? sender, EventArgs args) => Log.Info("HandleAdClosed event received");

    /// <summary>
    /// The order of the names fixes the child positions that code filling a row depends on: 0
    /// player, 1 cost, 2 star, 3 time. Each text sits in a cell of its own, so "PlayerText" lies
    /// inside "PlayerCell". Rich text is off so that markup typed into a player's name is shown as
    /// plain characters.
    /// </summary>
    private static Node BuildRankPrefab()
    {
        var row = new Node("RankRow");
        foreach (var name in new[] { "PlayerText", "CostText", "StarText", "TimeText" })
            row.Add(new Node(name.Replace("Text", "Cell"))).Add(new Text(name, "", 28, "Font32") { RichText = false });
        return row;
    }
}
