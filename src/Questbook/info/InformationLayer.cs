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

        // The centre's guide pages, one a line.
        Add(new MustSeeManage());
        Add(new QAManage());
        Add(new NewBie200Manage());
        Add(new EquipConceptManage());
        Add(new RulesManage());
        Add(new ParticipationManage());
        Add(new AfterFifthManage());
        Add(new ExpBuffManage());
        Add(new DropManage());
        Add(new QuickLLManage());
        Add(new Pro200Manage());
        Add(new EquipStatusGuideManage());
        Add(new CashShareGuideManage());
        Add(new MoveManage());
        Add(new TransServerManage());
        Add(new GameSettingManage());
        Add(new EarnMesoManage());
        Add(new CommandManage());
        Add(new CashSystemManage());
        Add(new SpecialP1Manage());
        Add(new SpecialP2Manage());
        Add(new PersonalP1Manage());
        Add(new PersonalP2Manage());
        Add(new EquipSystemManage());
        Add(new BattleManage());
        BossList = Add(new BossBasicManage());
        Add(new BossGuideManage());
        // Pages of ours that the centre reaches through entries outside its code table.
        Add(new CargoManage());
        Add(new NovaGroupManage());
        Add(new CashBoxManage());
        Add(new EquipExchangeManage());

        // The boss details page goes back to the boss list.
        BossDetails = Add(new BossDetailsManage(), BossList.Page);
        BossList.BossDetailsPanel = BossDetails.Page;

        // The menu's own must-see page goes back to the menu and leaves the centre on its first page.
        ReturnMustSee = MustSeeManage.ForMenu();
        ReturnMustSee.LastCanvas = mainCanvas;
        ReturnMustSee.CurrentCanvas = informationCanvas;
        ReturnMustSee.Page.SetActive(false);
        informationCanvas.AddChild(ReturnMustSee.Page);
    }

    public Canvas InformationCanvas { get; }

    public InfoBasicManage Centre { get; }

    public BossBasicManage BossList { get; }

    public BossDetailsManage BossDetails { get; }

    /// <summary>The main menu's must-see page (its code 11).</summary>
    public MustSeeManage ReturnMustSee { get; }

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
}
