using SkiaSharp;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Interaction;

namespace Vantrel.Engine;

/// <summary>
/// The frame loop, for a window or a test to step, feed and draw. The engine's state is process-wide, so one host
/// lives at a time; disposing it leaves the engine as new.
/// </summary>
public sealed class EngineHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    readonly Painter painter = new();
    readonly BandedPainting bands = new();

    public EngineHost()
    {
        if (Current is not null)
            throw new InvalidOperationException("Dispose the running host before making another.");
        Current = this;
    }

    public static EngineHost? Current { get; private set; }

    /// <summary>Takes pointer and keyboard input, which the next step delivers.</summary>
    public InputQueue Input { get; } = new();

    /// <summary>Whether continuations are waiting for the next step.</summary>
    public bool HasQueuedWork => MainThread.Context.HasWork;

    /// <summary>
    /// Blocks the calling thread until a task or another thread hands work to the frame loop, or the time is up;
    /// true when there is work.
    /// </summary>
    public bool WaitForWork(TimeSpan timeout) => MainThread.Context.WaitForWork(timeout);

    /// <summary>Runs game code between frames, so that what it awaits comes back to the frame loop.</summary>
    public void Run(Action action)
    {
        using var scope = MainThread.Context.Enter();
        action();
    }

    /// <summary>Runs one frame, so many seconds of real time after the last.</summary>
    public void Step(double seconds = FrameSeconds)
    {
        using var scope = MainThread.Context.Enter();
        Time.Advance(seconds);
        MainThread.Context.RunQueued();
        Time.CompleteDelays();
        Input.Deliver();
        Scheduler.RunFrame();
        Scheduler.Settle();
        SceneTree.RunPendingLoad();
        Scheduler.Settle();
        SceneTree.UpdateLayout();
    }

    /// <summary>Runs ordinary frames until so much real time has passed.</summary>
    public void Advance(double seconds)
    {
        for (var end = Time.Real + seconds; Time.Real + Time.Tolerance < end; )
            Step();
    }

    /// <summary>
    /// Whether a frame drawn on pixels in memory is recorded and played in bands on several threads; off, it is
    /// painted straight on one thread.
    /// </summary>
    public bool PaintsInBands { get; set; } = true;

    /// <summary>Draws the scene on a surface of so many pixels, with black bars where the shapes differ.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        SceneTree.UpdateLayout();
        var viewport = new Viewport(width, height);
        if (!PaintsInBands || !bands.TryPaint(canvas, recording => painter.Paint(recording, viewport)))
            painter.Paint(canvas, viewport);
    }

    /// <summary>Plays a recorded picture as <see cref="Draw"/> plays a frame, in bands where that would be.</summary>
    public void Replay(SKCanvas canvas, SKPicture picture)
    {
        if (!PaintsInBands || !bands.TryReplay(canvas, picture))
            canvas.DrawPicture(picture);
    }

    /// <summary>Draws the scene on the CPU into a new picture.</summary>
    public SKImage Capture(int width = 540, int height = 960)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Draw(surface.Canvas, width, height);
        return surface.Snapshot();
    }

    public void SetFocus(bool hasFocus) => Run(() => App.SetFocus(hasFocus));

    public void Dispose()
    {
        if (Current != this)
            return;

        Run(App.RaiseQuitting);
        Run(SceneTree.DestroyAll);
        Run(App.RaiseStopped);
        App.Reset();
        SceneTree.Reset();
        Scheduler.Reset();
        Time.Reset();
        Camera.Reset();
        Interaction.Input.Reset();
        MainThread.Reset();
        EngineLog.Reset();
        bands.Dispose();
        painter.Dispose();
        Current = null;
    }
}
