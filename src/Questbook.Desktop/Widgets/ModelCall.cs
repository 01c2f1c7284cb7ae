using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// Runs what the user did (a click, a choice, typed text) in the model under the frame loop's
/// context, so awaited page code resumes in the frames as it does everywhere else, and so a
/// failing handler is logged instead of taking the window down.
/// </summary>
internal static class ModelCall
{
    public static void Run(Action action)
    {
        try
        {
            if (FrameLoop.Current is { } loop) loop.RunOnFrameThread(action);
            else action();
        }
        catch (Exception e)
        {
            Log.Error("A page handler failed: " + e);
        }
    }
}
