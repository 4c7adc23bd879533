/*
 * Carries a piece of loot from its drop to its pocket in one routine, Live, which starts when the
 * view is initialized. Create hands over the position, the item and the callback first, because
 * the routine depends on them. Live then runs the fall, a rest, the callback and the flight, and
 * releases the instance at the end. Subclasses join in through OnLanded, OnTakeOff and OnPocketed.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.World;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;

namespace Vantrel.Battle.Loot;

/// <summary>A piece of loot: it falls beside where it was won, rests, and flies to its pocket, all in game time.</summary>
public abstract partial class LootDrop : ComponentView
{
    const string Drop = "Drop";
    const float ScatterRadius = 1.5f;
    const float FallDepth = 1.6f;
    const float RestSeconds = 1;
    const float FlightSeconds = 0.5f;
    const float SwingReach = 3;

    WorldSprite shadowSpriteRenderer = null!;
    StateAnimator animator = null!;
    Action willAddBagAction = null!;

    protected WorldSprite SpriteRenderer { get; private set; } = null!;

    protected IItem Item { get; private set; } = null!;

    /// <summary>
    /// Times both the movement in Fall and the toss clip in Build, so an override keeps the two in
    /// step.
    /// </summary>
    protected virtual float FallSeconds => 1;

    protected static T Create<T>(Vector2 position, LootItem lootItem, SceneObject parent, Action willAddBagAction)
        where T : LootDrop =>
        CreateView<T>(
            TemplatePath.Battle,
            parent,
            drop =>
            {
                drop.Object.WorldPosition = position;
                (drop.Item, drop.willAddBagAction) = (lootItem.Item, willAddBagAction);
            }
        );

    protected override void OnInitializeView()
    {
        StartRoutine(Live());
        animator.SetTrigger(Drop);
    }

    protected virtual void OnLanded() { }

    /// <summary>
    /// An override that leaves out the base call keeps the picture in the Entity layer during its
    /// flight.
    /// </summary>
    protected virtual void OnTakeOff() => SpriteRenderer.SortingLayer = SortingLayer.Foreground;

    protected virtual void OnPocketed() { }

    /// <summary>
    /// Calls the step once a frame with the share of time gone, then once with exactly 1, so the
    /// end is reached whatever the frame lengths. With zero seconds the loop is skipped, and
    /// nothing is divided by zero.
    /// </summary>
    static IEnumerable<Wait> Over(float seconds, Action<float> step)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            step(elapsed / seconds);
            yield return Wait.NextFrame;
        }
        step(1);
    }

    IEnumerable<Wait> Live()
    {
        yield return Wait.For(Fall());
        OnLanded();
        yield return Wait.ScaledSeconds(RestSeconds);

        // The callback runs at take-off, so what it does comes before the flight is seen to end.
        willAddBagAction();
        shadowSpriteRenderer.SetActive(false);
        OnTakeOff();
        yield return Wait.For(Fly());
        OnPocketed();
        Assets.ReleaseInstance(this);
    }

    IEnumerable<Wait> Fall()
    {
        var begin = Object.Position;
        // The scatter is at most 1.5 and the drop in depth 1.6, so the end lies between 0.1 and
        // 3.1 below the start.
        var end = begin + VisualRandom.InsideUnitCircle * ScatterRadius - Vector2.UnitY * FallDepth;
        return Over(
            FallSeconds,
            progress =>
            {
                Object.Position = Vector2.Lerp(begin, end, progress);
                SpriteRenderer.SortingOrder = BattleRenderer.GetRenderOrder(Object.Position, 0);
            }
        );
    }

    IEnumerable<Wait> Fly()
    {
        var begin = Object.WorldPosition.ToVector();
        var end = UICanvas.Instance.GetItemPocketPosition(Item).ToVector();
        var swing = VisualRandom.Range(60, 30) * (VisualRandom.Value < 0.5f ? 1 : -1);
        // Equal points have no direction to normalize; the zero heading then leaves the control
        // point at the start.
        var heading = begin == end ? Vector.Zero : Vector.Normalize(end - begin);
        var control = begin + heading.Rotate((Fixed)swing) * (Fixed)SwingReach;
        return Over(
            FlightSeconds,
            progress => Object.WorldPosition = Vector.BezierCurve(begin, control, end, (Fixed)progress).ToVector2()
        );
    }
}
