using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Server.Players;

/// <summary>A prepared document, and the cycle that every change to it goes through: number, run, store, answer.</summary>
internal sealed class LiveGame
{
    private const string LoadMethod = "LoadGame";
    private const int DefaultNickNameLength = 10;

    private static readonly RankType[] DailyRewards =
    [
        RankType.Arena,
        RankType.WorldBoss,
        RankType.Torment,
        RankType.ChaosOfTower,
    ];

    private readonly SharedWorld shared;

    private LiveGame(Game game, Profile profile, SharedWorld shared)
    {
        this.shared = shared;
        Game = game;
        World = new PlayerWorld(game, shared);
        game.PrepareRemote(
            new User(shared.Options.ServerName, profile.GameId, profile.NickName, profile.ProfileIcon),
            World,
            isOnlinePlay: true
        );
        SkipEmptyRankRewards();

        // Preparing has changed the document, so a client that holds an older copy must find its id out of step.
        game.PreparePayloads(LoadMethod);
    }

    public Game Game { get; }

    public PlayerWorld World { get; }

    public static void Create(string userId, string language, SharedWorld shared)
    {
        var game = Game.CreateGame();
        game.Settings.ChatGroup = CoreLanguage.SupportLanguageCodes.FirstOrDefault(code => code == language);
        var profile = new Profile
        {
            GameId = ShortGuid.NewGuid(),
            NickName = DataBase.DefaultNickNamePrefix + Guid.NewGuid().ToString("N")[..DefaultNickNameLength],
            ProfileIcon = game.ProfileIconCodes[0],
        };
        shared.Games.Create(userId, profile, Blob.Pack(game));
        shared.Post.Send(WelcomeMail.For(profile.GameId, shared.Options.UtcNow));
    }

    public static LiveGame Load(string userId, SharedWorld shared)
    {
        var profile =
            shared.Games.FindByAccount(userId) ?? throw new InvalidOperationException("The account has no game.");
        return new LiveGame(Blob.Unpack<Game>(shared.Games.ReadDocument(profile.GameId)), profile, shared);
    }

    /// <summary>Runs an operation as the next bundle and stores the result before it is answered.</summary>
    public PayloadBundle Apply(string method, Action<Game> operation)
    {
        Game.PreparePayloads(method);
        operation(Game);
        var answer = new WrittenBundle(Game.LastPayloadBundle);
        Save();
        return answer;
    }

    /// <summary>Takes over the server's board when it has changed since the last operation.</summary>
    public void FollowBoard()
    {
        var board = World.GetServerBoard();
        if (board != Game.ServerBoard)
        {
            Game.UpdateServerBoard(board);
            SkipEmptyRankRewards();
        }
    }

    /// <summary>Stores the document together with what its operation did to the world, and returns it as stored.</summary>
    public byte[] Save()
    {
        var document = Blob.Pack(Game);
        Store(document);
        return document;
    }

    /// <summary>Stores what a question did to the world, such as a line of chat; the document is not written.</summary>
    public void SaveWorld()
    {
        if (World.HasPending)
        {
            Store(document: null);
        }
    }

    /// <summary>The channels that reach this player, for pushes and for mail.</summary>
    public string[] GetChannels() =>
        [
            Channels.Everyone,
            Channels.OfServer(Game.User.Server),
            Channels.OfPlayer(Game.User.GameId),
            Channels.OfChat(Game),
        ];

    private void Store(byte[]? document)
    {
        shared.Store.Transact(() =>
        {
            if (document is not null)
            {
                shared.Games.WriteDocument(Game.User.GameId, document);
            }

            World.WritePending();
        });

        // Others hear of a change only once it is on the disk.
        if (World.HasTellings)
        {
            shared.Store.CommitNow();
        }

        World.TellStored();
    }

    /// <summary>A ranking that the player took no part in has nothing to claim, and should not look as if it had.</summary>
    private void SkipEmptyRankRewards()
    {
        foreach (var type in DailyRewards.Where(type => World.GetPreviousRewardRankBase(type) is null))
        {
            Game.GetRankReward(type);
        }
    }
}
