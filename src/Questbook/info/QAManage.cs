namespace Questbook.Info;

/// <summary>The questions-and-answers guide. <see cref="EnterPoint"/> names the section it opens at on its next showing.</summary>
public sealed class QAManage : InfoShellManage
{
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public QAManage() : base(InfoGuideTable.QAPanel, "常見問題")
    {
    }
}
