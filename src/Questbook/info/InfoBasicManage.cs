using Questbook.Frame;

namespace Questbook.Info;

/// <summary>The information centre's hub page.</summary>
public sealed class InfoBasicManage : PanelManageBase
{
    /// <summary>What the centre opens on its next showing; 0 for nothing.</summary>
    public static int EnterPoint;

    public static void SetEnterPoint(int value) => EnterPoint = value;
}
