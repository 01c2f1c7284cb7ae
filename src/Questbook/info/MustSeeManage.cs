namespace Questbook.Info;

/// <summary>The newcomers' must-see guide. <see cref="EnterPoint"/> names the section it opens at on its next showing.</summary>
public sealed class MustSeeManage : InfoShellManage
{
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public MustSeeManage() : base(InfoGuideTable.MustSeePanel, "新手必看")
    {
    }
}
