/*
 * Moves the player through the rooms of a run and keeps track of two at once: the stage room under
 * CurrentRoomKey and the recorded room under CurrentRecordedRoomKey. DecideRoom passes an answer
 * to whichever of them the key names. LeaveRoom then takes a stage run on, back, to the next stage
 * or to game over, while a recorded room is just closed. Stage rooms are entered through
 * OpenDungeonRoom, which counts first visits and replans the path when the player has left it.
 * Recorded rooms that are finished or expired are cleared, not removed, and stay in RecordedRooms
 * until the run closes.
 */
using System.Diagnostics.CodeAnalysis;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

public sealed partial class Dungeon
{
    private static readonly Fixed SetAsideSeconds = new(3);

    public Room? GetCurrentRoom() => Rooms.TryGetValue(CurrentRoomKey, out var room) ? room : null;

    public Room? GetCurrentRecordedRoom() =>
        RecordedRooms.TryGetValue(CurrentRecordedRoomKey, out var room) ? room : null;

    /// <summary>Finds the room that a request names, provided that it is in play.</summary>
    public bool TryGetActiveRoom(string? roomKey, [NotNullWhen(true)] out Room? room)
    {
        // A cleared recorded room counts as not in play, even while its key is still set. A null
        // key matches neither room, as the two key properties never return null.
        if (roomKey == CurrentRoomKey)
            room = GetCurrentRoom();
        else if (roomKey == CurrentRecordedRoomKey && GetCurrentRecordedRoom() is { IsCleared: false } recorded)
            room = recorded;
        else
            room = null;
        return room is not null;
    }

    public int GetScenarioAppearedCountWithBaseCode(string baseCode) =>
        Statistics
            .ScenarioCreatedCounts.Where(entry => entry.Key.StartsWith(baseCode, StringComparison.Ordinal))
            .Sum(entry => entry.Value);

    /// <summary>Takes up a recorded room that has not been played to its end.</summary>
    public void OpenRecordedRoom(string roomKey)
    {
        // A missing or cleared room leaves the current key as it was.
        if (!RecordedRooms.TryGetValue(roomKey, out var room) || room.IsCleared)
            return;

        CurrentRecordedRoomKey = roomKey;
        room.OpenDynamic(game);
    }

    /// <summary>
    /// Answers a room's current decision and returns the seconds to wait. A negative index sets a stage room
    /// aside for later, and gives a recorded room up.
    /// </summary>
    public Fixed DecideRoom(string roomKey, string? decisionId, int index, bool isOnline)
    {
        if (!TryGetActiveRoom(roomKey, out var room))
        {
            CoreDebug.LogError(
                $"Is Not Active Room Key:{roomKey} decisionId:{decisionId} index:{index} isOnline:{isOnline}"
            );
            // A request for a room not in play gets a wait of one second and counts no play time.
            return Fixed.One;
        }

        var seconds =
            roomKey == CurrentRoomKey
                ? DecideStageRoom(room, decisionId, index)
                : DecideRecordedRoom(room, decisionId, index);
        CountPlayTime(isOnline);
        return seconds;
    }

    /// <summary>Goes on from a completed room, or back from a failed one. A negative column follows the path.</summary>
    public void LeaveRoom(string roomKey, int nextColumn)
    {
        if (roomKey == CurrentRoomKey && GetCurrentRoom() is { } room)
        {
            // A run that ended while the room stood, cleared at once by a tester say, has nowhere to go on to.
            if (State == DungeonState.Open)
                LeaveStageRoom(room, nextColumn);
            else
                CoreDebug.Log($"[Dungeon][MoveRoom] The run has ended ({State}). roomKey:{roomKey}");
        }
        else if (roomKey == CurrentRecordedRoomKey)
        {
            GetCurrentRecordedRoom()?.Clear();
            DropCurrentRecordedRoom();
        }
        else
        {
            CoreDebug.LogWarning(
                $"[Dungeon][MoveRoom] Current Room Mismatch. roomKey:{roomKey} currentRoom:{GetCurrentRoom()?.Key} nextColumn:{nextColumn}"
            );
        }
    }

    private Fixed DecideStageRoom(Room room, string? decisionId, int index)
    {
        if (index < 0)
        {
            if (!TryRecordRoom(room))
                CoreDebug.LogError(
                    $"Not Supported DecideRoom Decision:{room.GetCurrentDecision()?.GetType().Name} ActivatedHiddenType:{room.ActivatedType} IsCopy:{room.IsCopy}"
                );
            // The room stays the current one, and the wait is the same whether or not it could be
            // recorded.
            return SetAsideSeconds;
        }

        var seconds = room.Decide(decisionId, index);
        // A completed room is kept as a copy too. The result is ignored, because a room that
        // cannot be recorded is no error here.
        if (room.State == RoomState.Completed)
            TryRecordRoom(room);
        return seconds;
    }

    private Fixed DecideRecordedRoom(Room room, string? decisionId, int index)
    {
        var seconds = SetAsideSeconds;
        if (index < 0)
            room.Clear();
        else
            seconds = room.Decide(decisionId, index);

        // Frees the key, so that another recorded room or an extra dungeon can be entered.
        if (room.IsCleared)
            DropCurrentRecordedRoom();
        return seconds;
    }

