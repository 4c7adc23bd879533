namespace Vantrel.Tests.Server;

/// <summary>Games as a login on the server opens them, with their dungeon open: every kind of member a document holds.</summary>
internal static class OpenedGames
{
    public static Game Open(string server, string gameId, string nickName)
    {
        var game = Game.CreateGame();
        game.PrepareRemote(new User(server, gameId, nickName, game.ProfileIconCodes[0]), new EmptyWorld(), true);
        game.PreparePayloads("Open");
        game.Dungeon.Open();
        return game;
    }

    /// <summary>A world with no one else in it, on the first season's board.</summary>
    public sealed class EmptyWorld : SoloWorld
    {
        public override ServerBoard GetServerBoard() => new(0, [], [], 1, 5, "Forest", Clock.UtcNow);
    }
}
