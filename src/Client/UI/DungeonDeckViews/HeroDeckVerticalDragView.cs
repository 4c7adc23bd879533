using Vantrel.Connection;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.DungeonDeckViews;

/// <summary>Sits on the deck row and reorders its cards by dragging. The leftmost hero has the highest priority.</summary>
public sealed class HeroDeckVerticalDragView : ComponentView, IDragHandlers
{
    const float EdgeScrollSpeed = 900;

    HeroDeckVerticalCardView? draggingItemView;
    HeroDeckVerticalCardView? draggingGhostItemView;
    float offset;

    List<SceneObject> Cards =>
        [.. Object.Children.Where(card => !card.IsLeaving && card != draggingGhostItemView?.Object)];

    /// <summary>Takes only the drags that begin on a card's portrait, and leaves the others to the scroll view.</summary>
    public bool AcceptsDrag(PointerEvent pointer) => pointer.PressHit?.Get<DragHandlers>() is not null;

    public void OnDragBegin(PointerEvent pointer)
    {
        if (pointer.PressHit?.FindAbove<HeroDeckVerticalCardView>() is not { } card)
            return;

        var place = card.Object.WorldPosition;
        offset = card.Object.LocalPosition.X - Object.ScreenToLocal(pointer.PressPosition).X;
        draggingItemView = card;
        card.SetAlpha(0);
        draggingGhostItemView = HeroDeckVerticalCardView.CreateView(card.HeroInfo, Object);
        draggingGhostItemView.FitWidth(card.Object.Width);
        draggingGhostItemView.Object.At(Anchor.Center).Untouchable().WorldPosition = place;
    }

    public void OnDrag(PointerEvent pointer) => Follow(pointer.Position);

    public void OnDragEnd(PointerEvent pointer)
    {
        if (draggingItemView is not { } card)
            return;

        var order = Cards.IndexOf(card.Object);
        Cancel();
        this.Run(Client.GameHub.UpdateHeroPriority(DungeonType.Stage, card.HeroInfo.Hero.Code, order));
    }

    /// <summary>Lets go of the dragged card without telling the server.</summary>
    public void Cancel()
    {
        draggingItemView?.SetAlpha(1);
        Assets.ReleaseInstance(draggingGhostItemView);
        draggingItemView = draggingGhostItemView = null;
    }

    /// <summary>Scrolls a long deck while a card is held at either end of the row.</summary>
    protected override void OnFrame()
    {
        if (draggingGhostItemView?.Object.WorldBox is not { } ghost || Object.FindAbove<ScrollView>() is not { } scroll)
            return;

        var window = scroll.Viewport.WorldBox;
        var direction = (ghost.Right > window.Right ? 1 : 0) - (ghost.Left < window.Left ? 1 : 0);
        scroll.Offset += new Vector2(direction * EdgeScrollSpeed * Time.RealDelta, 0);
        Follow(Input.PointerPosition);
    }

    void Follow(Vector2 pointerPosition)
    {
        if (draggingItemView?.Object is not { } dragged || draggingGhostItemView?.Object is not { } ghost)
            return;

        var x = Object.ScreenToLocal(pointerPosition).X + offset;
        ghost.LocalPosition = ghost.LocalPosition with { X = x };
        var target = Cards.Find(card => card != dragged && Math.Abs(card.LocalPosition.X - x) < card.Width / 2);
        if (target is not null)
            dragged.SiblingIndex = target.SiblingIndex;
    }
}
