using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Dungeons;

namespace Vantrel.UI.DecisionViews;

/// <summary>A fork. The player picks the next room, or the countdown follows the planned path, which is marked.</summary>
public sealed partial class NextRoomDecisionView : TimedDecisionView, IEscapable
{
    /// <summary>The column that leaves the way to the run's planned path.</summary>
    public const int PlannedColumn = -1;

    const float LimitSeconds = 7;

    SceneObject doors = null!;
    Room room = null!;

    /// <param name="leftAction">Runs once the room is left. The scene starts the next one, unless the run has ended.</param>
    public static NextRoomDecisionView Push(SceneObject parent, Room room, Action? leftAction = null) =>
        Push<NextRoomDecisionView>(parent, room.Key, leftAction, view => view.room = room);

    public void MoveNextRoom(int nextColumn)
    {
        if (!TryBeginAnswer())
            return;

        CoreDebug.LogInfo(() =>
            $"[Decision] {nameof(NextRoomDecisionView)} leaves {RoomKey} "
            + (nextColumn == PlannedColumn ? "on the planned path" : $"for column {nextColumn}")
        );
        Hide();
        CompleteAfter(Client.GameHub.LeaveRoom(RoomKey, nextColumn), HideSeconds);
    }

    /// <summary>The back key does what the close button does: it follows the planned path.</summary>
    public void Escape()
    {
        if (closeButton.IsInteractable)
            FollowPath();
    }

    protected override void OnInitializeView()
    {
        titleText.Text = Local.Format("갈림길을 만났습니다");
        var dungeon = Client.Game.Dungeon;
        var planned = dungeon.GetNextPathRoom(room);
        var nexts = dungeon.GetNextLinkRooms(room).ToList();
        foreach (var next in nexts)
            Door(next, next == planned).WhenClicked(() => MoveNextRoom(next.Column)).SetParent(doors);
        CoreDebug.LogInfo(() =>
        {
            var offered = string.Join(", ", nexts.Select(next => $"{next.ActivatedType} in {next.Key}"));
            return $"[Decision] {nameof(NextRoomDecisionView)} offers {offered} from {RoomKey}";
        });

        closeButton.Clicked.SetListener(FollowPath);
        timer.Init(LimitSeconds, appliesUnscaledTime: false, FollowPath);
    }

    void FollowPath() => MoveNextRoom(PlannedColumn);
}
