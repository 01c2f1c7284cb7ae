namespace Questbook.Info;

/// <summary>The first personal-growth guide. <see cref="EnterPoint"/> names the section it opens at on its next showing.</summary>
public sealed class PersonalP1Manage : InfoShellManage
{
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public PersonalP1Manage() : base(InfoGuideTable.PersonalP1Panel, "個人成長（一）")
    {
    }
}
