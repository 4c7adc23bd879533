namespace Vantrel.Engine.Animation;

/// <summary>
/// A stretch of motion with events, written as a chain of calls. Curves run from 0 to 1 over the clip. A clip
/// belongs to one animator.
/// </summary>
public sealed partial class Clip(float seconds)
{
    SceneObject? subject;

    public float Seconds { get; } = seconds;

    internal List<Track> Tracks { get; } = [];
    internal List<(float Progress, string Message)> Events { get; } = [];
    internal bool Loops { get; private set; }
    internal bool Holds { get; private set; }
    internal Clip? Next { get; private set; }

    /// <summary>Directs the tracks that follow at another object than the animator's.</summary>
    public Clip Of(SceneObject target)
    {
        subject = target;
        return this;
    }

    /// <summary>Multiplies the scale that the object has at rest.</summary>
    public Clip Scale(Curve both) => Scale(both, both);

    public Clip Scale(Curve x, Curve y) =>
        Move(
            static target => target.Scale,
            static (target, value) => target.Scale = value,
            (rest, time) => rest * new Vector2(x.Evaluate(time), y.Evaluate(time))
        );

    /// <summary>Offsets the object from its place, in its parent's units, y up.</summary>
    public Clip Shift(Curve x, Curve y) =>
        Move(
            static target => target.Shift,
            static (target, value) => target.Shift = value,
            (rest, time) => rest + new Vector2(x.Evaluate(time), y.Evaluate(time))
        );

    public Clip Rotate(Curve degrees) =>
        Move(
            static target => target.Rotation,
            static (target, value) => target.Rotation = value,
            (rest, time) => rest + degrees.Evaluate(time)
        );

    /// <summary>Replaces the opacity, so that an object hidden at rest can be shown by a clip.</summary>
    public Clip Opacity(Curve opacity) =>
        Move(
            static target => target.Opacity,
            static (target, value) => target.Opacity = value,
            (_, time) => opacity.Evaluate(time)
        );

    public Clip Tint(Gradient tint) =>
        Move(
            static target => target.Tint,
            static (target, value) => target.Tint = value,
            (_, time) => tint.Evaluate(time)
        );

    /// <summary>Switches another object (see <see cref="Of"/>) on for a part of the clip, and off for the rest.</summary>
    public Clip Show(float from = 0, float to = 1) =>
        Move(
            static target => target.IsActive,
            static (target, value) => target.SetActive(value),
            (_, time) => time >= from && time <= to
        );

    /// <summary>Calls an action with the progress in every frame. What it changes is not put back.</summary>
    public Clip Drive(Action<float> action) =>
        Move<float?>(
            static _ => null,
            (_, progress) =>
            {
                if (progress is { } value)
                    action(value);
            },
            static (_, time) => time
        );

    /// <summary>Raises an event at a progress from 0 to 1.</summary>
    public Clip EventAt(float progress, string message)
    {
        Events.Insert(Events.Count(earlier => earlier.Progress <= progress), (progress, message));
        return this;
    }

    public Clip EventAtEnd(string message) => EventAt(1, message);

    public Clip Loop()
    {
        Loops = true;
        return this;
    }

    /// <summary>Keeps the last pose, rather than giving way to the animator's idle motion.</summary>
    public Clip Hold()
    {
        Holds = true;
        return this;
    }

    /// <summary>Adds a clip to the end of the chain that this one begins. Each starts from the pose at rest.</summary>
    public Clip Then(Clip next)
    {
        Next = Next?.Then(next) ?? next;
        return this;
    }

    Clip Move<T>(Func<SceneObject, T> read, Action<SceneObject, T> write, Func<T, float, T> sample)
    {
        Tracks.Add(new Track<T>(subject, read, write, sample));
        return this;
    }
}
