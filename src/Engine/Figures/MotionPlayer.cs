namespace Vantrel.Engine.Figures;

/// <summary>Plays one motion of a rig at a time, blending from the pose that the last one left.</summary>
public sealed class MotionPlayer
{
    readonly Rig rig;
    readonly Pose mixOrigin;
    readonly Queue<Playback> queue = [];
    readonly Dictionary<(string From, string To), float> mixes = [];
    readonly Playback?[] spares = new Playback?[2];
    float mixSeconds;
    float mixElapsed;

    internal MotionPlayer(Rig rig)
    {
        this.rig = rig;
        Pose = new Pose(rig);
        mixOrigin = new Pose(rig);
    }

    /// <summary>The motion reached its last frame: once, or once in each loop.</summary>
    public event Action<Playback>? Completed;

    /// <summary>Once for each playback: it ran out without looping, or was replaced or cleared before that.</summary>
    public event Action<Playback>? Ended;

    /// <summary>The motion passed one of its named moments.</summary>
    public event Action<Playback, string>? EventRaised;

    /// <summary>The playback that shapes the pose. One that ran out stays here, on its last frame.</summary>
    public Playback? Current { get; private set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds of blending between two motions that have no time of their own.</summary>
    public float DefaultMix { get; set; } = 0.1f;

    internal Pose Pose { get; }

    /// <summary>
    /// Whether a motion started by <see cref="Play"/> takes over whichever of two playbacks is not the current one,
    /// so that starting allocates nothing. A playback kept from before the current one's predecessor then shows a
    /// later run: for players whose callers keep only the current playback.
    /// </summary>
    public bool ReusesPlaybacks
    {
        get;
        set
        {
            field = value;
            // Both spares are made at once, so that not even the first two motions allocate.
            for (var i = 0; value && i < spares.Length && rig.Motions.Count > 0; i++)
                spares[i] ??= new Playback(rig.Motions[0], false);
        }
    }

    public void SetMix(string from, string to, float seconds) => mixes[(from, to)] = seconds;

    /// <summary>Starts a motion from its beginning and forgets the queue.</summary>
    public Playback Play(string motion, bool loop = false)
    {
        var playback = ReusesPlaybacks ? Reuse(rig.GetMotion(motion), loop) : new Playback(rig.GetMotion(motion), loop);
        queue.Clear();
        Start(playback);
        return playback;
    }

    Playback Reuse(Motion motion, bool loop)
    {
        var spare = spares[0] == Current ? 1 : 0;
        if (spares[spare] is not { } playback)
            return spares[spare] = new Playback(motion, loop);
        // It is not the current one, so it has ended, and its end was told when it was replaced.
        playback.Reset(motion, loop);
        return playback;
    }

    /// <summary>
    /// Plays a motion once the one before it has played <paramref name="delay"/> seconds, or with no delay its length.
    /// </summary>
    public Playback Queue(string motion, bool loop = false, float delay = 0)
    {
        var playback = new Playback(rig.GetMotion(motion), loop, delay);
        if (Current is null)
            Start(playback);
        else
            queue.Enqueue(playback);
        return playback;
    }

    /// <summary>Moves the playing motion to a moment of its own, as if it had played so far, raising no events.</summary>
    public void Seek(float seconds)
    {
        if (Current is not { } playback)
            return;
        playback.Time = Math.Max(0, seconds);
        mixElapsed = mixSeconds;
        UpdatePose();
    }

    /// <summary>Stops and returns to the rest pose at once.</summary>
    public void Clear()
    {
        queue.Clear();
        Start(null);
    }

    public void Advance(float seconds)
    {
        if (Current is not { } playback)
            return;

        seconds *= TimeScale;
        mixElapsed += seconds;
        playback.Time += seconds * playback.TimeScale;
        UpdatePose();
        RaiseMoments(playback);
        if (
            Current == playback
            && queue.TryPeek(out var next)
            && playback.Time >= (next.Delay > 0 ? next.Delay : playback.Motion.Duration)
        )
            Start(queue.Dequeue());
    }

    void Start(Playback? next)
    {
        var previous = Current;
        mixOrigin.CopyFrom(Pose);
        mixElapsed = 0;
        mixSeconds =
            previous is null || next is null
                ? 0
                : mixes.GetValueOrDefault((previous.Motion.Name, next.Motion.Name), DefaultMix);
        Current = next;
        UpdatePose();
        if (previous is not null)
            End(previous);
    }

    void UpdatePose()
    {
        Pose.Rest();
        if (Current is not null)
            rig.Apply(Current.Motion, Current.Progress, Pose);
        if (mixElapsed < mixSeconds)
            Pose.Mix(mixOrigin, 1 - mixElapsed / mixSeconds);
    }

    // A handler may start another motion, which silences what is left of this one.
    void RaiseMoments(Playback playback)
    {
        var (events, duration) = (playback.Motion.Events, playback.Motion.Duration);
        while (!playback.HasEnded)
        {
            var (lap, index) = Math.DivRem(playback.MomentsPassed, events.Length + 1);
            var isLastFrame = index == events.Length;
            if (playback.Time < (lap + (isLastFrame ? 1 : events[index].At)) * duration)
                return;

            playback.MomentsPassed++;
            if (!isLastFrame)
            {
                EventRaised?.Invoke(playback, events[index].Name);
                continue;
            }

            Completed?.Invoke(playback);
            if (!playback.Loops || duration <= 0)
                End(playback);
        }
    }

    void End(Playback playback)
    {
        if (playback.HasEnded)
            return;

        playback.HasEnded = true;
        Ended?.Invoke(playback);
    }
}
