/*
 * Supplies the base guide page with the cargo guide's own parts: its panel, section names, return
 * button and one link. A click on the article button goes through SwitchScreen with a code, and
 * OtherCode acts on that code.
 */
using Questbook.Frame;
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The cargo guide: four folding sections, always shown folded, with its own return button and
/// a button (code 10) to an outside article.
/// </summary>
public sealed class CargoManage : HeaderGuideManage
{
    /// <summary>
    /// A key rather than an address: OtherCode passes it to LinkTarget and opens the result.
    /// </summary>
    public const string ArticleLink = "CargoArticle";

    public Button ReturnBtn2 = null!;
    public Button BeforeHiddenBtn = null!, BeforeShowBtn = null!;
    public Button BasicHiddenBtn = null!, BasicShowBtn = null!;
    public Button DetailsHiddenBtn = null!, DetailsShowBtn = null!;
    public Button ProfitHiddenBtn = null!, ProfitShowBtn = null!;
    public Button CargoArticleBtn = null!;
    public Node BeforeHiddenGroup = null!, BeforeShowGroup = null!;
    public Node BasicHiddenGroup = null!, BasicShowGroup = null!;
    public Node DetailsHiddenGroup = null!, DetailsShowGroup = null!;
    public Node ProfitHiddenGroup = null!, ProfitShowGroup = null!;

    public CargoManage() : base(InfoGuideTable.CargoPanel, "Cargo", ["Before", "Basic", "Details", "Profit"])
    {
    }

    /// <summary>
    /// Reads the field on each call, so it gives null until BuildReturn has run.
    /// </summary>
    public override Button? BackButton => ReturnBtn2;

    protected override void BuildReturn(Node page) => ReturnBtn2 = PageLayout.AddButton(page, "ReturnBtn2", "返回");

    /// <summary>
    /// CargoArticleBtn starts as null and must be set before this runs, or the call throws.
    /// </summary>
    protected override void WireLinks() => CargoArticleBtn.OnClick.AddListener(() => SwitchScreen(10));

    protected override void OtherCode(int Type)
    {
        // Any other code does nothing here.
        if (Type == 10) GameTaskCenter.OpenURL(GameTaskCenter.LinkTarget(ArticleLink));
    }
}
