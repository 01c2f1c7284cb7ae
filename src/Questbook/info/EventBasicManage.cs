using Questbook.Frame;

namespace Questbook.Info;

/// <summary>The events hub page.</summary>
public sealed class EventBasicManage : PanelManageBase
{
    /// <summary>1 opens the Sunday history on the hub's next showing.</summary>
    public static int EnterPoint;

    public static void SetEnterPoint(int value) => EnterPoint = value;
}
