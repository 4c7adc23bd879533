/*
 * Shows one room's state and the links leading on from it. CreateView stores the room before
 * anything reads it, and a change in that room triggers OnUpdateView, which redraws the disc and
 * asks the dungeon for the next room on the path. ShowLinks then splits the links into walked and
 * planned, and FollowNext keeps a listener on that next room for as long as this view is active.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Dungeons;
using Vantrel.UI.RoomViews;

namespace Vantrel.UI.MapViews;

/// <summary>A room of the floor map, with its ways to the next row.</summary>
public sealed partial class MapRoomView : ComponentView
{
    /// <summary>
    /// Shared with RoomLinkGraphic, whose lines reach the neighbouring rooms only while both use
    /// the same pitch.
    /// </summary>
    public const float ColumnPitch = 244.35f;

    const string IsOpen = nameof(IsOpen);
    const float RoomSize = 150;
    const float BossRoomSize = 190;

    RoomLinkGraphic linkImage = null!;
    RoomLinkGraphic passedLinkImage = null!;
    RoomLinkGraphic pathArrow = null!;
    Image hiddenIconImage = null!;
    Image frameImage = null!;
    Image bgImage = null!;
    SceneObject partyMark = null!;
    Button detailButton = null!;
    StateAnimator animator = null!;
    /// <summary>
    /// The next room this view listens to now, or null; kept so that the listener can be dropped
    /// when the path changes.
    /// </summary>
    Room? followedNext;

    public Room Room { get; private set; } = null!;

    public static MapRoomView CreateView(Room room, SceneObject parent) =>
        CreateView<MapRoomView>(TemplatePath.UI, parent, view => view.Room = room);

    /// <summary>
    /// Reads the room's type at the click, so the explanation matches the room as it is then.
    /// </summary>
    protected override void OnCreateView() =>
        detailButton.Clicked.SetListener(() => MapDetailViewFactory.CreateOverlay(Room.ActivatedType, Object));

    protected override void OnActiveView(bool active)
    {
        Room.SetListener(this, active, _ => UpdateView());
        // Activation needs no counterpart here, since OnUpdateView sets the next room; leaving
        // must drop it, or the hidden view would go on redrawing.
        if (!active)
            FollowNext(null);
    }

    protected override void OnUpdateView()
    {
        var next = Client.Game.Dungeon.GetNextPathRoom(Room);
        var isOpen = Room.State == RoomState.Open;
        var isBoss = RoomLooks.Of(Room.ActivatedType).IsBoss;

        hiddenIconImage.Sprite = Assets.GetSprite(PreloadAtlas.RoomHiddenType, $"{Room.ActivatedType}");
        frameImage.Sprite = GetFrame(isOpen, isOnPath: next is not null);
        bgImage.Sprite = GetBackground(isBoss);
        bgImage.Color = GetTint(Room.State);
        animator.SetBool(IsOpen, isOpen);
        partyMark.SetActive(isOpen);
        Object.Size = new Vector2(isBoss ? BossRoomSize : RoomSize);
        // Offsets count from the middle column: with 4 columns, column 2 lies at 0, column 3 at
        // 244.35 and column 0 at -488.7.
        Object.Position = new Vector2((Room.Column - Room.ColumnCount / 2) * ColumnPitch, 0);
        ShowLinks(next);
        FollowNext(next);
    }

    void ShowLinks(Room? next)
    {
        var way = next is null ? RoomLink.None : RoomLinkExtensions.GetLink(Room.Column, next.Column);
        // False when there is no next room. A next room that is Open or Completed moves the way
        // from the dots to the gold line; any other state, Failed included, leaves the dots. The
        // two graphics never show the way together.
        var isWalked = next?.State is RoomState.Open or RoomState.Completed;
        linkImage.Links = Room.Links;
        passedLinkImage.Links = isWalked ? way : RoomLink.None;
        pathArrow.Links = isWalked ? RoomLink.None : way;
    }

    /// <summary>The way counts as walked once the next room opens, which changes nothing in this one.</summary>
    void FollowNext(Room? next)
    {
        // The old room is released before the field is overwritten, as the reference would be lost
        // afterwards. If the next room is unchanged, it is dropped and added again, which leaves a
        // single listener.
        followedNext?.SetListener(this, false, _ => UpdateView());
        followedNext = next;
        followedNext?.SetListener(this, true, _ => UpdateView());
    }
}
