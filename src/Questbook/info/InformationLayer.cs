using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The information layer with all its pages, wired as a layout would hold them: the centre
/// first (the layer's first page), then every page it opens, hidden, each returning to the
/// centre, then the main menu's own must-see page. Add a page with one line in the constructor.
/// </summary>
public sealed class InformationLayer
{
    private readonly Dictionary<string, PanelManageBase> pages = new(StringComparer.Ordinal);

    private InformationLayer(Canvas informationCanvas, Canvas mainCanvas)
    {
        InformationCanvas = informationCanvas;
        Centre = new InfoBasicManage { LastCanvas = mainCanvas, CurrentCanvas = informationCanvas };
        informationCanvas.AddChild(Centre.Page);

        // The centre's guide pages, one a line; pages still to be written stand in as placeholders.
        Add(new MustSeeManage());
        Add(new QAManage());
        Add(Placeholder(InfoGuideTable.NewBie200Panel, "新手到200等"));
        Add(Placeholder(InfoGuideTable.EquipConceptPanel, "裝備觀念"));
        Add(Placeholder(InfoGuideTable.RulesPanel, "遊戲規範"));
        Add(Placeholder(InfoGuideTable.ParticipationPanel, "活動參與"));
        Add(Placeholder(InfoGuideTable.AfterFifthPanel, "五轉之後"));
        Add(Placeholder(InfoGuideTable.ExpBuffPanel, "經驗值加成"));
        Add(Placeholder(InfoGuideTable.DropPanel, "掉寶率"));
        Add(Placeholder(InfoGuideTable.LLPanel, "連結技能與戰地"));
        Add(Placeholder(InfoGuideTable.Pro200Panel, "200等攻略"));
        Add(Placeholder(InfoGuideTable.EquipStatusPanel, "裝備屬性"));
        Add(Placeholder(InfoGuideTable.CashSharePanel, "現金道具共享"));
        Add(Placeholder(InfoGuideTable.MovePanel, "移動方式"));
        Add(Placeholder(InfoGuideTable.TransServerPanel, "伺服器轉移"));
        Add(Placeholder(InfoGuideTable.GameSettingPanel, "遊戲設定"));
        Add(Placeholder(InfoGuideTable.EarnMesoPanel, "賺錢攻略"));
        Add(Placeholder(InfoGuideTable.CommandPanel, "常用指令"));
        Add(new CashSystemManage());
        Add(new SpecialP1Manage());
        Add(new SpecialP2Manage());
        Add(new PersonalP1Manage());
        Add(new PersonalP2Manage());
        Add(new EquipSystemManage());
        Add(new BattleManage());
        BossList = Add(new BossBasicManage());
        Add(Placeholder(InfoGuideTable.BossInfoTwoPanel, "Boss攻略"));
        // Pages of ours that the centre reaches through entries outside its code table.
        Add(Placeholder(InfoGuideTable.CargoPanel, "貨物運送"));
        Add(new NovaGroupManage());
        Add(Placeholder(InfoGuideTable.CashBoxPanel, "現金寶箱"));
        Add(Placeholder(InfoGuideTable.EquipExchangePanel, "裝備交換"));

        // The boss details page goes back to the boss list.
        BossDetails = Add(new BossDetailsManage(), BossList.Page);
        BossList.BossDetailsPanel = BossDetails.Page;

        // The menu's own must-see page goes back to the menu and leaves the centre on its first page.
        ReturnMustSee = new ReturnToMenuManage("ReturnMustSeePanel", "新手必看") { LastCanvas = mainCanvas, CurrentCanvas = informationCanvas };
        ReturnMustSee.Page.SetActive(false);
        informationCanvas.AddChild(ReturnMustSee.Page);
    }

    public Canvas InformationCanvas { get; }

    public InfoBasicManage Centre { get; }

    public BossBasicManage BossList { get; }

    public BossDetailsManage BossDetails { get; }

    /// <summary>The main menu's must-see page (its code 11).</summary>
    public ReturnToMenuManage ReturnMustSee { get; }

    /// <summary>Every page of the layer but the centre and the menu's must-see page, by panel name.</summary>
    public IReadOnlyDictionary<string, PanelManageBase> Pages => pages;

    /// <summary>Fills the information layer the scene has placed; the centre returns to <paramref name="mainCanvas"/>.</summary>
    public static InformationLayer Build(Canvas informationCanvas, Canvas mainCanvas)
    {
        ArgumentNullException.ThrowIfNull(informationCanvas);
        ArgumentNullException.ThrowIfNull(mainCanvas);
        return new InformationLayer(informationCanvas, mainCanvas);
    }

    // Places a page hidden on the layer, returning to lastPanel (the centre unless given), and
    // lets the centre open it by its panel name.
    private T Add<T>(T page, Node? lastPanel = null) where T : PanelManageBase
    {
        var node = page.Node;
        page.LastPanel = lastPanel ?? Centre.Page;
        page.CurrentCanvas = InformationCanvas;
        node.SetActive(false);
        InformationCanvas.AddChild(node);
        pages.Add(node.Name, page);
        Centre.Panels[node.Name] = node;
        return page;
    }

    private static PlaceholderManage Placeholder(string panel, string title) => new(panel, title);
}
