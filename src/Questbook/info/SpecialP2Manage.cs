namespace Questbook.Info;

/// <summary>The second special-systems guide (sections 6 to 9). <see cref="EnterPoint"/> names the section it opens at on its next showing.</summary>
public sealed class SpecialP2Manage : InfoShellManage
{
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public SpecialP2Manage() : base(InfoGuideTable.SpecialP2Panel, "特殊系統（二）")
    {
    }
}
