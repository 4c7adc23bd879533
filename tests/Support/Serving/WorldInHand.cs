using Vantrel.Connection;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Mails;
using Vantrel.Server;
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

    /// <summary>A new player in the account's state, seated in the world of its zone, whose game logs in there.</summary>
    public static GameInHand Create(Account account)
    {
        var (document, profile, data, clientData) = AccountInHand.Stored(account);
        var world = Of(account.IsTestZone, data);
        var (userId, idToken) = world.SeatAsync(document, profile).GetAwaiter().GetResult();
        using (DataBase.Use(clientData))
        {
            var game = CoreZip.Unzip<Game>(document);
            return new GameInHand(game, clientData) { World = new WorldLine(() => world.Connect(userId), idToken) };
        }
    }

    /// <summary>Sends a mail through the post office of the zone's world, as an operator's mail is sent.</summary>
    public static void Send(Mail mail, bool isTestZone = true) =>
        Of(isTestZone)
            .RunAsync(async world =>
            {
                await world.Post.Send(mail);
                return true;
            })
            .GetAwaiter()
            .GetResult();

    /// <summary>The player's game as the zone's world has stored it, read with that world's data.</summary>
    public static Game ReadStored(string gameId, bool isTestZone = true) =>
        Of(isTestZone).RunAsync(world => Task.FromResult(world.Games.ReadGame(gameId))).GetAwaiter().GetResult();

    static WorldInProcess Of(bool isTestZone) => Of(isTestZone, AccountInHand.DataOfZone(isTestZone));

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
