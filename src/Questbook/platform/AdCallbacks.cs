namespace Questbook.Platform;

internal static class AdCallbacks
{
    /// <summary>Runs a listener; a failing one is logged, never allowed to break the ad.</summary>
    public static void Invoke(Action callback, string what)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"An ad listener ({what}) failed: {e}");
        }
    }
}
