namespace Questbook.Info;

/// <summary>The second personal-growth guide. <see cref="EnterPoint"/> names the section it opens at on its next showing.</summary>
public sealed class PersonalP2Manage : InfoShellManage
{
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public PersonalP2Manage() : base(InfoGuideTable.PersonalP2Panel, "個人成長（二）")
    {
    }
}
