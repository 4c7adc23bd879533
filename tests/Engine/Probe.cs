/*
 * Records a component's life cycle for tests, as entries such as "owner.wake" in a list that the
 * caller passes in and can share between probes to compare their order.
 */
namespace Vantrel.Tests.Engine;

/// <summary>Writes each of its hooks into a list, and runs an action inside any of them.</summary>
sealed class Probe(string name, List<string> calls) : Component
{
    public Dictionary<string, Action> During { get; } = [];

    protected override void OnWake() => Note("wake");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStart() => Note("start");

    protected override void OnFixedStep() => Note("fixed");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnDestroyedAsleep() => Note("destroyedAsleep");

    void Note(string hook)
    {
        // The entry is added before the action runs, so whatever the action sets off is listed
        // after it.
        calls.Add($"{name}.{hook}");
        During.GetValueOrDefault(hook)?.Invoke();
    }
}
