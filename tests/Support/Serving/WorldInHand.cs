using Vantrel.Connection;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Mails;
using Vantrel.Server;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Tests.Support.Serving;

/// <summary>
/// Games in hand that a world answers: the server's own world and hub, one for each zone in this process, over a
/// folder of its own and with no socket between, where each game is a new guest seated with its account's document.
/// </summary>
public static class WorldInHand
{
    /// <summary>Its players say a screenful of lines as fast as a test drives them.</summary>
    const int ChatBurst = 1_000;

    static readonly Dictionary<bool, WorldInProcess> Worlds = [];

    /// <summary>The world of each player seated, by the player's game id.</summary>
    static readonly Dictionary<string, WorldInProcess> Seated = [];

    /// <summary>A new player in the account's state, seated in the world of its zone, whose game logs in there.</summary>
    public static GameInHand Create(Account account)
    {
        var (document, profile, data, clientData) = AccountInHand.Stored(account);
        var world = Of(account.IsTestZone, data);
        var (userId, idToken) = world.SeatAsync(document, profile).GetAwaiter().GetResult();
        lock (Worlds)
            Seated[profile.GameId] = world;
        using (DataBase.Use(clientData))
        {
            var game = CoreZip.Unzip<Game>(document);
            return new GameInHand(game, clientData) { World = new WorldLine(() => world.Connect(userId), idToken) };
        }
    }

    /// <summary>Whether a world of this process holds the player's game.</summary>
    public static bool Holds(string gameId)
    {
        lock (Worlds)
            return Seated.ContainsKey(gameId);
    }

    /// <summary>Sends a mail through the post office of the world that holds the player, as an operator's is sent.</summary>
    public static void Send(string gameId, Mail mail) =>
        Run(
            gameId,
            async world =>
            {
                await world.Post.Send(mail);
                return true;
            }
        );

    /// <summary>The player's game as its world has stored it, read with that world's data.</summary>
    public static Game ReadStored(string gameId) => Run(gameId, world => Task.FromResult(world.Games.ReadGame(gameId)));

    /// <summary>
    /// Changes the player's stored document, as <see cref="StoredGame.Edit"/> changes a server's: the world reads it
    /// at the player's next <c>GetGame</c>, and an operation before that would overwrite the change.
    /// </summary>
    public static void EditStored(string gameId, Action<Game> change) =>
        Run(
            gameId,
            async world =>
            {
                var game = world.Games.ReadGame(gameId);
                change(game);
                world.Games.WriteDocument(gameId, Blob.Pack(game));
                await world.Store.TakeCommit();
                return true;
            }
        );

    static T Run<T>(string gameId, Func<SharedWorld, Task<T>> work)
    {
        WorldInProcess world;
        lock (Worlds)
            world = Seated[gameId];
        return world.RunAsync(work).GetAwaiter().GetResult();
    }

    /// <summary>The zone's world, made on the data that its documents are made on.</summary>
    static WorldInProcess Of(bool isTestZone, StaticData data)
    {
        lock (Worlds)
        {
            if (!Worlds.TryGetValue(isTestZone, out var world))
                Worlds[isTestZone] = world = Start(isTestZone, data);
            return world;
        }
    }

    static WorldInProcess Start(bool isTestZone, StaticData data)
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-world-").FullName;
        var options = new ServerOptions
        {
            DataFolder = folder,
            IsTestZone = isTestZone,
            ChatBurst = ChatBurst,
        };
        var world = WorldInProcess.StartAsync(options, data).GetAwaiter().GetResult();
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            world.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(folder, recursive: true);
        };
        return world;
    }
}
