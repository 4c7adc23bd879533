/*
 * Shows the path's rooms as a strip that follows the player. OnUpdateView rebuilds the room views,
 * sets the title and calls SetPathPosition, which fills the line and scrolls to the current room.
 * Changes to the room priorities or path columns trigger that update while the view is active, and
 * FollowRooms reports room changes to ChangeRoom. That method also fades the strip or the title
 * for boss and duel rooms.
 */
using Vantrel.Battle;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Presentation;
using Vantrel.UI.MainViews;
using Vantrel.UI.RoomViews;

namespace Vantrel.UI.MapViews;

/// <summary>The rooms along the path of the current floor, as a strip above the field that centres the current one.</summary>
public sealed partial class StagePathView : HudView
{
    readonly List<StagePathRoomView> roomViews = [];
    Label stageText = null!;
    SceneObject hereIcon = null!;
    SceneObject content = null!;
    Image lineFillImage = null!;
    ScrollView scrollView = null!;
    UIFixedScrollComponent uiFixedScrollComponent = null!;
    HudFade stripFade = null!;
    HudFade textFade = null!;

    public void ChangeRoom(RoomDriver? roomDriver)
    {
        if (roomDriver?.BattleRenderer?.Controller is not { } battle)
            return;

        UpdateView();
        // The boss test reads the hidden type and the duel test the activated type. A boss hides
        // only the strip, a duel hides the title too, and other rooms bring both back.
        if (RoomLooks.Of(battle.Room.HiddenType).IsBoss)
            FadeOutMap(isTextFadeOut: false);
        else if (RoomLooks.Of(battle.Room.ActivatedType).IsDuel)
            FadeOutMap(isTextFadeOut: true);
        else
            FadeInMap();
        stripFade.ReturnAfter(battle);
        textFade.ReturnAfter(battle);
    }

    public void FadeOutMap(bool isTextFadeOut)
    {
        stripFade.FadeOut();
        if (isTextFadeOut)
            textFade.FadeOut();
    }

    public void FadeInMap()
    {
        stripFade.FadeIn();
        textFade.FadeIn();
    }

    /// <summary>Fills the line up to the current room and, unless the strip is being dragged, centres that room.</summary>
    public void SetPathPosition()
    {
        if (Game.Dungeon.GetCurrentRoom() is not { } current)
            return;

        // Row 3 of a path that ends on row 9 fills a third of the line. The minimum of 1 prevents
        // a division by zero on a path with a single row, and the cast prevents integer division.
        lineFillImage.FillAmount = (float)current.Row / Math.Max(Game.Dungeon.GetLastPathRoom()?.Row ?? 0, 1);
        foreach (var roomView in roomViews)
            roomView.UpdateStageView();
        // Scrolling now would pull the strip from under the player's finger. The scroll component
        // calls this method again when the drag ends.
        if (uiFixedScrollComponent.IsScrolling)
            return;

        // The current room stands half the edge padding right of the middle, its neighbours before it in full view.
        var (width, room) = (scrollView.Viewport.Width, StagePathRoomView.Size);
        // For a viewport 600 wide, x is 250 - 128 * row. Row 3 gives -134 and so an offset of 134,
        // while row 0 gives 250, which the clamp turns into 0.
        var x = (width - EdgePadding - room) * 0.5f - (room + Spacing) * current.Row;
        scrollView.Offset = new Vector2(Math.Clamp(-x, 0, scrollView.Range.X), 0);
    }

    protected override void OnCreateView() => uiFixedScrollComponent.SetScrollEndEvent(SetPathPosition);

    protected override void OnActiveView(bool active)
    {
        HudListeners.FollowRooms(active, ChangeRoom);
        Game.Dungeon.RoomPriorityTypes.SetListener(this, active, _ => UpdateView());
        Game.Dungeon.RoomPathColumns.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        if (Game.Dungeon.GetCurrentRoom() is not { } current)
            return;

        ShowRooms(current);
        // Rows count from zero, so the title shows one more.
        stageText.Text = $"{current.LocalizeActTitle()}\n{current.LocalizeStageTitle()}-{current.Row + 1}";
        SetPathPosition();
    }

    void ShowRooms(Room current)
    {
        // The glow may be a child of one of the room views about to be released, so it is first
        // moved back to this view to survive them.
        hereIcon.SetParent(Object).SetActive(false);
        foreach (var roomView in roomViews)
            Assets.ReleaseInstance(roomView);
        roomViews.Clear();

        var rows = Enumerable.Range(0, Game.Dungeon.RoomPathColumns.Count);
        // OfType drops the rows for which the path has no room.
        foreach (var room in rows.Select(Game.Dungeon.GetRoomByRowOnPath).OfType<Room>())
        {
            roomViews.Add(StagePathRoomView.CreateView(room, content));
            if (room.Row == current.Row)
                hereIcon.SetParent(roomViews[^1].Object).SetActive(true);
        }
    }
}
