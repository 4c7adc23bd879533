namespace Vantrel.Engine;

/// <summary>A piece of behaviour on a scene object. An error in a hook is logged and the frame goes on.</summary>
public abstract class Component
{
    List<Routine>? routines;
    bool isAwake;
    bool isStarted;
    bool isRetired;
    bool isToldOfDestruction;

    /// <summary>The object that carries this component, from the moment it is added.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncState();
        }
    } = true;

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The hook lists of the scheduler that hold this component.</summary>
    internal FrameHooks Listed { get; set; }

    internal bool TakesFrames => IsActiveAndEnabled && isStarted;

    /// <summary>Runs the first step at once. On an inactive object it logs an error and gives null.</summary>
    public Routine? StartRoutine(IEnumerable<Wait> steps)
    {
        if (isRetired || Object is not { IsActiveInTree: true })
        {
            EngineLog.Error($"[Routine] {GetType().Name} cannot start a routine while its object is inactive");
            return null;
        }

        var routine = new Routine(this, steps);
        (routines ??= []).Add(routine);
        Scheduler.Add(routine);
        routine.Resume(isFirstStep: true);
        return routine;
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void Remove() => Scheduler.DestroyLater(this);

    /// <summary>Once, when the object is first active in the tree.</summary>
    protected virtual void OnWake() { }

    /// <summary>After waking, and on every later activation.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first frame in which the component is still enabled.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every frame hook and routine of the frame.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>On every deactivation, and before destruction.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>
    /// In place of <see cref="OnDestroyed"/>, for a component destroyed before it ever woke, as one under a parent that
    /// was never shown. What code outside the hooks had it take, such as a listener, is let go here.
    /// </summary>
    protected virtual void OnDestroyedAsleep() { }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    /// <summary>Delivers the hooks that are owed. It reads the state afresh, as any hook may change it.</summary>
    internal void SyncState()
    {
        if (Object is null)
            return;

        if (!isAwake && !isRetired && Object.IsActiveInTree)
        {
            isAwake = true;
            EngineLog.Guard(this, static component => component.OnWake());
        }

        var isActive = !isRetired && Object.IsActiveInTree;
        if (!isActive)
            StopAllRoutines();
        if (IsActiveAndEnabled == (isActive && Enabled))
            return;

        IsActiveAndEnabled = !IsActiveAndEnabled;
        if (IsActiveAndEnabled)
        {
            Scheduler.Add(this, needsStart: !isStarted);
            EngineLog.Guard(this, static component => component.OnEnabled());
        }
        else
            EngineLog.Guard(this, static component => component.OnDisabled());
    }

    internal void Start()
    {
        if (isStarted || !IsActiveAndEnabled)
            return;
        isStarted = true;
        EngineLog.Guard(this, static component => component.OnStart());
    }

    internal void Run(FrameHooks hook)
    {
        if (hook == FrameHooks.FixedStep)
            OnFixedStep();
        else if (hook == FrameHooks.Frame)
            OnFrame();
        else
            OnLateFrame();
    }

    internal void Retire()
    {
        isRetired = true;
        SyncState();
    }

    internal void NotifyDestroyed()
    {
        if (isToldOfDestruction)
            return;
        isToldOfDestruction = true;
        if (!isAwake)
        {
            EngineLog.Guard(this, static component => component.OnDestroyedAsleep());
            return;
        }
        isAwake = false;
        EngineLog.Guard(this, static component => component.OnDestroyed());
    }

    internal void MarkDestroyed() => IsDestroyed = true;
}
