using Avalonia.Headless.XUnit;
using Avalonia.Threading;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Desktop.Tests;

public class QuitFlushTests
{
    [AvaloniaFact]
    public void ClosingTheWindowWaitsForThePagesToSave()
    {
        var loop = new FrameLoop();
        loop.Scenes.Register("A", () => new Scene("A"));
        var window = new MainWindow(loop, "A");
        window.Show();
        var closed = false;
        window.Closed += (_, _) => closed = true;
        var saving = new TaskCompletionSource();
        var ranOnFrameThread = false;
        using (QuitHooks.Register(() =>
        {
            ranOnFrameThread = SynchronizationContext.Current == loop.Context;
            return saving.Task;
        }))
        {
            window.Close();
            Dispatcher.UIThread.RunJobs();
            Assert.False(closed);
            Assert.True(ranOnFrameThread);

            saving.SetResult();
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
        var loop = new FrameLoop();
        loop.Scenes.Register("A", () => new Scene("A"));
        var window = new MainWindow(loop, "A");
        window.Show();
        var closed = false;
        window.Closed += (_, _) => closed = true;
        using (QuitHooks.Register(() => Task.CompletedTask))
        {
            window.Close();
            Assert.True(closed);
        }
    }
}
