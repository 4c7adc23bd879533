/*
 * Lets the player reorder room types by dragging tiles, and sends the result to the game hub. The
 * list of item views holds the order on screen, and ShowOrder copies it into tile indices and
 * sibling positions. A drag picks a tile and makes a ghost that follows the pointer, then moves
 * the tile through the list, and on release reports its new priority. ResetPriorityItemViews has
 * to fill the list first, because hit tests search only that list.
 */
using Vantrel.Connection;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Dungeons;

namespace Vantrel.UI.MapViews;

/// <summary>The room types that the path prefers, from left to right. Dragging a tile changes the order.</summary>
public sealed partial class RoomPriorityView : ComponentView, IDragHandler
{
    SceneObject grid = null!;
    SceneObject sourceContainer = null!;
    List<RoomPriorityItemView> roomPriorityItemViews = [];
    RoomPriorityItemView? draggingItemView;
    RoomPriorityItemView? draggingGhostItemView;
    Vector2 offset;

    public void ResetPriorityItemViews()
    {
        offset = Vector2.Zero;
        roomPriorityItemViews = [.. grid.FindAll<RoomPriorityItemView>()];
        // Zip stops at the shorter sequence, so a tile without a matching type is left as it was.
        foreach (var (index, (tile, type)) in roomPriorityItemViews.Zip(Client.Game.Dungeon.RoomPriorityTypes).Index())
            tile.Reinitialize(type, index, empty: false);
    }

    public void UpdatePriority(RoomPriorityItemView itemView)
    {
        this.Run(Client.GameHub.UpdateRoomPriority(itemView.Type, itemView.Priority));
        ShowOrder();
    }

    public Vector2 GetMouseLocalPosition() => grid.ScreenToLocal(Input.PointerPosition);

    /// <summary>The tile among the topmost hits at a screen point, if there is one.</summary>
    public RoomPriorityItemView? GetMouseOverObject(Vector2 pointerPosition, int depth)
    {
        var hits = Input.HitAll(pointerPosition).Take(depth).ToList();
        return roomPriorityItemViews.Find(tile => hits.Contains(tile.Object));
    }

    public void CreateMapDetailView(RoomHiddenType roomHiddenType) =>
        MapDetailViewFactory.CreateDetailView(sourceContainer, roomHiddenType).Object.At(Anchor.Bottom);

    public void OnDragBegin(PointerEvent pointer)
    {
        if (GetMouseOverObject(pointer.PressPosition, 1) is not { } tile)
            return;

        draggingItemView = tile;
        // Remembers where the tile was grabbed, so the ghost doesn't jump to the pointer. A tile
        // at x 100 pressed at x 110 gives -10, which OnDrag adds back to the pointer position.
        offset = tile.Object.LocalPosition - grid.ScreenToLocal(pointer.PressPosition);
        draggingGhostItemView = RoomPriorityItemView.Create(grid);
        draggingGhostItemView.Object.At(Anchor.Center).Size(tile.Object.Width, tile.Object.Height).Untouchable();
        CreateMapDetailView(tile.Type);
        ShowOrder();
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (draggingItemView is not { } dragged || draggingGhostItemView is null)
            return;

        draggingGhostItemView.Object.LocalPosition = GetMouseLocalPosition() + offset;
        if (GetMouseOverObject(pointer.Position, 2) is not { } target || target == dragged)
            return;

        // The index is read before the removal, so the tile takes the target's old place in both
        // directions. In A B C D, dragging A onto C gives B C A D, and dragging D onto B gives A D
        // B C.
        var place = roomPriorityItemViews.IndexOf(target);
        roomPriorityItemViews.Remove(dragged);
        roomPriorityItemViews.Insert(place, dragged);
        ShowOrder();
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (draggingItemView is not { } dragged)
            return;

        Assets.ReleaseChildren(sourceContainer);
        Assets.ReleaseInstance(draggingGhostItemView);
        // Cleared before UpdatePriority, because its ShowOrder call would otherwise still draw the
        // dropped tile as empty and keep the drag frames on.
        draggingItemView = draggingGhostItemView = null;
        UpdatePriority(dragged);
    }

    protected override bool AllowsInitOnStart() => true;

    protected override void OnInitializeView() => ResetPriorityItemViews();

    void ShowOrder()
    {
        foreach (var (index, tile) in roomPriorityItemViews.Index())
        {
            tile.Reinitialize(tile.Type, index, empty: tile == draggingItemView);
            tile.SetFrame(draggingItemView is not null);
            tile.Object.SiblingIndex = index;
        }

        if (draggingItemView is { } dragged)
            draggingGhostItemView?.Reinitialize(dragged.Type, dragged.Priority, empty: false);
    }
}
