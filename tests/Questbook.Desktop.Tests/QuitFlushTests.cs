/*
 * Checks that closing the main window waits for the tasks returned by registered quit hooks, and
 * does not wait when they are already done. Open shows a window on a one-scene loop; the tests
 * register a hook, close the window and watch its Closed event. Disposing the registration removes
 * the hook, so it does not reach other tests.
 */
using Avalonia.Headless.XUnit;
using Avalonia.Threading;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Desktop.Tests;

public class QuitFlushTests
{
    private static MainWindow Open(out FrameLoop loop)
    {
        loop = new FrameLoop();
        loop.Scenes.Register("A", () => new Scene("A"));
        var window = new MainWindow(loop, "A");
        window.Show();
        return window;
    }

    [AvaloniaFact]
    public void ClosingTheWindowWaitsForThePagesToSave()
    {
        var window = Open(out var loop);
        var closed = false;
        window.Closed += (_, _) => closed = true;
        // Stays unfinished until SetResult, which lets the test look at the window in mid-save.
        var saving = new TaskCompletionSource();
        var ranOnFrameThread = false;
        using (QuitHooks.Register(() =>
        {
            // Read inside the hook, because the current context there tells where the hook was
            // run.
            ranOnFrameThread = SynchronizationContext.Current == loop.Context;
            return saving.Task;
        }))
        {
            window.Close();
            // Runs the queued work first, so that a close merely posted to the dispatcher would
            // already have happened.
            Dispatcher.UIThread.RunJobs();
            Assert.False(closed);
            Assert.True(ranOnFrameThread);

            saving.SetResult();
            // The rest of the close may arrive later through the dispatcher, so its queue is run
            // on each try, for at most five seconds.
            Assert.True(SpinWait.SpinUntil(() =>
            {
                Dispatcher.UIThread.RunJobs();
                return closed;
            }, TimeSpan.FromSeconds(5)));
        }
    }

    [AvaloniaFact]
    public void WithNothingToSaveTheWindowClosesAtOnce()
    {
        var window = Open(out _);
        var closed = false;
        window.Closed += (_, _) => closed = true;
        // The task is already complete, so Closed must be raised within Close itself, without
        // running the dispatcher.
        using (QuitHooks.Register(() => Task.CompletedTask))
        {
            window.Close();
            Assert.True(closed);
        }
    }
}
