namespace Questbook.Frame;

public sealed partial class MainBasicManage
{
    /// <summary>Starts the start-up data refresh and returns at once.</summary>
    public void GetDataTask()
    {
    }
}
