namespace Vantrel.Engine.Figures;

/// <summary>One playing, or queued, run of a motion.</summary>
public sealed class Playback
{
    internal Playback(Motion motion, bool loops, float delay = 0)
    {
        Motion = motion;
        Loops = loops;
        Delay = delay;
    }

    public Motion Motion { get; private set; }
    public bool Loops { get; private set; }
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds of the motion played so far, over all loops.</summary>
    public float Time { get; internal set; }

    internal float Delay { get; private set; }
    internal bool HasEnded { get; set; }

    /// <summary>The number of events raised so far, over all loops; the end of a loop counts as one.</summary>
    internal int MomentsPassed { get; set; }

    /// <summary>Starts over as a new run of a motion.</summary>
    internal void Reset(Motion motion, bool loops)
    {
        (Motion, Loops, Delay) = (motion, loops, 0);
        (TimeScale, Time, HasEnded, MomentsPassed) = (1, 0, false, 0);
    }

    internal float Progress =>
        Motion.Duration <= 0 ? 1
        : Loops ? Time / Motion.Duration % 1
        : Math.Min(Time / Motion.Duration, 1);
}
