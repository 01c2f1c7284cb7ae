namespace Questbook.Info;

/// <summary>The first special-systems guide. <see cref="EnterPoint"/> names the section it opens at on its next showing.</summary>
public sealed class SpecialP1Manage : InfoShellManage
{
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public SpecialP1Manage() : base(InfoGuideTable.SpecialP1Panel, "特殊系統（一）")
    {
    }
}
