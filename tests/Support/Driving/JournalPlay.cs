using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Support.Driving;

/// <summary>Fills the journal of a signed-in player by playing rooms on the server.</summary>
public static class JournalPlay
{
    const int MostSteps = 32;
    const int SpareLevels = 80;

    /// <summary>Before the first act's boss, and strong enough to beat it.</summary>
    public static Account Veteran { get; } =
        Account.RichRun with
        {
            Room = RoomHiddenType.ActBoss,
            Edit = game =>
            {
                foreach (var info in game.GetBattleHeroInfos(DungeonType.Stage))
                    info.Hero.LevelUp(SpareLevels);
            },
        };

    static Room Room => Client.Game.Dungeon.GetCurrentRoom()!;

    /// <summary>Records an act boss, a fight with a player, a finished event, a merchant, and an event left open.</summary>
    public static GameDriver FillJournal(this GameDriver game)
    {
        game.SignIn(Veteran).Finish().Enter(RoomHiddenType.Honor).ThinOpponents().Finish();
        game.Enter(RoomHiddenType.Unknown).Decide(0).Finish();
        game.Enter(RoomHiddenType.Merchant).Decide(0).Finish();
        return game.Enter(RoomHiddenType.Unknown).Decide(-1).Enter(RoomHiddenType.Normal);
    }

    static GameDriver Decide(this GameDriver game, int option)
    {
        game.Call(hub => hub.DecideInRoom(Room.Key, Room.GetCurrentDecision()!.Id, option));
        return game;
    }

    /// <summary>A lost fight is not recorded, and the opponent may be the party's own mirror image.</summary>
    static GameDriver ThinOpponents(this GameDriver game)
    {
        StoredGame.Edit(
            game.Server.DataFolder,
            Client.Game.User.GameId,
            stored =>
            {
                var spawn = (PlayerSpawnDecision)stored.Dungeon.GetCurrentRoom()!.RootDecision!;
                spawn.EnemyRanker!.Spawners = [.. spawn.EnemyRanker.Spawners.Take(2)];
            }
        );
        return game.LogIn();
    }

    static GameDriver Finish(this GameDriver game)
    {
        for (var step = 0; step < MostSteps && Room.State == RoomState.Open; step++)
            game.Call(hub => hub.DecideInRoomTest());
        return game;
    }

    static GameDriver Enter(this GameDriver game, RoomHiddenType type)
    {
        if (!Client.Game.Dungeon.GetNextLinkRooms(Room).Any())
            game.Call(hub => hub.LeaveRoom(Room.Key, -1));
        StoredGame.Edit(
            game.Server.DataFolder,
            Client.Game.User.GameId,
            stored =>
            {
                var current = stored.Dungeon.GetCurrentRoom()!;
                if (current.State == RoomState.Open)
                    current.Clear();
                foreach (var next in stored.Dungeon.GetNextLinkRooms(current))
                    next.HiddenType = type;
            }
        );
        game.LogIn().Call(hub => hub.LeaveRoom(Room.Key, -1));
        return game;
    }
}
