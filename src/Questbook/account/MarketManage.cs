using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Account;

/// <summary>
/// The market board: the posts with a keyword search, the tracked and the own posts, one post's
/// details with its replies, and the form of a new post. Every change goes out as a request for
/// the market's back end; the page sees its effect only in later reads of the counters and posts.
/// </summary>
public sealed partial class MarketManage : PanelManageBase
{
    public const string PageName = "MarketPanel";

    // The world buttons' picture colours: chosen green, unchosen grey (125/255).
    public static readonly UiColor ChosenColor = new(0f, 1f, 0f, 1f);
    public static readonly UiColor UnchosenColor = new(0.49019608f, 0.49019608f, 0.49019608f, 1f);

    /// <summary>The refresh button's cooldown runs (shared by the whole run).</summary>
    public static bool StartUserTimer;

    /// <summary>The first read of the posts was started; the automatic re-read runs (shared by the whole run).</summary>
    public static bool MarketPostInit;

    /// <summary>Seconds elapsed in the refresh cooldown.</summary>
    public float UserTimer;

    /// <summary>Seconds since the last automatic re-read of the posts.</summary>
    public float PostTimer;

    /// <summary>The worlds chosen in the post form, by <see cref="ServerIndex"/>.</summary>
    public bool[] AvailableServer = new bool[7];

