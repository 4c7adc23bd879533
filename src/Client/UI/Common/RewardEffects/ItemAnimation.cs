/*
 * Draws one reward item and flies it to its pocket, then releases itself. OnInitializeView calls
 * TryDraw, which either sets itemImage or builds an item view inside this object, and starts Move
 * only if something was drawn. Move runs two timed phases through Over: a scatter in local
 * position, then a curve in world position.
 */
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.Common.RewardEffects;

/// <summary>One icon of a reward: it springs out of the burst and then curves into its pocket.</summary>
public sealed partial class ItemAnimation : ComponentView
{
    const float ScatterRadius = 300;
    const float ScatterSeconds = 0.4f;
    const float FlightSeconds = 0.5f;
    /// <summary>
    /// In world units, unlike ScatterRadius, which is applied to the local position.
    /// </summary>
    const float BendDistance = 3;
    const int SmallestBend = 60;
    const int LargestBend = 120;

    Image itemImage = null!;
    IItem? item;
    IPocketPosition pocketPosition = null!;

    /// <param name="position">In the world.</param>
    public static ItemAnimation Create(
        IItem? item,
        SceneObject parent,
        Vector2 position,
        IPocketPosition pocketPosition
    ) =>
        CreateView<ItemAnimation>(
            TemplatePath.UI,
            parent,
            view => (view.item, view.pocketPosition, view.Object.WorldPosition) = (item, pocketPosition, position)
        );

    protected override void OnInitializeView()
    {
        // A null item, or a kind that TryDraw does not know, releases the view at once without any
        // flight.
        if (item is not null && TryDraw(item))
            StartRoutine(Move(item));
        else
            Assets.ReleaseInstance(this);
    }

    /// <summary>
    /// Calls step with progress from 0 up to 1, once a frame on real time. With 0.4 seconds and
    /// frames of 0.2 it passes 0, 0.5 and 1.
    /// </summary>
    static IEnumerable<Wait> Over(float seconds, Action<float> step)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.RealDelta)
        {
            step(elapsed / seconds);
            yield return Wait.NextFrame;
        }
        // Frames seldom land exactly on the end, so this puts the object at its final place.
        step(1);
    }

    /// <summary>
    /// Picks an offset 60 to 120 degrees to either side of the way, so icons with the same goal
    /// spread out. Only the direction of the way counts: for (8, 0) and +90 degrees the result is
    /// (0, 3).
    /// </summary>
    static Vector2 PickBend(Vector2 way)
    {
        var degrees = VisualRandom.Range(SmallestBend, LargestBend) * (VisualRandom.Value < 0.5f ? -1 : 1);
        var (sin, cos) = MathF.SinCos(MathF.Atan2(way.Y, way.X) + float.DegreesToRadians(degrees));
        return new Vector2(cos, sin) * BendDistance;
    }

    bool TryDraw(IItem shown)
    {
        switch (shown)
        {
            // These kinds get a full item view as a child, and itemImage is left alone.
            case Equip or EquipDice or Core or CoreDice:
                ItemViewFactory.Create(shown, Object, ItemViewStyle.Simple);
                return true;
            case ICurrencyItem currency:
                return Show(currency.GetSprite());
            case CustomItem custom:
                return Show(custom.GetSprite());
            case Potion potion:
                return Show(Assets.GetSprite(PreloadAtlas.Item, potion.Code));
            case Skin skin:
                return Show(Assets.GetSprite(PreloadAtlas.PortraitSquare, skin.Code));
            case TormentScroll scroll:
                return Show(scroll.GetSprite());
            default:
                return false;
        }
    }

    /// <summary>
    /// Returns true even for a null sprite, so the icon still flies; the result only lets TryDraw
    /// return in one expression.
    /// </summary>
    bool Show(Sprite? sprite)
    {
        itemImage.Sprite = sprite;
        return true;
    }

    IEnumerable<Wait> Move(IItem flown)
    {
        var origin = Object.Position;
        var scatter = VisualRandom.InsideUnitCircle * ScatterRadius;
        yield return Wait.For(Over(ScatterSeconds, t => Object.Position = origin + scatter * Ease.Out(t)));

        // Read after the scatter has ended, so the curve starts where the icon came to rest.
        var (begin, end) = (Object.WorldPosition, pocketPosition.GetItemPocketPosition(flown));
        var control = begin + PickBend(end - begin);
        // Three nested Lerps make a quadratic Bézier curve that leaves towards control and ends at
        // end. From (0, 0) to (8, 0) with control (0, 3), the middle is (2, 1.5).
        yield return Wait.For(
            Over(
                FlightSeconds,
                t =>
                    Object.WorldPosition = Vector2.Lerp(
                        Vector2.Lerp(begin, control, t),
                        Vector2.Lerp(control, end, t),
                        t
                    )
            )
        );
        Assets.ReleaseInstance(this);
    }
}
