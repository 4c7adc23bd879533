/*
 * Walks a player through a chain of rooms so that the journal gets entries of different kinds.
 * Steps either call the hub or edit the stored game, and an edit logs in again, so the current
 * room is looked up anew at each use rather than kept. The order matters, because each room is
 * entered from the one before it.
 */
using Vantrel.Connection;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Support.Driving;

/// <summary>Fills the journal of a signed-in player by playing rooms on the server.</summary>
public static class JournalPlay
{
    const int MostSteps = 32;
    const int SpareGold = 100_000;

    static readonly Account BeforeActBoss = Account.RichRun with
    {
        Room = RoomHiddenType.ActBoss,
        Edit = game => game.TryAddItem(new Gold(SpareGold), ItemState.Bag),
    };

    static Room Room => Client.Game.Dungeon.GetCurrentRoom()!;

    /// <summary>Records an act boss, a fight with a player, a finished event, a merchant, and an event left open.</summary>
    public static GameDriver FillJournal(this GameDriver game)
    {
        game.OpenInWorld(BeforeActBoss).Decide(0).WeakenMonsters().Finish().Enter(RoomHiddenType.Honor).Finish();
        game.Enter(RoomHiddenType.Unknown).Decide(0).Finish();
        game.Enter(RoomHiddenType.Merchant).Decide(0).Finish();
        // No Finish stands between this decision and the last Enter, which moves on from the event
        // as it is.
        return game.Enter(RoomHiddenType.Unknown).Decide(-1).Enter(RoomHiddenType.Normal);
    }

    static GameDriver Decide(this GameDriver game, int option)
    {
        game.Call(hub => hub.DecideInRoom(Room.Key, Room.GetCurrentDecision()!.Id, option));
        return game;
    }

    /// <summary>A lost boss fight would not be recorded.</summary>
    static GameDriver WeakenMonsters(this GameDriver game) =>
        game.Edit(stored =>
        {
            // The change goes into the stored room, since the login after the edit loads the game
            // anew. A single boss of level 1 replaces the whole red side and takes the place of
            // its first spawner, so the room must already have one.
            var room = stored.Dungeon.GetCurrentRoom()!;
            var boss = SpawnerFactory.CreateMonsterSpawner(
                room.StageBase.BossCode,
                level: 1,
                room,
                EntityRank.Unique,
                General.TeamType.Red,
                room.RedSpawners[0].SpawnPosition,
                SpawnerFactory.FacingLeft,
                traitCodes: []
            );
            room.SetRedSpawners([boss]);
        });

    static GameDriver Edit(this GameDriver game, Action<Game> change) => game.EditStoredGame(change);

    static GameDriver Finish(this GameDriver game)
    {
        // Ends once the room is no longer open, or after 32 calls, so that a room that stays open
        // cannot hang the run.
        for (var step = 0; step < MostSteps && Room.State == RoomState.Open; step++)
            game.Call(hub => hub.DecideInRoomTest());
        return game;
    }

    static GameDriver Enter(this GameDriver game, RoomHiddenType type)
    {
        // With no linked rooms there would be nothing to retype below, so the player leaves first
        // and the edit starts from wherever that leads.
        if (!Client.Game.Dungeon.GetNextLinkRooms(Room).Any())
            game.Call(hub => hub.LeaveRoom(Room.Key, -1));
        game.Edit(stored =>
        {
            var current = stored.Dungeon.GetCurrentRoom()!;
            if (current.State == RoomState.Open)
                current.Clear();
            // All the linked rooms get the type, so it does not matter which of them the player
            // goes to next.
            foreach (var next in stored.Dungeon.GetNextLinkRooms(current))
                next.HiddenType = type;
        });
        game.Call(hub => hub.LeaveRoom(Room.Key, -1));
        return game;
    }
}
