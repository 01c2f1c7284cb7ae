namespace Questbook.Info;

/// <summary>The Nova job-group guide. <see cref="EnterType"/> names the job panel it shows next (1 to 4).</summary>
public sealed class NovaGroupManage : InfoShellManage
{
    public static int EnterType;

    public static void SetEnterType(int Type) => EnterType = Type;

    public NovaGroupManage() : base(InfoGuideTable.NovaPanel, "超新星職業")
    {
    }
}
