/*
 * Checks that the shared TaskQueue runs its items one at a time and survives bad ones. Items are
 * added without waiting, and each test then awaits a completion source set by its last item, with
 * a ten-second limit so that a stalled queue fails instead of hanging.
 */
using System.Collections.Concurrent;
using Questbook.Frame.Utils;

namespace Questbook.Tests.Frame;

public class TaskQueueTests
{
    [Fact]
    public async Task Items_run_in_order_each_after_the_previous_callback()
    {
        var log = new ConcurrentQueue<string>();
        var done = new TaskCompletionSource();
        string? received = "unset";
        for (var i = 1; i <= 3; i++)
        {
            // A for loop's variable is shared by its lambdas, which run later; without this copy
            // they could all see 4.
            var n = i;
            TaskQueue.Instance.AddTaskAndRuning(new TaskData
            {
                Name = "t" + n,
                Tasks = new Task(() => { Thread.Sleep(10); log.Enqueue("task" + n); }),
                CallBack = s =>
                {
                    log.Enqueue("cb" + n);
                    if (n == 3) { received = s; done.SetResult(); }
                },
            });
        }
        await done.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.Equal(new[] { "task1", "cb1", "task2", "cb2", "task3", "cb3" }, log);
        // Starting from "unset", null proves that the callback was handed null after a success.
        Assert.Null(received);
    }

    [Fact]
    public async Task A_failing_task_does_not_stop_the_queue()
    {
        var next = new TaskCompletionSource();
        TaskQueue.Instance.AddTaskAndRuning(null);
        TaskQueue.Instance.AddTaskAndRuning(new TaskData { Tasks = new Task(() => throw new InvalidOperationException("boom")) });
        // A completed task cannot be started, so this item fails in a different way from the
        // throwing one.
        TaskQueue.Instance.AddTaskAndRuning(new TaskData { Tasks = Task.CompletedTask });
        TaskQueue.Instance.AddTaskAndRuning(new TaskData { Tasks = new Task(() => { }) });
        TaskQueue.Instance.AddTaskAndRuning(new TaskData { Tasks = new Task(() => next.SetResult()) });
        await next.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        // The last item signals from inside its own task, so the queue may still be busy for a
        // moment; this polls for about five seconds at most.
        for (var i = 0; i < 500 && TaskQueue.Instance.IsTasking(); i++)
            await Task.Delay(10, TestContext.Current.CancellationToken);
        Assert.False(TaskQueue.Instance.IsTasking());
    }
}
