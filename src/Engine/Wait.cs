namespace Vantrel.Engine;

/// <summary>
/// What a routine yields to pause. A pause ends on a later frame, and never early; a timed pause that follows
/// another on the same clock counts from when that one came due, so a run of them lasts their sum.
/// </summary>
public readonly struct Wait
{
    internal float Duration { get; private init; }
    internal bool IsScaled { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IEnumerable<Wait>? Steps { get; private init; }

    public static Wait NextFrame => default;

    /// <summary>Real time, which runs on while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait ScaledSeconds(float seconds) => new() { Duration = seconds, IsScaled = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Until the task has completed, in whatever state.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static Wait For(Routine? routine) => Until(() => routine is not { IsRunning: true });

    /// <summary>Runs other steps in place, losing no frame before or after them.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new() { Steps = steps };
}
