using Vantrel.DefenseMode.Framework;

namespace Vantrel.DefenseMode.Effects;

/// <summary>
/// A short look on the field. It lives <see cref="life"/> seconds of match time from each activation, so a paused
/// match holds it, and then goes back to its pool or away.
/// </summary>
public class Effect : PoolItem
{
    public float life = 1;

    Routine? timer;

    /// <summary>Draw order of an effect at a height: lower effects over higher ones, one step to a world unit.</summary>
    public static int SortingOrderAt(float y, int offset = 0) =>
        float.IsInfinity(y) ? 1000 + offset : 1000 - 10 * (int)y + offset;

    protected override void OnEnabled() => Activate();

    protected virtual void Activate() => ScheduleDestroy(life);

    protected void ScheduleDestroy(float seconds)
    {
        if (timer is { IsRunning: true })
            timer.Stop();
        timer = StartRoutine(DestroyAfter(seconds));
    }

    IEnumerable<Wait> DestroyAfter(float seconds)
    {
        yield return Wait.ScaledSeconds(seconds);
        Destroy();
    }

    public void Destroy()
    {
        if (Pool is not null)
        {
            if (!IsFree)
                Pool.Release(this);
            return;
        }
        if (!Object.IsDestroyed)
            Object.Destroy();
    }

    /// <summary>Applies the draw order of the effect's height to every picture it holds.</summary>
    protected static void ApplyOrder(SceneObject root, int offset)
    {
        var order = SortingOrderAt(root.WorldPosition.Y, offset);
        foreach (var renderer in root.FindAll<Renderer>(true))
            renderer.SortingOrder = order;
    }
}
