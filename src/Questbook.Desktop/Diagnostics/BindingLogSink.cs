/*
 * Sits in front of Avalonia's log sink and reports binding messages of warning level or above to
 * ViewProblems. Install puts the wrapper in Logger.Sink, keeping the earlier sink as next. Both
 * Log overloads pass the message on as well, so a binding problem can reach both places.
 */
using Avalonia.Logging;

namespace Questbook.Desktop.Diagnostics;

/// <summary>
/// Avalonia's log sink with binding failures turned into view problems; everything else goes on
/// to the sink that was there before.
/// </summary>
public sealed class BindingLogSink : ILogSink
{
    private readonly ILogSink? next;

    private BindingLogSink(ILogSink? next) => this.next = next;

    /// <summary>Wraps the current sink, once.</summary>
    public static void Install()
    {
        // Without this check a second call would wrap the wrapper, and each binding problem would
        // be reported twice.
        if (Logger.Sink is BindingLogSink) return;
        Logger.Sink = new BindingLogSink(Logger.Sink);
    }

    /// <summary>
    /// Says yes to binding problems even when next would not, which is why Log asks next again
    /// before passing a message on.
    /// </summary>
    public bool IsEnabled(LogEventLevel level, string area) =>
        IsBindingProblem(level, area) || next?.IsEnabled(level, area) == true;

    public void Log(LogEventLevel level, string area, object? source, string messageTemplate)
    {
        if (IsBindingProblem(level, area)) ViewProblems.Report($"{area}: {messageTemplate} ({Describe(source)})");
        if (next?.IsEnabled(level, area) == true) next.Log(level, area, source, messageTemplate);
    }

    public void Log(LogEventLevel level, string area, object? source, string messageTemplate, params object?[] propertyValues)
    {
        if (IsBindingProblem(level, area)) ViewProblems.Report($"{area}: {Format(messageTemplate, propertyValues)} ({Describe(source)})");
        if (next?.IsEnabled(level, area) == true) next.Log(level, area, source, messageTemplate, propertyValues);
    }

    private static bool IsBindingProblem(LogEventLevel level, string area) =>
        level >= LogEventLevel.Warning && area == LogArea.Binding;

    private static string Describe(object? source) => source switch
    {
        null => "no source",
        Avalonia.StyledElement e when !string.IsNullOrEmpty(e.Name) => $"{e.GetType().Name} {e.Name}",
        _ => source.GetType().Name,
    };

    // Fills "{Name}" holes in order, as the log templates are written.
    private static string Format(string template, object?[] values)
    {
        var result = new System.Text.StringBuilder();
        var v = 0;
        for (var i = 0; i < template.Length; i++)
        {
            // With the single value x, "{A} at {B}" becomes "x at ?": holes are filled by
            // position, and their names are ignored. A null value adds nothing, and a brace that
            // is never closed is copied as it stands.
            if (template[i] == '{' && template.IndexOf('}', i) is var end and > 0)
            {
                result.Append(v < values.Length ? values[v++]?.ToString() : "?");
                i = end;
                continue;
            }
            result.Append(template[i]);
        }
        return result.ToString();
    }
}
