namespace Vantrel.Engine;

/// <summary>The frame clocks, in seconds. Real time always runs; scaled time follows <see cref="Scale"/>.</summary>
public static class Time
{
    public const float DefaultStep = 0.05f;

    /// <summary>Keeps rounding in the sum of frame lengths from delaying a deadline by a whole frame.</summary>
    internal const double Tolerance = 1e-6;

    static readonly PriorityQueue<TaskCompletionSource, (double Due, long Order)> delays = new();
    static long delayCount;

    public static long Frame { get; private set; }
    public static double Real { get; private set; }
    public static double Scaled { get; private set; }

    /// <summary>The scaled time that the last fixed step reached.</summary>
    public static double Fixed { get; private set; }
    public static float RealDelta { get; private set; }
    public static float Delta { get; private set; }
    public static float Scale { get; set; } = 1;

    /// <summary>The scaled time between two fixed steps.</summary>
    public static float FixedStep
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    } = DefaultStep;

    /// <summary>The most that one frame counts for in scaled time: slow frames slow the game down.</summary>
    public static float MaxFrameStep { get; set; } = DefaultStep;

    /// <summary>Completes on the main thread after real time has passed, or at once for no time.</summary>
    public static Task Delay(double seconds, CancellationToken cancellation = default)
    {
        if (seconds <= 0)
            return Task.CompletedTask;

        var completion = new TaskCompletionSource();
        lock (delays)
            delays.Enqueue(completion, (Real + seconds, delayCount++));
        return completion.Task.WaitAsync(cancellation);
    }

    internal static void Advance(double seconds)
    {
        var scaled = Math.Min(seconds, MaxFrameStep) * Scale;
        Frame++;
        Real += seconds;
        Scaled += scaled;
        RealDelta = (float)seconds;
        Delta = (float)scaled;
    }

    internal static bool TryTakeFixedStep()
    {
        // Going through decimal gives 0.05 and not 0.0500000007, which would drift behind the frames.
        var step = (double)(decimal)FixedStep;
        if (Scale <= 0 || Fixed + step > Scaled + Tolerance)
            return false;

        Fixed += step;
        return true;
    }

    internal static void CompleteDelays()
    {
        while (TakeDueDelay() is { } completion)
            completion.SetResult();
    }

    internal static void Reset()
    {
        lock (delays)
            delays.Clear();
        Frame = 0;
        Real = Scaled = Fixed = 0;
        RealDelta = Delta = 0;
        Scale = 1;
        FixedStep = MaxFrameStep = DefaultStep;
    }

    static TaskCompletionSource? TakeDueDelay()
    {
        lock (delays)
            return delays.TryPeek(out _, out var next) && next.Due <= Real + Tolerance ? delays.Dequeue() : null;
    }
}
