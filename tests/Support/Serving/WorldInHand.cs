using System.Globalization;
using Newtonsoft.Json.Linq;
using Vantrel.Connection;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Item;
using Vantrel.Network;
using Vantrel.Server;
using Vantrel.Server.Identity;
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

    /// <summary>How long the process's exit waits for a shared world to end before it leaves the world's folder behind.</summary>
    static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(10);

    static readonly Dictionary<bool, WorldInProcess> Worlds = [];

    /// <summary>The world of each player seated, by the player's game id.</summary>
    static readonly Dictionary<string, WorldInProcess> Seated = [];

    /// <summary>The account of each player seated, by the player's game id.</summary>
    static readonly Dictionary<string, GuestCredentials> Guests = [];

    /// <summary>A new player in the account's state, seated in the world of its zone, whose game logs in there.</summary>
    public static GameInHand Create(Account account)
    {
        var stored = AccountInHand.Stored(account);
        return Seat(stored, Of(account.IsTestZone, stored.Data));
    }

    /// <summary>A new player in the account's state, seated in the world that holds another player's game.</summary>
    public static GameInHand CreateBeside(string gameId, Account account)
    {
        WorldInProcess world;
        lock (Worlds)
            world = Seated[gameId];
        return Seat(AccountInHand.Stored(account), world);
    }

    /// <summary>
    /// A world of its own, over a folder of its own, for players who must meet nobody of the other tests in the
    /// process: their chat, and a mail to everyone, stay among them. It ends when disposed.
    /// </summary>
    public static Apart MakeApart(bool isTestZone = true) =>
        new(Start(isTestZone, AccountInHand.DataOfZone(isTestZone)));

    static GameInHand Seat(
        (byte[] Document, Profile Profile, StaticData Data, DataBase ClientData) stored,
        WorldInProcess world
    )
    {
        var (document, profile, _, clientData) = stored;
        var (guest, idToken) = world.SeatAsync(document, profile).GetAwaiter().GetResult();
        lock (Worlds)
        {
            Seated[profile.GameId] = world;
            Guests[profile.GameId] = guest;
        }
        using (DataBase.Use(clientData))
        {
            var game = CoreZip.Unzip<Game>(document);
            return new GameInHand(game, clientData)
            {
                World = new WorldLine(() => world.Connect(guest.UserId), idToken),
            };
        }
    }

    /// <summary>A world of its own; see <see cref="MakeApart"/>.</summary>
    public sealed class Apart : IDisposable
    {
        readonly WorldInProcess world;

        internal Apart(WorldInProcess world) => this.world = world;

        /// <summary>How long an operators' mail stays in a box unless claimed.</summary>
        static readonly TimeSpan MailLifetime = TimeSpan.FromDays(7);

        public GameInHand Create(Account account) => Seat(AccountInHand.Stored(account), world);

        /// <summary>
        /// Mails every player of this world, as an operator's mail to everyone is sent, and waits until it is. Each
        /// reward is written as the operator writes it: a currency and a count, such as Diamond:100.
        /// </summary>
        public void MailEveryone(string title, string text, params string[] rewards) =>
            world
                .RunAsync(async shared =>
                {
                    IItem[] items = [.. rewards.Select(Currency)];
                    var now = shared.Options.UtcNow;
                    await shared.Post.Send(
                        new Mail(ChannelType.All, "", true, title, text, [.. items], now, MailLifetime)
                    );
                    return true;
                })
                .GetAwaiter()
                .GetResult();

        static IItem Currency(string reward)
        {
            var (name, count) = (reward.Split(':')[0], long.Parse(reward.Split(':')[1], CultureInfo.InvariantCulture));
            return DataBase.DeserializeFromJson<IItem>(new JObject { ["$type"] = name, ["Count"] = count }.ToString());
        }

        public void Dispose() => End(Timeout.InfiniteTimeSpan);

        /// <summary>
        /// Ends the world and deletes its folder, so no snapshot is written of the games it holds. A world that does
        /// not end within the wait is left to the process's end, with its folder.
        /// </summary>
        internal void End(TimeSpan wait)
        {
            // The players seated here are looked for nowhere else, and the world's services go with it.
            lock (Worlds)
            {
                foreach (var gameId in Seated.Where(seat => seat.Value == world).Select(seat => seat.Key).ToList())
                {
                    Seated.Remove(gameId);
                    Guests.Remove(gameId);
                }
            }
            var folder = world.Options.DataFolder;
            try
            {
                world.DiscardAsync().AsTask().WaitAsync(wait).GetAwaiter().GetResult();
            }
            catch (TimeoutException)
            {
                return;
            }
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The account of a player seated in a world of this process.</summary>
    public static GuestCredentials GuestOf(string gameId)
    {
        lock (Worlds)
            return Guests[gameId];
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
            if (Worlds.TryGetValue(isTestZone, out var world))
                return world;
            Worlds[isTestZone] = world = Start(isTestZone, data);
            var apart = new Apart(world);
            AppDomain.CurrentDomain.ProcessExit += (_, _) => apart.End(ExitWait);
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
        return WorldInProcess.StartAsync(options, data).GetAwaiter().GetResult();
    }
}
