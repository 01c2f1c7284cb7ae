using Questbook.Frame;
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>The server-transfer guide, with a button to an outside article on it (logging nothing).</summary>
public sealed class TransServerManage() : GuideArticleManage(InfoGuideTable.TransServerPanel, "TransServer")
{
    /// <summary>The name of the server-transfer article's link.</summary>
    public const string ArticleLink = "ServerTransferArticle";

    public Button TransServerArticleBtn = null!;

    public override void PanelInit()
    {
        base.PanelInit();
        TransServerArticleBtn.OnClick.AddListener(() => GameTaskCenter.OpenURL(GameTaskCenter.LinkTarget(ArticleLink)));
    }
}