    public MarketManage()
    {
        Page = new Panel(PageName);
        TitleText = PageLayout.AddTitle(Page, "市集");
        ReturnBtn = PageLayout.AddReturnButton(Page);

        var functions = Page.Add(new Node("FuncGroup"));
        Func_SearchBtn = PageLayout.AddButton(functions, "Func_SearchBtn", "搜尋物品");
        Func_TrackBtn = PageLayout.AddButton(functions, "Func_TrackBtn", "追蹤清單");
        Func_SellBtn = PageLayout.AddButton(functions, "Func_SellBtn", "我的上架");

        var status = Page.Add(new Node("StatusGroup"));
        PostCountText = status.Add(new Text("PostCountText", "上架上限: 0/5", 28, "Font28"));
        RefreshBtn = PageLayout.AddButton(status, "RefreshBtn", "重新整理");
        PostItemsBtn = PageLayout.AddButton(status, "PostItemsBtn", "上架物品");
        ItemsRefreshText = status.Add(new Text("ItemsRefreshText", "", 28, "Font28"));

        ContentTranform = Page.Add(new Node("ContentTranform"));
        HomeArea = ContentTranform.Add(new Node("HomeArea"));
        HomeArea.Add(new Text("HomeText", "選擇上方的功能開始瀏覽市集。", 28, "Font28"));
        SearchArea = ContentTranform.Add(new Node("SearchArea"));
        SearchBar = SearchArea.Add(new Node("SearchBar"));
        SearchLabel = SearchBar.Add(new Text("SearchLabel", "關鍵字", 28, "Font28"));
        SearchItemsInput = SearchBar.Add(new InputField("SearchItemsInput", "物品或說明的關鍵字"));
        SearchItemsBtn = PageLayout.AddButton(SearchBar, "SearchItemsBtn", "搜尋");
        SearchHintText = SearchArea.Add(new Text("SearchHintText", "輸入關鍵字找物品名稱或說明，留空按搜尋列出全部。", 28, "Font28"));
        TrackArea = ContentTranform.Add(new Node("TrackArea"));
        TrackHintText = TrackArea.Add(new Text("TrackHintText", "追蹤中的物品（伺服器更新後列出）", 28, "Font28"));
        SellArea = ContentTranform.Add(new Node("SellArea"));
        SellHintText = SellArea.Add(new Text("SellHintText", "我上架中的物品；按「下架」送出下架請求。", 28, "Font28"));
        DetailsArea = ContentTranform.Add(new Node("DetailsArea"));

        PostItemsPanel = Page.Add(new Panel("PostItemsPanel"));
        PostTitleText = PostItemsPanel.Add(new Text("PostTitleText", "上架物品", 32, "Font32"));
        Post_NameLabel = PostItemsPanel.Add(new Text("Post_NameLabel", "物品", 28, "Font28"));
        Post_NameInput = PostItemsPanel.Add(new InputField("Post_NameInput", "物品名稱"));
        Post_PriceLabel = PostItemsPanel.Add(new Text("Post_PriceLabel", "售價", 28, "Font28"));
        Post_PriceInput = PostItemsPanel.Add(new InputField("Post_PriceInput", "例如 500萬"));
        Post_DescriptionLabel = PostItemsPanel.Add(new Text("Post_DescriptionLabel", "說明", 28, "Font28"));
        Post_DescriptionInput = PostItemsPanel.Add(new InputField("Post_DescriptionInput", "星數、卷軸、交易方式"));
        Post_ExpireLabel = PostItemsPanel.Add(new Text("Post_ExpireLabel", "上架時數", 28, "Font28"));
        Post_ExpireInput = PostItemsPanel.Add(new InputField("Post_ExpireInput", "小時，例如 24") { ContentType = InputContentType.IntegerNumber });
        Post_SenderNameLabel = PostItemsPanel.Add(new Text("Post_SenderNameLabel", "發布者", 28, "Font28"));
        Post_SenderNameInput = PostItemsPanel.Add(new InputField("Post_SenderNameInput", "遊戲角色名稱"));
        Post_ServerLabel = PostItemsPanel.Add(new Text("Post_ServerLabel", "伺服器", 28, "Font28"));
        var worlds = PostItemsPanel.Add(new Node("ServerGroup"));
        Post_AllBtn = WorldButton(worlds, "Post_AllBtn", "全服");
        ServerButtons = new Button[7];
        ServerButtons[0] = Post_AllBtn;
        for (var i = 1; i <= ServerIndex.WorldCount; i++)
            ServerButtons[i] = WorldButton(worlds, $"Post_Server{i}Btn", ServerIndex.Abbreviation(i));
        Post_ConfirmBtn = PageLayout.AddButton(PostItemsPanel, "Post_ConfirmBtn", "送出");
        Post_CancelBtn = PageLayout.AddButton(PostItemsPanel, "Post_CancelBtn", "取消");
        PostItemsPanel.SetActive(false);

        // Templates live hidden in the page, so the text-size setting reaches them with the page.
        Templates = Page.Add(new Node("Templates"));
        Templates.SetActive(false);
        PostRowTemplate = Templates.Add(BuildPostRowTemplate());
        DetailsTemplate = Templates.Add(BuildDetailsTemplate());
        ReplyRowTemplate = Templates.Add(BuildReplyRowTemplate());

        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }
    public Text TitleText { get; }
    public Button Func_SearchBtn { get; }
    public Button Func_TrackBtn { get; }
    public Button Func_SellBtn { get; }
    public Text PostCountText { get; }
    public Button RefreshBtn { get; }
    public Button PostItemsBtn { get; }
    public Text ItemsRefreshText { get; }

    /// <summary>The five content areas by position: 0 never shown, 1 search, 2 tracking, 3 own posts, 4 details.</summary>
    public Node ContentTranform { get; }
    public Node HomeArea { get; }
    public Node SearchArea { get; }
    public Node SearchBar { get; }
    public Text SearchLabel { get; }
    public InputField SearchItemsInput { get; }
    public Button SearchItemsBtn { get; }
    public Text SearchHintText { get; }
    public Node TrackArea { get; }
    public Text TrackHintText { get; }
    public Node SellArea { get; }
    public Text SellHintText { get; }
    public Node DetailsArea { get; }

    public Panel PostItemsPanel { get; }
    public Text PostTitleText { get; }
    public Text Post_NameLabel { get; }
    public InputField Post_NameInput { get; }
    public Text Post_PriceLabel { get; }
    public InputField Post_PriceInput { get; }
    public Text Post_DescriptionLabel { get; }
    public InputField Post_DescriptionInput { get; }
    public Text Post_ExpireLabel { get; }
    public InputField Post_ExpireInput { get; }
    public Text Post_SenderNameLabel { get; }
    public InputField Post_SenderNameInput { get; }
    public Text Post_ServerLabel { get; }
    public Button Post_AllBtn { get; }
    public Button Post_Server1Btn => ServerButtons[1];
    public Button Post_Server2Btn => ServerButtons[2];
    public Button Post_Server3Btn => ServerButtons[3];
    public Button Post_Server4Btn => ServerButtons[4];
    public Button Post_Server5Btn => ServerButtons[5];
    public Button Post_Server6Btn => ServerButtons[6];
    public Button Post_ConfirmBtn { get; }
    public Button Post_CancelBtn { get; }

