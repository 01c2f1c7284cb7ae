namespace Questbook.Frame.Utils;

/// <summary>One queued item: a task not yet started and what to call when it has finished.</summary>
public sealed class TaskData
{
    public string? Name { get; set; }

    public Task? Tasks { get; set; }

    public Action<string?>? CallBack { get; set; }
}
