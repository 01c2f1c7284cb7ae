namespace Questbook.Info;

/// <summary>The cash-system guide. <see cref="EnterPoint"/> names the section it opens at on its next showing.</summary>
public sealed class CashSystemManage : InfoShellManage
{
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public CashSystemManage() : base(InfoGuideTable.CashPanel, "現金系統")
    {
    }
}
