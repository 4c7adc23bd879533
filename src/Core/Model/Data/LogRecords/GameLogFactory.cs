using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data.LogRecords;

/// <summary>Makes logs with their header filled in; the rest is up to whoever records the event.</summary>
public static class GameLogFactory
{
    /// <summary>A log of the operation that the document ran last.</summary>
    public static T Create<T>(Game game)
        where T : IGameLog, new() => Create<T>(game, game.LastPayloadBundle.Method);

    public static T Create<T>(Game game, string method)
        where T : IGameLog, new() =>
        Create<T>(game, game.Dungeon.GetCurrentRecordedRoom() ?? game.Dungeon.GetCurrentRoom(), method);

    public static T Create<T>(Room room, string method)
        where T : IGameLog, new() => Create<T>(room.Player, room, method);

    private static T Create<T>(IPlayer player, Room? room, string method)
        where T : IGameLog, new() =>
        new()
        {
            GameId = player.User.GameId,
            Dungeon = player.Statistics.RebirthCount + 1,
            Difficulty = player.Dungeon.Difficult,
            Stage = player.Dungeon.Stage,
            RoomType = room?.ActivatedType.ToString() ?? string.Empty,
            Method = method,
            CreatedTime = Clock.UtcNow,
        };
}
