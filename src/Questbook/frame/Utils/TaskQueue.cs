using Questbook.Platform;

namespace Questbook.Frame.Utils;

/// <summary>
/// Runs prepared tasks strictly one after another, in the order added, away from the caller's
/// thread, calling each item's callback when its task has finished.
/// <para>Where things run: items are added and the loop's bookkeeping resumes on the caller's
/// thread; each task runs on a thread-pool thread, and its callback runs on the worker thread
/// that waited for it, never on the frame thread. A callback must not touch nodes (in Debug
/// builds that throws, see <see cref="Ui.FrameThreadGuard"/>): let it set a flag or value that
/// the page reads in its per-frame work, or post to the frames with <see cref="Ui.FrameLoop.Post"/>.</para>
/// </summary>
public sealed class TaskQueue
{
    private static readonly Lazy<TaskQueue> instance = new(() => new TaskQueue());
    private readonly object gate = new();
    private readonly Queue<TaskData> QueuesTask = new();
    private bool isExecuteing;

    public static TaskQueue Instance => instance.Value;

    public void AddTaskAndRuning(TaskData? taskData)
    {
        if (taskData is null) return;
        lock (gate) QueuesTask.Enqueue(taskData);
        _ = StartPerformTask();
    }

    public bool IsTasking()
    {
        lock (gate) return isExecuteing;
    }

    private async Task StartPerformTask()
    {
        lock (gate)
        {
            if (isExecuteing) return;
            isExecuteing = true;
        }
        try
        {
            while (true)
            {
                lock (gate)
                {
                    if (QueuesTask.Count == 0)
                    {
                        isExecuteing = false;
                        return;
                    }
                }
                await Task.Run(PerformNext);
            }
        }
        catch (Exception e)
        {
            // Never leave the queue marked busy: the next item added starts a new loop.
            Log.Error($"Task queue stopped: {e.Message}");
            lock (gate) isExecuteing = false;
        }
    }

    private void PerformNext()
    {
        TaskData? item;
        lock (gate)
        {
            if (!QueuesTask.TryDequeue(out item)) return;
        }
        Perform(item);
    }

    // One item on a worker: a failing, missing or already started task is logged and
    // skipped so the items behind it still run.
    private static void Perform(TaskData item)
    {
        try
        {
            if (item.Tasks is { } task)
            {
                if (task.Status == TaskStatus.Created) task.Start();
                task.Wait();
            }
            item.CallBack?.Invoke(null);
        }
        catch (Exception e)
        {
            Log.Error($"Queued task {item.Name} failed: {e.GetBaseException().Message}");
        }
    }
}
