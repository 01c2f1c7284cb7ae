namespace Questbook.Info;

/// <summary>The battle-system guide. <see cref="EnterPoint"/> names the section it opens at on its next showing.</summary>
public sealed class BattleManage : InfoShellManage
{
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public BattleManage() : base(InfoGuideTable.BattlePanel, "戰鬥系統")
    {
    }
}
