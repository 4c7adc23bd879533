/*
 * Builds a drop as a root that holds a shadow and the item's picture, with a clip that tosses the
 * picture. The clip moves the picture within the root while Fall moves the root itself, so the two
 * motions add up and the shadow follows the path without the arc.
 */
using Vantrel.Battle.EffectViews;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Engine.World;

namespace Vantrel.Battle.Loot;

partial class LootDrop
{
    const float TossHeight = 2.4f;
    /// <summary>
    /// The high arc peaks at time 0.3 and touches down at 0.6; the bounce fills the remaining 0.4
    /// and peaks at 0.8.
    /// </summary>
    const float TossShare = 0.6f;
    const float BounceHeight = 0.5f;

    /// <summary>One high arc, then one small bounce.</summary>
    static readonly Curve Toss = new(time =>
        time < TossShare
            ? TossHeight * MathF.Sin(MathF.PI * time / TossShare)
            : BounceHeight * MathF.Sin(MathF.PI * (time - TossShare) / (1 - TossShare))
    );

    /// <param name="size">The side of the item's picture, in world units.</param>
    protected SceneObject Build(float size, Sprite? picture = null)
    {
        SpriteRenderer = WorldSprite.Create(picture, SortingLayer.Entity);
        SpriteRenderer.Size = new Vector2(size);
        shadowSpriteRenderer = EffectParts.Shadow(size * 0.8f);
        var item = SpriteRenderer.Object.Placed(0, size * 0.4f);
        var toss = new Clip(FallSeconds)
            .Of(item)
            .Shift(0, Toss)
            .Scale(Curve.Keys((0, 0.3f), (0.2f, 1.2f), (TossShare, 1)))
            .Rotate(Curve.Keys((0, 360), (TossShare, 0)));
        return new SceneObject()
            .Holding(shadowSpriteRenderer.Object, item)
            .Animate(out animator, motions => motions.InScaledTime().On(Drop, toss));
    }
}
