using Questbook.Account;
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// The settings layer with all its pages, wired as a layout would hold them: the menu first,
/// then its targets, hidden until the menu opens them, the account, sign-in and registration
/// pages among them.
/// </summary>
public sealed class SettingLayer
{
    private SettingLayer(Canvas settingCanvas, Canvas mainCanvas)
    {
        SettingCanvas = settingCanvas;
        SettingBasic = new SettingBasicManage();
        SettingAdvance = new SettingAdvanceManage();
        UpdateLog = new UpdateLogManage();
        About = new AboutManage();
        Privacy = new PrivacyManage();
        Usage = new UsageManage();
        EmptyPage = new NewBehaviourScript();
        Login = new LoginManage();
        User = new UserPanelManage();
        Regist = new RegistManage();

        // The menu is the layer's first page (on an empty layer), so the layer opens on it.
        SettingCanvas.AddChild(SettingBasic.Page);
        foreach (var page in new Node[]
                 {
                     SettingAdvance.Page, UpdateLog.Page, About.Page, Privacy.Page, Usage.Page,
                     Login.Page, User.Page, Regist.Page, EmptyPage.Page,
                 })
        {
            page.SetActive(false);
            SettingCanvas.AddChild(page);
        }

        var menu = SettingBasic.Page;
        SettingBasic.LastCanvas = mainCanvas;
        SettingBasic.CurrentCanvas = SettingCanvas;
        SettingBasic.LoginPanel = Login.Page;
        SettingBasic.UpdateLogPanel = UpdateLog.Page;
        SettingBasic.AboutPanel = About.Page;
        SettingBasic.PrivacyPanel = Privacy.Page;
        SettingBasic.UsagePanel = Usage.Page;
        SettingBasic.UserPanel = User.Page;
        SettingBasic.ShowPanel = SettingAdvance.Page;

        foreach (var page in new PanelManageBase[] { SettingAdvance, UpdateLog, About, EmptyPage, Login, User })
        {
            page.LastPanel = menu;
            page.CurrentCanvas = SettingCanvas;
        }
        Regist.LastPanel = Login.Page;
        Regist.CurrentCanvas = SettingCanvas;

        Privacy.SettingBasicPanel = Usage.SettingBasicPanel = menu;
        Privacy.RegistPanel = Usage.RegistPanel = Regist.Page;
        Privacy.LoginPanel = Usage.LoginPanel = Login.Page;
        Privacy.CurrentCanvas = Usage.CurrentCanvas = SettingCanvas;

        Login.PrivacyPanel = Privacy.Page;
        Login.UsagePanel = Usage.Page;
        Login.RegistPanel = Regist.Page;
        User.LoginPanel = Login.Page;
        Regist.LoginPanel = Login.Page;
        Regist.PrivacyPanel = Privacy.Page;
        Regist.UsagePanel = Usage.Page;
    }

    public Canvas SettingCanvas { get; }

    public SettingBasicManage SettingBasic { get; }

    public SettingAdvanceManage SettingAdvance { get; }

    public UpdateLogManage UpdateLog { get; }

    public AboutManage About { get; }

    public PrivacyManage Privacy { get; }

    public UsageManage Usage { get; }

    /// <summary>The spare page that only returns; nothing opens it.</summary>
    public NewBehaviourScript EmptyPage { get; }

    /// <summary>The sign-in page.</summary>
    public LoginManage Login { get; }

    /// <summary>The account page.</summary>
    public UserPanelManage User { get; }

    /// <summary>The registration page.</summary>
    public RegistManage Regist { get; }

    /// <summary>
    /// Builds the settings layer, hidden, as the last child of <paramref name="parent"/>. The menu
    /// returns to <paramref name="mainCanvas"/>; saving re-sizes the texts of the main, information,
    /// event, personal, calculator and settings layers (those given).
    /// </summary>
    public static SettingLayer BuildSettingCanvas(
        Node parent,
        Canvas mainCanvas,
        Canvas? informationCanvas = null,
        Canvas? eventCanvas = null,
        Canvas? personalCanvas = null,
        Canvas? calCanvas = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var settingCanvas = new Canvas("SettingCanvas");
        var layer = Fill(settingCanvas, mainCanvas, mainCanvas, informationCanvas, eventCanvas, personalCanvas, calCanvas);
        // Hidden before it joins the scene, so nothing on it starts until the menu opens it.
        settingCanvas.SetActive(false);
        parent.AddChild(settingCanvas);
        return layer;
    }

    /// <summary>
    /// Fills a settings layer the scene has already placed. <paramref name="areaLayers"/> are the
    /// six layers whose texts a save re-sizes, in this order: main, information, event, personal,
    /// calculator, settings. The layer's visibility is left to the scene.
    /// </summary>
    public static SettingLayer Build(Canvas settingCanvas, Canvas mainCanvas, Canvas[] areaLayers)
    {
        ArgumentNullException.ThrowIfNull(settingCanvas);
        ArgumentNullException.ThrowIfNull(areaLayers);
        if (areaLayers.Length != 6)
            throw new ArgumentException("Six area layers are expected: main, information, event, personal, calculator, settings.", nameof(areaLayers));
        if (!ReferenceEquals(areaLayers[5], settingCanvas))
            throw new ArgumentException("The sixth area layer must be the settings layer itself.", nameof(areaLayers));
        return Fill(settingCanvas, mainCanvas, areaLayers[0], areaLayers[1], areaLayers[2], areaLayers[3], areaLayers[4]);
    }

    private static SettingLayer Fill(Canvas settingCanvas, Canvas returnTo, Canvas? mainLayer,
        Canvas? informationCanvas, Canvas? eventCanvas, Canvas? personalCanvas, Canvas? calCanvas)
    {
        ArgumentNullException.ThrowIfNull(returnTo);
        var layer = new SettingLayer(settingCanvas, returnTo);
        var advance = layer.SettingAdvance;
        advance.MainCanvas = mainLayer;
        advance.InformationCanvas = informationCanvas;
        advance.EventCanvas = eventCanvas;
        advance.PersonalCanvas = personalCanvas;
        advance.CalCanvas = calCanvas;
        advance.SettingCanvas = settingCanvas;
        return layer;
    }
}
