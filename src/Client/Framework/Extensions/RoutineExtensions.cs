namespace Vantrel.Framework.Extensions;

/// <summary>
/// The waits that screens use. Each belongs to its component and ends when that is hidden or destroyed; time is
/// real unless the name says otherwise.
/// </summary>
public static class RoutineExtensions
{
    const float LerpStep = 0.02f;
    const float Endless = -1;

    /// <summary>
    /// Calls back when a task has succeeded. A failure is logged instead, after the failed action; no task at all
    /// does nothing.
    /// </summary>
    public static Routine? Run<T>(
        this Component component,
        Task<T>? task,
        Action<T>? endAction,
        Action? failedAction = null
    ) => component.RunWithDelay(0, task, endAction, failedAction);

    public static Routine? Run(this Component component, Task? task, Action? endAction = null) =>
        component.RunWithDelay(0, task, endAction);

    /// <summary>Like <c>Run</c>, but calls back no sooner than a delay after the start.</summary>
    public static Routine? RunWithDelay<T>(
        this Component component,
        float delay,
        Task<T>? task,
        Action<T>? endAction,
        Action? failedAction = null
    ) =>
        task is null
            ? null
            : Start(
                component,
                Await(delay, task, () => endAction?.Invoke(task.GetAwaiter().GetResult()), failedAction)
            );

    public static Routine? RunWithDelay(this Component component, float delay, Task? task, Action? endAction = null) =>
        task is null ? null : Start(component, Await(delay, task, endAction, null));

    public static Routine? RunAfter(this Component component, float delay, Action? action, Action? endAction = null) =>
        Start(component, After(Wait.Seconds(delay), action, endAction));

    public static Routine? RunScaledAfter(
        this Component component,
        float delay,
        Action? action,
        Action? endAction = null
    ) => Start(component, After(Wait.ScaledSeconds(delay), action, endAction));

    public static Routine? RunEvery(this Component component, float initialDelay, float interval, Action? action) =>
        component.RunEvery(initialDelay, interval, Endless, action);

    /// <summary>Repeats until the intervals, not the measured time, add up to the duration.</summary>
    public static Routine? RunEvery(
        this Component component,
        float initialDelay,
        float interval,
        float duration,
        Action? action
    ) => Start(component, Every(initialDelay, interval, duration, action));

    /// <summary>Reports a progress that grows by fixed steps: the first at once, the last exactly 1.</summary>
    public static Routine? RunLerp(this Component component, float duration, Action<float> action) =>
        Start(component, Lerp(duration, action));

    public static void StopRoutineWithNull(this Component component, ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }

    static Routine? Start(Component component, IEnumerable<Wait> steps) =>
        component.IsDestroyed() ? null : component.StartRoutine(steps);

    static IEnumerable<Wait> Await(float delay, Task task, Action? endAction, Action? failedAction)
    {
        var due = Time.Real + delay;
        if (!task.IsCompleted)
            yield return Wait.For(task);
        if (due > Time.Real)
            yield return Wait.Seconds((float)(due - Time.Real));

        if (!task.IsCompletedSuccessfully)
            failedAction?.Invoke();
        task.GetAwaiter().GetResult();
        endAction?.Invoke();
    }

    static IEnumerable<Wait> After(Wait wait, Action? action, Action? endAction)
    {
        yield return wait;
        action?.Invoke();
        endAction?.Invoke();
    }

    static IEnumerable<Wait> Every(float initialDelay, float interval, float duration, Action? action)
    {
        yield return Wait.Seconds(initialDelay);
        for (var elapsed = 0f; duration < 0 || elapsed < duration; elapsed += interval)
        {
            action?.Invoke();
            yield return Wait.Seconds(interval);
        }
    }

    static IEnumerable<Wait> Lerp(float duration, Action<float> action)
    {
        var step = duration > 0 ? LerpStep / duration : 1;
        for (var progress = step; progress < 1; progress += step)
        {
            action(progress);
            yield return Wait.Seconds(LerpStep);
        }
        action(1);
    }
}
