using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>The bottom banner. Its height lifts every page's lower edge.</summary>
public sealed partial class AdManage : Behaviour
{
    /// <summary>The banner's height in pixels: -1 before it answered, 0 when it failed.</summary>
    public static volatile float AdHeight = -1f;
}
