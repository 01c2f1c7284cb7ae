using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>The about page: a fixed text, the community chat invitation and a return one page back.</summary>
public sealed class AboutManage : PanelManageBase
{
    public readonly Button DisBtn;

    public AboutManage()
    {
        Page = new Panel("AboutPanel");
        TitleText = PageLayout.AddTitle(Page, SettingTexts.AboutTitle);
        BodyText = PageLayout.AddBody(Page, SettingTexts.About, out var scroll);
        BodyScroll = scroll;
        DisBtn = PageLayout.AddButton(Page, "DisBtn", SettingTexts.AboutCommunityCaption);
        ReturnBtn = PageLayout.AddReturnButton(Page);
        CurrentPanel = Page;
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    public Text TitleText { get; }

    public ScrollView BodyScroll { get; }

    public Text BodyText { get; }

    public override void PanelInit()
    {
        ReturnBtn!.OnClick.AddListener(() => ReturnPhysical(1));
        DisBtn.OnClick.AddListener(OpenDis);
    }

    public void OpenDis() => GameTaskCenter.OpenURL(CommunityInvite());

    // A link set under the invitation's former name still counts, unless the new name is set too.
    private static string CommunityInvite() =>
        PlatformServices.Runtime.GetLink(SettingTexts.AboutCommunityLink)
        ?? PlatformServices.Runtime.GetLink(SettingTexts.FormerAboutCommunityLink)
        ?? GameTaskCenter.LinkTarget(SettingTexts.AboutCommunityLink);
}