    /// <summary>The all button and the six world buttons, by <see cref="ServerIndex"/>.</summary>
    public Button[] ServerButtons { get; }

    public Node Templates { get; }

    /// <summary>Children: 0 item, 1 price, 2 time, 3 description, 4 open, 5 delete, 6 a third button.</summary>
    public Node PostRowTemplate { get; }

    /// <summary>
    /// Child 0 the information block (texts 0-5, copy 7, track 8), child 1 the reply block (0 the
    /// count's holder, 1 the send button, the reply input and its label); reply rows follow.
    /// </summary>
    public Node DetailsTemplate { get; }

    /// <summary>Children: 0 publisher, 1 time, 2 message.</summary>
    public Node ReplyRowTemplate { get; }

    /// <summary>The five areas, by position.</summary>
    public IReadOnlyList<Node> Areas => ContentTranform.Children;

    /// <summary>The inputs of the post form.</summary>
    private IEnumerable<InputField> FormInputs =>
        [Post_NameInput, Post_PriceInput, Post_DescriptionInput, Post_ExpireInput, Post_SenderNameInput];

    /// <summary>Resets the run-wide flags, as a new run starts with them (tests).</summary>
    public static void ResetRunState()
    {
        StartUserTimer = false;
        MarketPostInit = false;
    }

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        Func_SearchBtn.OnClick.AddListener(() => SwitchFunc(1));
        Func_TrackBtn.OnClick.AddListener(() => SwitchFunc(2));
        Func_SellBtn.OnClick.AddListener(() => SwitchFunc(3));
        SearchItemsBtn.OnClick.AddListener(SearchItems);
        RefreshBtn.OnClick.AddListener(() => _ = GetUserDataTask(2));
        PostItemsBtn.OnClick.AddListener(() => SwitchScreen(1));
        Post_CancelBtn.OnClick.AddListener(() => SwitchScreen(2));
        Post_ConfirmBtn.OnClick.AddListener(() => _ = PostNewItemsAsync());
        for (var i = 0; i < ServerButtons.Length; i++)
        {
            var index = i;
            ServerButtons[i].OnClick.AddListener(() => ClickServer(index));
        }
        if (!MarketPostInit)
        {
            _ = GetMarketDataTask();
            MarketPostInit = true;
        }
    }

    public override void RefreshPanel()
    {
        foreach (var area in Areas) area.SetActive(false);
        ResetForm();
        PostItemsPanel.SetActive(false);
        _ = GetUserDataTask(StartUserTimer ? 0 : 1);
    }

    protected override void OnDisable() => RefreshPanel();

    protected override void Update()
    {
        base.Update();
        RunTimers(Time.DeltaTime);
    }

    /// <summary>Hides the five areas, then shows area 1-4 (3 after building the own posts, 2 the tracked ones).</summary>
    public void SwitchFunc(int area)
    {
        foreach (var a in Areas) a.SetActive(false);
        if (area is < 1 or > 4) return;
        if (area == 2) ShowTrackPost();
        if (area == 3) ShowMyPost();
        Areas[area].SetActive(true);
    }

    /// <summary>1 opens the post form (unless the account has its 5 posts), 2 closes it.</summary>
    public override void SwitchScreen(int Type)
    {
        switch (Type)
        {
            case 1:
                if (GameDataManager.MarketInfo.PostCount > 4)
                {
                    GameDataManager.QueueMessage(ErrorKey.PostFormLimit, ErrorText.PostFormLimit, showNow: true);
                    PostItemsBtn.Interactable = false;
                    return;
                }
                ResetForm();
                PostItemsPanel.SetActive(true);
                break;
            case 2:
                ResetForm();
                PostItemsPanel.SetActive(false);
                break;
        }
    }

    /// <summary>The world toggles: 0 sets or clears all seven, 1-6 flip one world.</summary>
    public void ClickServer(int index)
    {
        if (index == 0)
        {
            var all = !AvailableServer[0];
            for (var i = 0; i < AvailableServer.Length; i++) SetWorld(i, all);
        }
        else if (index is >= 1 and <= 6)
        {
            SetWorld(index, !AvailableServer[index]);
        }
    }

    /// <summary>The world text of a post: "全服皆可", the chosen worlds' short names, or nothing.</summary>
    public static string GetAvailableServerString(IReadOnlyList<bool>? worlds) => ServerIndex.GetAvailableServerString(worlds);

    private void SetWorld(int index, bool chosen)
    {
        AvailableServer[index] = chosen;
        ServerButtons[index].GetChild<Picture>(0).Color = chosen ? ChosenColor : UnchosenColor;
    }

    private void ResetForm()
    {
        foreach (var input in FormInputs) input.Text = "";
        AvailableServer = new bool[7];
        foreach (var button in ServerButtons) button.GetChild<Picture>(0).Color = UnchosenColor;
    }

    // Child 0 the picture whose colour shows the choice, child 1 the caption.
    private static Button WorldButton(Node parent, string name, string caption)
    {
        var button = parent.Add(new Button(name));
        button.Add(new Picture(name.Replace("Btn", "Image")) { Color = UnchosenColor });
        button.Add(new Text(name.Replace("Btn", "Text"), caption, 28, "Font28"));
        return button;
    }

    private static Node BuildPostRowTemplate()
    {
        var row = new MarketPostRowNode("PostRow");
        // Item, price and description are typed by other users: their tags stay text.
        row.Add(new Text("ItemText", "", 32, "Font32") { RichText = false });
        row.Add(new Text("PriceText", "", 28, "Font28") { RichText = false });
        row.Add(new Text("TimeText", "", 28, "Font28"));
        row.Add(new Text("DescriptionText", "", 28, "Font28") { RichText = false });
        PageLayout.AddButton(row, "OpenBtn", "查看");
        PageLayout.AddButton(row, "DeleteBtn", "下架");
        PageLayout.AddButton(row, "MoreBtn", "更多");
        return row;
    }

    private static Node BuildDetailsTemplate()
    {
        var details = new MarketDetailsNode("ItemsDetails");
        var info = details.Add(new Node("InfoBlock"));
        info.Add(new Text("ItemText", "", 32, "Font32") { RichText = false });
        info.Add(new Text("PriceText", "", 28, "Font28") { RichText = false });
        info.Add(new Text("TimeText", "", 28, "Font28"));
        info.Add(new Text("SenderText", "", 28, "Font28") { RichText = false });
        info.Add(new Text("ServerText", "", 28, "Font28"));
        info.Add(new Text("DescriptionText", "", 28, "Font28") { RichText = false });
        info.Add(new Node("ButtonsGap"));
        PageLayout.AddButton(info, "CopyBtn", "複製發布者");
        PageLayout.AddButton(info, "TrackBtn", "追蹤");
        var replies = details.Add(new Node("ReplyBlock"));
        replies.Add(new Node("ReplyHeader")).Add(new Text("ReplyCountText", "", 28, "Font28"));
        var send = replies.Add(new Node("ReplySend"));
        PageLayout.AddButton(send, "SendBtn", "送出留言");
        send.Add(new InputField("ReplyInput", "輸入留言"));
        send.Add(new Text("ReplyLabel", "留言", 28, "Font28"));
        return details;
    }

    private static Node BuildReplyRowTemplate()
    {
        var row = new MarketReplyRowNode("ReplyRow");
        row.Add(new Text("PublisherText", "", 28, "Font28") { RichText = false });
        row.Add(new Text("ReplyTimeText", "", 28, "Font28"));
        row.Add(new Text("MessageText", "", 28, "Font28") { RichText = false });
        return row;
    }
}
