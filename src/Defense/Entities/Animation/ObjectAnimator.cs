/*
 * Lets an entity without a figure take the usual animator calls: skin, motion and flip requests do
 * nothing, and only the renderers put in Renders get a draw order.
 */
using Vantrel.Engine.Drawing;

namespace Vantrel.DefenseMode.Entities.Animation;

/// <summary>Shows an entity made of plain sprites, which only orders them by height.</summary>
public sealed class ObjectAnimator : EntityAnimator
{
    public List<Renderer> Renders { get; } = [];

    public override void Initialize() { }

    public override void SetSkin(string skinName) { }

    public override void PlayAnimation(string animationName, bool loop, float speed) { }

    public override void SetAnimationTime(float normalizedTime) { }

    /// <summary>
    /// No motion plays, yet the callback still comes through a routine on the match's clock, so a
    /// paused match holds it.
    /// </summary>
    public override void WaitAnimation(string animationName, Action completed) => WaitScaled(0.001f, completed);

    public override void Flip(EntityDirection direction) { }

    public override void UpdateSortingLayer()
    {
        // The entity's own height counts, not each sprite's, so all share one order: at height
        // 2.5, 1000 - 25 = 975.
        foreach (var render in Renders)
            render.SortingOrder = SortingOrderAt(Object.WorldPosition.Y);
    }
}
