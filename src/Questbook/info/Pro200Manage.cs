using Questbook.Frame;
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>The level-200 guide, with a button to an outside article on it.</summary>
public sealed class Pro200Manage() : GuideArticleManage(InfoGuideTable.Pro200Panel, "Pro200")
{
    /// <summary>The name of the level-200 article's link.</summary>
    public const string ArticleLink = "Level200Article";

    public Button ArcticleBtn = null!;

    public override void PanelInit()
    {
        base.PanelInit();
        ArcticleBtn.OnClick.AddListener(() => SwitchScreen(2));
    }

    public override void SwitchScreen(int Type)
    {
        if (Type != 2) return;
        GameTaskCenter.LogEvent("v0.8.0_Pro200");
        GameTaskCenter.OpenURL(GameTaskCenter.LinkTarget(ArticleLink));
    }
}
