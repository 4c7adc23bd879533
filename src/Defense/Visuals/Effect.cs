using Vantrel.DefenseMode.Framework;

namespace Vantrel.DefenseMode.Visuals;

/// <summary>
/// A short look on the field. It lives <see cref="life"/> seconds of match time from each activation, so a paused
/// match holds it, and then goes back to its pool or away.
/// </summary>
public class Effect : PoolItem
{
    public float life = 1;

    // The end is kept as a due time on the scaled clock and read after the frame's hooks, as a timed wait would be,
    // so that an effect taken again from its pool costs nothing to time.
    double dueTime;
    long scheduledFrame;
    double dueStep;
    double scheduledStep;
    bool isTimed;
    List<Renderer>? renderers;

    /// <summary>Draw order of an effect at a height: lower effects over higher ones, one step to a world unit.</summary>
    public static int SortingOrderAt(float y, int offset = 0) =>
        float.IsInfinity(y) ? 1000 + offset : 1000 - 10 * (int)y + offset;

    protected override void OnEnabled() => Activate();

    protected override void OnDisabled() => isTimed = false;

    protected virtual void Activate() => ScheduleDestroy(life);

    protected void ScheduleDestroy(float seconds)
    {
        dueTime = Time.Scaled + seconds;
        scheduledFrame = Time.Frame;
        dueStep = Time.Fixed + seconds;
        scheduledStep = Time.Fixed;
        isTimed = true;
    }

    protected override void OnLateFrame()
    {
        if (!isTimed || Time.Frame <= scheduledFrame || Time.Scaled + 1e-6 < dueTime)
            return;
        isTimed = false;
        Destroy();
    }

    // At a high time scale many fixed steps run in one frame; an effect whose life runs out among them goes back at
    // once, so that the pools hold what is shown at one time and not a whole frame's worth.
    protected override void OnFixedStep()
    {
        if (!isTimed || Time.Fixed <= scheduledStep || Time.Fixed + 1e-6 < dueStep)
            return;
        isTimed = false;
        Destroy();
    }

    public void Destroy() => Release();

    /// <summary>Applies the draw order of the effect's height to every picture it holds.</summary>
    protected void ApplyOrder(int offset)
    {
        var order = SortingOrderAt(Object.WorldPosition.Y, offset);
        renderers ??= Object.FindAll<Renderer>(true);
        foreach (var renderer in renderers)
            renderer.SortingOrder = order;
    }
}
