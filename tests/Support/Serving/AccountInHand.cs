using Vantrel.Common;
using Vantrel.Connection;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Network.Hubs;
using Vantrel.Server;
using Vantrel.Server.Requests;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tests.Support.Serving;

/// <summary>
/// Brings a new player's document into the state of an <see cref="Account"/> by the model alone, through the
/// server's own operations and on the static data of a server of its zone, and hands it over as a client would
/// receive it: a game in hand, for a screen that needs no answer from a server. It takes the steps
/// that <see cref="AccountBuilder"/> takes over a server.
/// </summary>
public sealed class AccountInHand : AccountSteps
{
    const string LoadMethod = "LoadGame";

    /// <summary>The language of the bare player that makes an account on a server.</summary>
    const string NewGameLanguage = "en";

    static readonly RankType[] DailyRewards =
    [
        RankType.Arena,
        RankType.WorldBoss,
        RankType.Torment,
        RankType.ChaosOfTower,
    ];

    static readonly Lazy<StaticData> TestZoneData = new(() => DataOf(isTestZone: true));
    static readonly Lazy<StaticData> LiveZoneData = new(() => DataOf(isTestZone: false));
    static readonly Dictionary<string, DataBase> ClientCopies = [];

    /// <summary>The profile that the server keeps beside the document, and gives it at each load.</summary>
    readonly (string Server, string GameId, string NickName, string ProfileIcon) profile;
    Game game;

    AccountInHand(Game created, bool isTestZone)
    {
        profile = (
            new ServerOptions { DataFolder = "", IsTestZone = isTestZone }.ServerName,
            ShortGuid.NewGuid().ToString(),
            NewNickName(),
            created.ProfileIconCodes[0]
        );
        game = Load(created);
    }

    protected override Game Game => game;

    /// <summary>
    /// The document in the account's state, read as the client reads the one that a server sends, on the copy of the
    /// static data that such a server sends, with the welcome gift that waits in every new player's mail box.
    /// </summary>
    public static GameInHand Create(Account account)
    {
        var data = (account.IsTestZone ? TestZoneData : LiveZoneData).Value;
        byte[] document;
        using (DataBase.Use(data.Content))
        using (PayloadEventPublisherSettings.Isolate())
            document = Make(account);

        var clientData = ClientCopy(data);
        using (DataBase.Use(clientData))
        {
            var game = CoreZip.Unzip<Game>(document);
            var welcome = WelcomeMail.For(game.User.GameId, Clock.UtcNow);
            return new GameInHand(game, clientData) { MailBox = new MailBox([welcome]) };
        }
    }

    /// <summary>
    /// The server lets no request in before its data knows its version: a document made before would carry none, and
    /// be taken for an old one at its next load.
    /// </summary>
    static StaticData DataOf(bool isTestZone)
    {
        var data = new StaticData(new ServerOptions { DataFolder = "", IsTestZone = isTestZone });
        data.Versioned.GetAwaiter().GetResult();
        return data;
    }

    static byte[] Make(Account account)
    {
        var builder = Arranged(account);
        // The login that follows loads the stored game anew, and sends what it stores.
        return Blob.Pack(builder.Load(Reread(builder.game)));
    }

    static AccountInHand Arranged(Account account)
    {
        var created = Game.CreateGame();
        created.Settings.ChatGroup = NewGameLanguage;
        var builder = new AccountInHand(created, account.IsTestZone);
        // Every step is taken before its task is handed back.
        builder.Arrange(account).GetAwaiter().GetResult();
        return builder;
    }

    /// <summary>
    /// The document in the account's state as a server stores it, with the profile kept beside it, made on the static
    /// data of a server of its zone; and the client's copy of that data.
    /// </summary>
    internal static (byte[] Document, Profile Profile, StaticData Data, DataBase ClientData) Stored(Account account)
    {
        var data = DataOfZone(account.IsTestZone);
        using (DataBase.Use(data.Content))
        using (PayloadEventPublisherSettings.Isolate())
        {
            var builder = Arranged(account);
            var (_, gameId, nickName, profileIcon) = builder.profile;
            var profile = new Profile
            {
                GameId = gameId,
                NickName = nickName,
                ProfileIcon = profileIcon,
            };
            return (Blob.Pack(Reread(builder.game)), profile, data, ClientCopy(data));
        }
    }

    /// <summary>The static data of a server of the zone, on which its documents are made.</summary>
    internal static StaticData DataOfZone(bool isTestZone) => (isTestZone ? TestZoneData : LiveZoneData).Value;

    /// <summary>Read once for each version, as a client that has it already does not fetch it again.</summary>
    static DataBase ClientCopy(StaticData data)
    {
        lock (ClientCopies)
        {
            if (!ClientCopies.TryGetValue(data.Version, out var copy))
                ClientCopies[data.Version] = copy = CoreZip.Unzip<DataBase>(data.Document);
            return copy;
        }
    }

    protected override Task PrepareDungeon(int difficulty) =>
        Run(nameof(IRoomHub.PrepareDungeon), game => game.ChooseDifficulty(difficulty, ""));

    protected override Task OpenDungeon() => Run(nameof(IRoomHub.OpenDungeon), game => game.OpenDungeon());

    protected override Task DecideAuto(Room room) =>
        Run(
            nameof(IRoomHub.DecideInRoom),
            game => game.Decide(room.Key, room.GetCurrentDecision()!.Id, IDecision.AutoIndex)
        );

    protected override Task LeaveRoom(string roomKey) =>
        Run(nameof(IRoomHub.LeaveRoom), game => game.Leave(roomKey, -1));

    /// <summary>One operation, numbered as the server numbers it.</summary>
    Task Run(string method, Action<Game> operation)
    {
        game.PreparePayloads(method);
        operation(game);
        game.LastPayloadBundle.Release();
        return Task.CompletedTask;
    }

    /// <summary>
    /// A change to the stored document, which the server sees once it loads the game again. It is made on the game's
    /// own data, as a change to a server's stored game is, whatever the zone's data holds beside it.
    /// </summary>
    protected override Task Edit(Action<Game> change)
    {
        var stored = Reread(game);
        using (DataBase.Use(GameData.Install()))
            change(stored);
        game = Load(Reread(stored));
        return Task.CompletedTask;
    }

    /// <summary>The document as the store gives it back.</summary>
    static Game Reread(Game game) => Blob.Unpack<Game>(Blob.Pack(game));

    /// <summary>Readies a stored document for play as the server does when it loads one.</summary>
    Game Load(Game stored)
    {
        var world = new SparringWorld(stored);
        var (server, gameId, nickName, profileIcon) = profile;
        stored.PrepareRemote(new User(server, gameId, nickName, profileIcon), world, isOnlinePlay: true);
        foreach (var type in DailyRewards.Where(type => world.GetPreviousRewardRankBase(type) is null))
            stored.GetRankReward(type);
        stored.PreparePayloads(LoadMethod);
        return stored;
    }
}
