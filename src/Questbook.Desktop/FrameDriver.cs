using System.Diagnostics;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Threading;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Desktop;

/// <summary>
/// Drives the scene from the window, about 60 times a second: each tick reads the back key
/// (Escape released since the last tick), the window's size in pixels and its safe area (the
/// whole window), and runs one frame. A tick where nothing changes leaves the window alone.
/// </summary>
public sealed class FrameDriver : IDisposable
{
    public static readonly TimeSpan Interval = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    // A long stall (a breakpoint, a dragged window) must not reach the pages as one huge step.
    private const float MaxDeltaTime = 1f / 3f;

    private readonly FrameLoop loop;
    private readonly TopLevel window;
    private readonly DispatcherTimer timer;
    private readonly IDisposable frameThread;
    private long lastTimestamp;
    private bool backReleased;

    public FrameDriver(FrameLoop loop, TopLevel window)
    {
        this.loop = loop;
        this.window = window;
        // The window's thread runs the frames; in Debug builds a node changed on another thread throws.
        frameThread = FrameThreadGuard.Claim();
        timer = new DispatcherTimer { Interval = Interval };
        timer.Tick += (_, _) => Tick();
        // Work that finishes on a worker goes on at once, on this thread, not a frame later.
        loop.Context.Wake = () => Dispatcher.UIThread.Post(RunPosted);
        window.AddHandler(InputElement.KeyUpEvent, OnKeyUp, RoutingStrategies.Tunnel, handledEventsToo: true);
    }

    public bool IsRunning => timer.IsEnabled;

    /// <summary>Raised on the window's thread after each frame and after each run of posted work.</summary>
    public event Action? Ran;

    public void Start()
    {
        lastTimestamp = Stopwatch.GetTimestamp();
        timer.Start();
    }

    public void Stop() => timer.Stop();

    /// <summary>What the next frame will see, without consuming the back key.</summary>
    public FrameInput ReadInput(float deltaTime = 1f / 60f)
    {
        var scaling = window.RenderScaling > 0 ? window.RenderScaling : 1;
        var size = window.ClientSize;
        var width = Math.Max(0, (int)Math.Round(size.Width * scaling, MidpointRounding.AwayFromZero));
        var height = Math.Max(0, (int)Math.Round(size.Height * scaling, MidpointRounding.AwayFromZero));
        return new FrameInput
        {
            BackReleased = backReleased,
            ScreenWidth = width,
            ScreenHeight = height,
            SafeArea = new UiRect(0, 0, width, height),
            DeltaTime = deltaTime,
        };
    }

    /// <summary>Runs one frame now.</summary>
    public void Tick()
    {
        var now = Stopwatch.GetTimestamp();
        var delta = lastTimestamp == 0 ? 1f / 60f : (float)Stopwatch.GetElapsedTime(lastTimestamp, now).TotalSeconds;
        lastTimestamp = now;
        var input = ReadInput(Math.Clamp(delta, 0f, MaxDeltaTime));
        backReleased = false;
        try
        {
            loop.Tick(input);
        }
        catch (Exception e)
        {
            // The loop guards page code itself; this keeps the window alive should anything slip by.
            Log.Error("A frame failed: " + e);
        }
        Ran?.Invoke();
    }

    private void RunPosted()
    {
        try
        {
            loop.RunPosted();
        }
        catch (Exception e)
        {
            Log.Error("Posted frame work failed: " + e);
        }
        Ran?.Invoke();
    }

    private void OnKeyUp(object? sender, KeyEventArgs e)
    {
        if (e.Key == Key.Escape) backReleased = true;
    }

    public void Dispose()
    {
        timer.Stop();
        loop.Context.Wake = null;
        frameThread.Dispose();
        window.RemoveHandler(InputElement.KeyUpEvent, OnKeyUp);
    }
}
