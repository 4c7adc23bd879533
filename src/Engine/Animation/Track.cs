namespace Vantrel.Engine.Animation;

/// <summary>Moves one property over a clip, and can put it back as it found it.</summary>
abstract class Track
{
    public abstract void Begin(SceneObject owner);

    public abstract void Apply(float progress);

    public abstract void Restore();
}

/// <param name="subject">The object that is moved; null stands for the animator's own.</param>
/// <param name="sample">The value at a progress, given the value at rest.</param>
sealed class Track<T>(
    SceneObject? subject,
    Func<SceneObject, T> read,
    Action<SceneObject, T> write,
    Func<T, float, T> sample
) : Track
{
    SceneObject target = null!;
    T rest = default!;

    public override void Begin(SceneObject owner)
    {
        target = subject ?? owner;
        rest = read(target);
    }

    public override void Apply(float progress) => write(target, sample(rest, progress));

    public override void Restore() => write(target, rest);
}
