using Vantrel.Common;
using Vantrel.Connection;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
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
/// receive it: a game in hand, for a screen that needs no answer from a server. It follows
/// <see cref="AccountBuilder"/> step for step, so that both make the same player.
/// </summary>
public sealed class AccountInHand
{
    const int MostStepsInRoom = 32;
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
            "Hero" + Guid.NewGuid().ToString("N")[..6],
            created.ProfileIconCodes[0]
        );
        game = Load(created);
    }

    Dungeon Dungeon => game.Dungeon;

    /// <summary>
    /// The document in the account's state, read as the client reads the one that a server sends, on the copy of the
    /// static data that such a server sends.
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
            return new GameInHand(CoreZip.Unzip<Game>(document), clientData);
    }

    static StaticData DataOf(bool isTestZone) => new(new ServerOptions { DataFolder = "", IsTestZone = isTestZone });

    static byte[] Make(Account account)
    {
        var created = Game.CreateGame();
        created.Settings.ChatGroup = NewGameLanguage;
        var builder = new AccountInHand(created, account.IsTestZone);
        builder.Arrange(account);
        // The login that follows loads the stored game anew, and sends what it stores.
        return Blob.Pack(builder.Load(Reread(builder.game)));
    }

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

    static void SkipTutorials(Game game)
    {
        foreach (var code in Enum.GetValues<TutorialCode>())
            game.Statistics.Tutorials[code] = Clock.UtcNow;
    }

    void Arrange(Account account)
    {
        Edit(game =>
        {
            if (!account.HasTutorials)
                SkipTutorials(game);
            if (account.IsRich)
                Riches.GrantLasting(game);
        });

        if (account.Floor > 0)
            OpenRun(account);
        if (account.Edit is not null)
            Edit(account.Edit);
        if (account.Room is { } room)
            Enter(room);
    }

    void OpenRun(Account account)
    {
        Run(nameof(IRoomHub.PrepareDungeon), game => game.ChooseDifficulty(account.Difficulty, ""));
        if (game.IsInvalidEquipDeckCount())
            Edit(Riches.FillEquipDeck);
        Run(nameof(IRoomHub.OpenDungeon), game => game.OpenDungeon());
        if (Dungeon.State != DungeonState.Open)
            throw new DriverException("The run did not open.");
        if (account is { Floor: 1, Room: null })
            return;

        if (account.IsRich)
            Edit(Riches.Recruit);
        for (var step = 0; step < MostStepsInRoom && Dungeon.GetCurrentRoom()!.State == RoomState.Open; step++)
        {
            var room = Dungeon.GetCurrentActivatedRoom();
            Run(
                nameof(IRoomHub.DecideInRoom),
                game => game.Decide(room.Key, room.GetCurrentDecision()!.Id, Model.Decisions.IDecision.AutoIndex)
            );
        }
        Edit(game =>
        {
            if (account.Floor > 1)
                game.Dungeon.BuildStage(account.Floor);
            if (account.IsRich)
                Riches.GrantForRun(game);
        });
    }

    void Enter(RoomHiddenType type)
    {
        Edit(game =>
        {
            var current = game.Dungeon.GetCurrentRoom()!;
            current.Clear();
            foreach (var next in game.Dungeon.GetNextLinkRooms(current))
                next.HiddenType = type;
        });
        Run(nameof(IRoomHub.LeaveRoom), game => game.Leave(Dungeon.CurrentRoomKey, -1));
    }

    /// <summary>One operation, numbered as the server numbers it.</summary>
    void Run(string method, Action<Game> operation)
    {
        game.PreparePayloads(method);
        operation(game);
        game.LastPayloadBundle.Release();
    }

    /// <summary>A change to the stored document, which the server sees once it loads the game again.</summary>
    void Edit(Action<Game> change)
    {
        var stored = Reread(game);
        change(stored);
        game = Load(Reread(stored));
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
