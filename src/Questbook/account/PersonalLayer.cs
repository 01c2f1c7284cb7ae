using Questbook.Editor;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Account;

/// <summary>
/// The personal layer with its pages, wired as a layout would hold them: the personal page
/// first, then each further page of the area, hidden until something opens it. The account
/// pages themselves live in the settings layer; this layer leads to them.
/// </summary>
public sealed class PersonalLayer
{
    private PersonalLayer(Canvas personalCanvas, Canvas mainCanvas, SettingLayer settings)
    {
        PersonalCanvas = personalCanvas;
        MainCanvas = mainCanvas;
        Settings = settings;

        Basic = First(new PersonalBasicManage());
        Basic.OpenAccount = OpenAccountPage;
        Basic.OpenSignIn = OpenSignIn;
        // One line per further page of the area.
        AddCharacter = Page(new AddCharacterManage { PersonalBasicPanel = Basic.Page });
        ModifyCharacter = Page(new ModifyCharacterManage { PersonalBasicPanel = Basic.Page });
        EquipmentPages = EditorPages.Build(PersonalCanvas, ModifyCharacter.Page);
        ModifyCharacter.AddEquipSetPanel = EquipmentPages.AddEquipment.Page;
        ModifyCharacter.EquipSetPanel = EquipmentPages.EquipSet.Page;
        Basic.OpenAddCharacter = () => Show(AddCharacter.Page);
        Basic.OpenCharacter = index =>
        {
            ModifyCharacterManage.SetCharacterIndex(index);
            Show(ModifyCharacter.Page);
        };
    }

    /// <summary>The add-character page (<c>AddCharacterPanel</c>).</summary>
    public AddCharacterManage AddCharacter { get; }

    /// <summary>The character detail page (<c>ModfiyCharacterPanel</c>).</summary>
    public ModifyCharacterManage ModifyCharacter { get; }

    /// <summary>The equipment-set pages and the slot editor, opened by the detail page's set buttons.</summary>
    public EditorPages EquipmentPages { get; }

    public Canvas PersonalCanvas { get; }

    public Canvas MainCanvas { get; }

    public SettingLayer Settings { get; }

    /// <summary>The personal page (<c>PersonalBasicPanel</c>).</summary>
    public PersonalBasicManage Basic { get; }

    /// <summary>Fills <paramref name="personalCanvas"/>; its pages return to <paramref name="mainCanvas"/>.</summary>
    public static PersonalLayer Build(Canvas personalCanvas, Canvas mainCanvas, SettingLayer settings)
    {
        ArgumentNullException.ThrowIfNull(personalCanvas);
        ArgumentNullException.ThrowIfNull(mainCanvas);
        ArgumentNullException.ThrowIfNull(settings);
        return new PersonalLayer(personalCanvas, mainCanvas, settings);
    }

    // The layer's first page: it returns at layer level to the main menu.
    private T First<T>(T page) where T : PanelManageBase
    {
        var node = page.Node;
        page.LastCanvas = MainCanvas;
        page.CurrentCanvas = PersonalCanvas;
        PersonalCanvas.AddChild(node);
        return page;
    }

    // A further page: hidden until opened, returning to the personal page.
    private T Page<T>(T page) where T : PanelManageBase
    {
        var node = page.Node;
        node.SetActive(false);
        page.LastPanel = Basic.Page;
        page.CurrentCanvas = PersonalCanvas;
        PersonalCanvas.AddChild(node);
        return page;
    }

    // From the personal page to another page of the layer.
    private void Show(Node page)
    {
        Basic.Page.SetActive(false);
        page.SetActive(true);
    }

    /// <summary>
    /// The menu's way in (its main layer already hidden): signed in, the personal page alone;
    /// signed out, the sign-in page, which then goes on to the account page.
    /// </summary>
    public void Enter()
    {
        if (!GameDataManager.HasCurrentUser())
        {
            ShowSettingsPage(Settings.Login.Page, () => Settings.Login.LastPanel = Settings.User.Page);
            return;
        }
        foreach (var page in PersonalCanvas.Children) page.SetActive(ReferenceEquals(page, Basic.Page));
        PersonalCanvas.SetActive(true);
    }

    /// <summary>The account page, as the settings menu opens it (and returning to that menu).</summary>
    private void OpenAccountPage()
    {
        PersonalCanvas.SetActive(false);
        ShowSettingsPage(Settings.SettingBasic.Page, () => { });
        Settings.SettingBasic.SwitchScreen(7);
    }

    private void OpenSignIn()
    {
        PersonalCanvas.SetActive(false);
        ShowSettingsPage(Settings.Login.Page, () => Settings.Login.LastPanel = Settings.User.Page);
    }

    // Shows one page of the settings layer alone; the layer's own returns lead on from there.
    private void ShowSettingsPage(Node page, Action beforeShowing)
    {
        var layer = Settings.SettingCanvas;
        foreach (var child in layer.Children) child.SetActive(false);
        layer.SetActive(true);
        beforeShowing();
        page.SetActive(true);
    }
}
