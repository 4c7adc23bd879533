using Vantrel.Engine.Interaction;

namespace Vantrel.Engine.Animation;

/// <summary>
/// Plays one clip at a time, chosen by triggers, flags and numbers. Starting a clip puts back what the last one
/// moved. It runs in real time unless told otherwise, so that the interface moves while a battle is paused.
/// </summary>
public sealed class StateAnimator : Component
{
    const float EndTolerance = 1e-5f;

    readonly Dictionary<string, Clip> triggers = [];
    readonly Dictionary<string, int> parameters = [];
    readonly List<(string Name, int Value, Clip Clip)> conditions = [];
    Clip? entrance;
    Clip? idle;
    Clip? requested;
    Clip? current;
    string? cause;
    float elapsed;
    int nextEvent;
    int playCount;

    /// <summary>Raised for every event of a clip, after the listeners on the object.</summary>
    public event Action<string>? EventRaised;

    public float Speed { get; set; } = 1;

    public bool UsesScaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Whether a clip that will end is still on its way.</summary>
    public bool IsBusy => IsPlaying && current is { Loops: false };

    /// <summary>Plays a clip whenever the object becomes active.</summary>
    public StateAnimator OnEnter(Clip clip)
    {
        entrance = clip;
        return RestartIfResting();
    }

    /// <summary>Plays a clip whenever nothing else is playing or holding its pose.</summary>
    public StateAnimator Idle(Clip clip)
    {
        idle = clip.Loop();
        return RestartIfResting();
    }

    /// <summary>Plays a clip when a trigger is set. Without a clip, the trigger returns to rest.</summary>
    public StateAnimator On(string trigger, Clip? clip = null)
    {
        triggers[trigger] = clip ?? Clip.Pause(0);
        return this;
    }

    /// <summary>Plays a clip when a flag becomes true, and another or none when it becomes false.</summary>
    public StateAnimator While(string flag, Clip clip, Clip? otherwise = null) =>
        otherwise is null ? When(flag, 1, clip) : When(flag, 1, clip).When(flag, 0, otherwise);

    /// <summary>Plays a clip when a number takes a value.</summary>
    public StateAnimator When(string number, int value, Clip clip)
    {
        parameters.TryAdd(number, 0);
        conditions.Add((number, value, clip));
        return this;
    }

    public StateAnimator InScaledTime()
    {
        UsesScaledTime = true;
        return this;
    }

    public void SetTrigger(string trigger)
    {
        if (triggers.TryGetValue(trigger, out var clip))
            Play(clip);
        else
            ReportUnknown(trigger);
    }

    public bool GetBool(string flag) => GetInt(flag) != 0;

    public void SetBool(string flag, bool value) => SetInt(flag, value ? 1 : 0);

    public int GetInt(string number) => parameters.GetValueOrDefault(number);

    public void SetInt(string number, int value)
    {
        if (!parameters.TryGetValue(number, out var previous))
            ReportUnknown(number);
        else if (previous != value)
            Change(number, value);
    }

    /// <summary>The seconds that a trigger's clip lasts, with those chained to it.</summary>
    public float LengthOf(string trigger)
    {
        var length = 0f;
        for (var clip = triggers[trigger]; clip is not null; clip = clip.Next)
            length += clip.Seconds;
        return length;
    }

    /// <summary>Starts a clip at once, or, on an inactive object, as soon as that is active.</summary>
    public void Play(Clip clip)
    {
        cause = null;
        if (IsActiveAndEnabled)
            Begin(clip);
        else
            requested = clip;
    }

    protected override void OnEnabled()
    {
        Begin(requested ?? entrance ?? FindResting(loopingOnly: false));
        requested = null;
    }

    protected override void OnDisabled() => Begin(null);

    protected override void OnFrame()
    {
        if (IsPlaying)
            Advance(current!, (UsesScaledTime ? Time.Delta : Time.RealDelta) * Speed);
    }

    StateAnimator RestartIfResting()
    {
        if (IsActiveAndEnabled && !IsBusy)
            OnEnabled();
        return this;
    }

    void Change(string name, int value)
    {
        parameters[name] = value;
        if (!IsActiveAndEnabled)
            return;

        if (conditions.Find(condition => condition.Name == name && condition.Value == value).Clip is { } clip)
        {
            cause = name;
            Begin(clip);
        }
        else if (cause == name)
            Begin(FindResting(loopingOnly: false));
    }

    /// <summary>The clip of the last condition that holds, or else the idle one. It notes the condition as the cause.</summary>
    Clip? FindResting(bool loopingOnly)
    {
        for (var i = conditions.Count - 1; i >= 0; i--)
        {
            var (name, value, clip) = conditions[i];
            if (parameters[name] != value || (!clip.Loops && (loopingOnly || value == 0)))
                continue;
            cause = name;
            return clip;
        }
        return idle;
    }

    void Begin(Clip? clip)
    {
        current?.Tracks.ForEach(static track => track.Restore());
        (current, IsPlaying, elapsed, nextEvent) = (clip, clip is not null, 0, 0);
        playCount++;
        clip?.Tracks.ForEach(track => track.Begin(Object));
        clip?.Tracks.ForEach(static track => track.Apply(0));
    }

    void Advance(Clip clip, float seconds)
    {
        var play = playCount;
        elapsed += seconds;
        var progress = elapsed + EndTolerance >= clip.Seconds ? 1 : elapsed / clip.Seconds;
        foreach (var track in clip.Tracks)
            track.Apply(progress);

        // A listener may start another clip, which ends this one's turn.
        while (play == playCount && nextEvent < clip.Events.Count && clip.Events[nextEvent].Progress <= progress)
            Raise(clip.Events[nextEvent++].Message);
        if (play == playCount && progress >= 1)
            Finish(clip);
    }

    void Finish(Clip clip)
    {
        if (clip.Loops)
            (elapsed, nextEvent) = (clip.Seconds > 0 ? (elapsed + EndTolerance) % clip.Seconds : 0, 0);
        else if ((clip.Next ?? (clip.Holds ? null : FindResting(loopingOnly: true))) is { } next)
            Begin(next);
        else
            IsPlaying = false;
    }

    void Raise(string message)
    {
        Handlers.Send<IAnimationEventListener>(
            Handlers.Nearest<IAnimationEventListener>(Object),
            listener => listener.OnAnimationEvent(message)
        );
        EngineLog.Raise(EventRaised, handler => handler(message));
    }

    void ReportUnknown(string name) => EngineLog.Error($"[StateAnimator] {Object?.Path} has no clip for '{name}'");
}