    private void CountPlayTime(bool isOnline)
    {
        var now = Clock.UtcNow;
        // LastDecisionTime is not in the JSON and starts out as the object's creation time, so a
        // newly loaded run does not count the time before it.
        var elapsed = now - LastDecisionTime;
        Statistics.AddElapsedTime(elapsed, isOnline);
        game.UnluckyElapsed += elapsed;
        LastDecisionTime = now;
    }

    private void LeaveStageRoom(Room room, int nextColumn)
    {
        // Checked before the room's state: with no hero deployed and no hero card in the bag, even
        // a completed room ends the run. Hidden and open rooms otherwise change nothing.
        if (!HasHeroLeft())
            State = DungeonState.GameOver;
        else if (room.State == RoomState.Completed)
            MoveNextRoom(room, nextColumn);
        else if (room.State == RoomState.Failed)
            MovePreviousRoom(room);
        else if (room.State is not (RoomState.Hidden or RoomState.Open))
            throw new ArgumentOutOfRangeException(nameof(room), room.State, null);
    }

    private bool HasHeroLeft() =>
        game.GetBattleHeroInfos(DungeonType.Stage).Any()
        || game.GetItemInfos().Any(info => info.Item is HeroCard && info.HasState(ItemState.Bag));

    private void MoveNextRoom(Room currentRoom, int nextColumn)
    {
        // The path has one entry per row, so with 10 entries row 9 is the last and leads to the
        // next stage, whatever nextColumn says.
        if (currentRoom.Row + 1 >= RoomPathColumns.Count)
        {
            BuildStage(Stage + 1);
            return;
        }

        // A column that the player names must belong to a room linked to this one; otherwise the
        // player stays put.
        var next =
            nextColumn < 0
                ? GetRoomByRowOnPath(currentRoom.Row + 1)
                : GetNextLinkRooms(currentRoom).FirstOrDefault(room => room.Column == nextColumn);
        if (next is null)
        {
            CoreDebug.LogWarning(
                $"[Dungeon] Not Found Next Room currentRoom:{currentRoom.Key} nextColumn:{nextColumn}"
            );
            return;
        }

        // Done only once the next room is known, so a refused move leaves the room's spawners in
        // place.
        currentRoom.RemoveSpawners();
        OpenDungeonRoom(next.Key);
    }

    private void MovePreviousRoom(Room currentRoom)
    {
        DefeatStreak++;
        // Row 0 has no row before it and falls back to the first path room, which is itself, so a
        // defeat there repeats the room. A room off the path falls back to the first one too.
        var previous = GetPreviousPathRoom(currentRoom) ?? GetFirstPathRoom() ?? currentRoom;
        OpenDungeonRoom(previous.Key);
        // OpenDungeonRoom plans only for a room off the path, so the way on from the earlier room
        // is planned here.
        SearchRoomPath();
    }

    private void OpenDungeonRoom(string roomKey)
    {
        var room = Rooms[roomKey];
        // Read before OpenDynamic, which may change the state; read after it, a first visit could
        // go uncounted.
        var wasHidden = room.State == RoomState.Hidden;
        // Set before SearchRoomPath, which plans from the current room.
        CurrentRoomKey = roomKey;
        room.OpenDynamic(game);
        if (wasHidden)
            CountRevealedRoom(room);
        if (!ContainsRoomOnPath(room))
            SearchRoomPath();
    }

    private void CountRevealedRoom(Room room)
    {
        Statistics.OpenHiddenRoom(room);
        DefeatStreak = 0;
        // An entry that exists is kept, so meeting a scenario again does not wipe the choice
        // stored for it.
        if (
            room is { ActivatedType: RoomHiddenType.Unknown, RootDecision: ScenarioDecision scenario }
            && !game.ScenarioChoices.ContainsKey(scenario.BaseCode)
        )
            game.ScenarioChoices[scenario.BaseCode] = IDecision.Undecided;
    }

    /// <summary>
    /// True means that the room can be recorded, not that a copy was added: a room that is itself a
    /// copy, or whose key is already in the table, also gives true and leaves the stored one
    /// untouched.
    /// </summary>
    private bool TryRecordRoom(Room room)
    {
        if (!room.IsRecordable())
            return false;

        if (!room.IsCopy)
        {
            var copy = room.CopyAndClear();
            if (!RecordedRooms.ContainsKey(copy.Key))
                RecordedRooms[copy.Key] = copy;
        }
        return true;
    }

    private void ExpireRecordedRoom()
    {
        ClearExpiredRooms();
        if (GetCurrentRecordedRoom() is { IsCleared: true })
            DropCurrentRecordedRoom();
    }

    private void ClearExpiredRooms()
    {
        foreach (var room in RecordedRooms.Values)
        {
            // Only stage rooms expire, as soon as the run reaches their expiry stage: one that
            // expires at 12 is cleared on stage 12. Rooms of the extra dungeons are left alone.
            if (room is { DungeonType: DungeonType.Stage, IsCleared: false } && room.GetExpiryStage() <= Stage)
                room.Clear();
        }
    }

    private void DropCurrentRecordedRoom()
    {
        if (CurrentRecordedRoomKey.Length > 0)
            CurrentRecordedRoomKey = string.Empty;
    }
}
