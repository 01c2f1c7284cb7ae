namespace Questbook.Info;

/// <summary>The equipment-system guide. <see cref="EnterPoint"/> names the section it opens at on its next showing.</summary>
public sealed class EquipSystemManage : InfoShellManage
{
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public EquipSystemManage() : base(InfoGuideTable.EquipPanel, "裝備系統")
    {
    }
}
