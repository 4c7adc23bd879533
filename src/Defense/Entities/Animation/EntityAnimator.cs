using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;

namespace Vantrel.DefenseMode.Entities.Animation;

/// <summary>How an entity shows itself: plays, scrubs and waits for its animations, and orders its drawing by height.</summary>
public abstract class EntityAnimator : Component
{
    /// <summary>Lower entities draw over higher ones, a tenth of a world unit to a step.</summary>
    public const int SortingBase = 1000;

    public abstract void Initialize();

    public abstract void SetSkin(string skinName);

    public abstract void PlayAnimation(string animationName, bool loop, float speed);

    /// <summary>Moves the current animation to that fraction of its length.</summary>
    public abstract void SetAnimationTime(float normalizedTime);

    /// <summary>Plays the animation once and then calls back, on the match's clock, unless the entity is gone.</summary>
    public abstract void WaitAnimation(string animationName, Action completed);

    public virtual void Flip(EntityDirection direction) =>
        Object.Scale = direction == EntityDirection.Right ? new Vector2(-1, 1) : Vector2.One;

    public abstract void UpdateSortingLayer();

    public static int SortingOrderAt(float y, int offset = 0) => offset + SortingBase - (int)(10 * y);

    protected static void UpdateSortingLayer(Renderer renderer, int offset) =>
        renderer.SortingOrder = SortingOrderAt(renderer.Object.WorldPosition.Y, offset);

    /// <summary>Fails, leaving the skin as it was, when the figure has no skin of that name.</summary>
    protected static void ChangeSkin(Figure figure, string skinName)
    {
        if (!figure.TrySetSkin(skinName))
            throw new InvalidOperationException("Skin Not Found " + skinName);
    }

    /// <summary>Waits on the match's clock, which stands still while the match is paused.</summary>
    protected void WaitScaled(float seconds, Action completed) => StartRoutine(WaitingFor(seconds, completed));

    static IEnumerable<Wait> WaitingFor(float seconds, Action completed)
    {
        yield return Wait.ScaledSeconds(seconds);
        completed();
    }

    protected static float LengthOf(Figure figure, string animationName) =>
        figure.Rig.FindMotion(animationName)?.Duration ?? 0;
}

/// <summary>The three renderers of one figure: its floor, its body and what lies over the body.</summary>
public sealed record FigureRenderers(FigureRenderer Floor, FigureRenderer Body, FigureRenderer Overlay)
{
    /// <summary>The floor and the overlay are split off the body, so that each can be sorted alone.</summary>
    public static FigureRenderers Split(FigureRenderer body, SortingLayer floorLayer)
    {
        body.SortingLayer = SortingLayer.Entity;
        var floor = body.SplitOff(FigureLayers.Floor, floorLayer);
        var overlay = body.SplitOff(FigureLayers.Overlay, SortingLayer.Entity);
        return new(floor, body, overlay);
    }
}
