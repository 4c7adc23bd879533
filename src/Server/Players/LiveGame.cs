using System.Runtime.CompilerServices;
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

    /// <summary>
    /// How many bundles, or how many of their bytes, may follow a snapshot before the next one: a load replays them
    /// all, and a snapshot costs as much to write as a few hundred bundles.
    /// </summary>
    private const int SnapshotBundles = 200;

    private const int SnapshotBytes = 512 * 1024;

    private static readonly RankType[] DailyRewards =
    [
        RankType.Arena,
        RankType.WorldBoss,
        RankType.Torment,
        RankType.ChaosOfTower,
    ];

    private readonly SharedWorld shared;

    /// <summary>
    /// Since the last snapshot; null when the document has changed in ways that no bundle tells, as preparing it
    /// for play does, so that the next store must be a whole snapshot.
    /// </summary>
    private (int Count, long Bytes)? bundlesSinceSnapshot;

    private readonly UntoldFields untold = new();

    /// <summary>When the server verifies its log: the document as a load would rebuild it from what was stored.</summary>
    private Game? replayed;

    private LiveGame(Game game, Profile profile, SharedWorld shared, StrongBox<Task> told)
    {
        this.shared = shared;
        toldBefore = told;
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
        // The login that creates the game answers once both are stored: the mail's commit is the one that the login's
        // answer takes and waits for, so the task handed back here need not be.
        _ = shared.Post.Send(WelcomeMail.For(profile.GameId, shared.Options.UtcNow));
    }

    /// <param name="told">
    /// The last telling of the player's earlier games, which this one's tellings wait for; a game loaded anew must
    /// not tell of its changes before the one it replaces has told of its own.
    /// </param>
    public static LiveGame Load(string userId, SharedWorld shared, StrongBox<Task>? told = null)
    {
        var profile = FindProfile(userId, shared);
        var (stored, game) = shared.Games.Ahead.Load(profile.GameId);
        return new LiveGame(game, profile, shared, told ?? new(Task.CompletedTask)) { loadedFrom = stored };
    }

    /// <summary>
    /// Prepares a copy of the game read ahead for play and writes it as its document, as its load and the document
    /// after it will, so that they find their code compiled and their pages read; the game kept is left as it was.
    /// </summary>
    public static void Rehearse(string userId, SharedWorld shared)
    {
        var profile = FindProfile(userId, shared);
        shared.Games.Ahead.Rehearse(
            profile.GameId,
            copy => Blob.Pack(new LiveGame(copy, profile, shared, new(Task.CompletedTask)).Game)
        );
    }

    private static Profile FindProfile(string userId, SharedWorld shared) =>
        shared.Games.FindByAccount(userId) ?? throw new InvalidOperationException("The account has no game.");

    /// <summary>
    /// The stored rows that this game was prepared from, while nothing has been run on it since; the document is then
    /// the one that reading and preparing those rows again would give.
    /// </summary>
    private StoredDocument? loadedFrom;

    /// <summary>
    /// Stores and returns the document as a fresh load of the stored game would give it, made from this game when it
    /// is that game still: nothing was run on it since it was loaded, the same rows are stored, and the server's board
    /// is the one it was prepared on. Null otherwise, when the game must be loaded afresh.
    /// </summary>
    public byte[]? SaveAsLoaded()
    {
        var wasLoadedFrom = loadedFrom;
        loadedFrom = null;
        return
            wasLoadedFrom is not null
            && World.GetServerBoard() == Game.ServerBoard
            && shared.Games.Read(Game.User.GameId).IsSameAs(wasLoadedFrom)
            ? Save()
            : null;
    }

    /// <summary>
    /// Runs an operation as the next bundle and stores it before it is answered: the bundle alone, after the last
    /// snapshot, or a new snapshot when enough bundles have gathered since.
    /// </summary>
    public PayloadBundle Apply(string method, Action<Game> operation)
    {
        loadedFrom = null;
        Game.PreparePayloads(method);
        untold.Begin(Game);
        operation(Game);
        var answer = new WrittenBundle(Game.LastPayloadBundle);
        if (bundlesSinceSnapshot is { } since && since.Count < SnapshotBundles && since.Bytes < SnapshotBytes)
        {
            var (stored, record) = (answer.Zip(), untold.Take(Game));
            StoreBundle(answer.BundleId, stored, record);
            bundlesSinceSnapshot = (since.Count + 1, since.Bytes + stored.Length + (record?.Length ?? 0));
            VerifyReplay(stored, record);
            KeepAnswer(answer.BundleId, stored);
        }
        else
        {
            Save();
            KeepAnswer(answer.BundleId, answer.Zip());
        }

        // The answer holds the bundle as written; the live one would otherwise keep every change and its path until
        // the player's next operation.
        Game.LastPayloadBundle.Release();
        // Written and stored, the rooms of a stage that the operation left can be emptied: the next young collection
        // would otherwise keep whatever play hung on them, since it takes every old object written to as a root.
        Game.Dungeon.LetGoOfLeftRooms();
        // Likewise the rooms' random sequences, built again from their seeds at their next cast.
        Game.Dungeon.RestDice();
        return answer;
    }

    /// <summary>
    /// A copy of the last operation's bundle as it was stored, zipped, in the first <see cref="lastAnswerLength"/>
    /// bytes; empty until an operation has run on this game. The game lives long and every operation answers: the
    /// bytes are copied into the array it holds rather than a new array hung on it, which every young collection
    /// would have to find and keep.
    /// </summary>
    private byte[] lastAnswer = [];

    private int lastAnswerLength;

    private long lastAnswerId;

    /// <summary>The least room kept for the last answer; most answers zip to a few hundred bytes.</summary>
    private const int LastAnswerRoom = 1024;

    /// <summary>
    /// The room kept is given back only once this many answers in a row have fitted in a quarter of it, so that one
    /// large answer is not held for good while answers that swing between large and small, as a stage's end and the
    /// steps after it do, keep finding room in the same array.
    /// </summary>
    private const int LastAnswerShrinkAfter = 64;

    private const int LastAnswerShrink = 4;

    /// <summary>How many answers in a row have fitted in a quarter of the room kept.</summary>
    private int smallAnswers;

    private void KeepAnswer(long bundleId, byte[] stored)
    {
        if (stored.Length > lastAnswer.Length)
        {
            // Grown by doubling, so that a player whose answers grow makes a new array a few times and not each time.
            lastAnswer = new byte[Math.Max(LastAnswerRoom, Math.Max(stored.Length, lastAnswer.Length * 2))];
            smallAnswers = 0;
        }
        else if (stored.Length * LastAnswerShrink > lastAnswer.Length || lastAnswer.Length <= LastAnswerRoom)
        {
            smallAnswers = 0;
        }
        else if (++smallAnswers >= LastAnswerShrinkAfter)
        {
            lastAnswer = new byte[Math.Max(LastAnswerRoom, stored.Length * 2)];
            smallAnswers = 0;
        }

        stored.CopyTo(lastAnswer, 0);
        (lastAnswerLength, lastAnswerId) = (stored.Length, bundleId);
    }

    /// <summary>The last bundle as it was answered, for a player who may have missed it.</summary>
    public PayloadBundle LastAnswer() =>
        lastAnswerLength > 0
            ? WrittenBundle.FromZip(lastAnswer[..lastAnswerLength], lastAnswerId)
            : new WrittenBundle(Game.LastPayloadBundle);

    /// <summary>Replays what was just stored over the rebuilt copy, and fails when the copy parts from the live document.</summary>
    private void VerifyReplay(byte[] stored, byte[]? record)
    {
        if (replayed is null)
        {
            return;
        }

        StoredDocument.Apply(replayed, stored, record);
        var parted = DocumentDifference.First(replayed, Game);
        if (parted is not null)
        {
            replayed = null;
            throw new InvalidOperationException(
                $"The stored log of {Game.User.GameId} parts from the live document at {parted} after {Game.LastPayloadBundle.Method}."
            );
        }
    }

    /// <summary>Writes a snapshot when bundles follow the last one, so that the next load has nothing to replay.</summary>
    public void SaveIfBehind()
    {
        if (bundlesSinceSnapshot is not { Count: 0 })
        {
            Save();
        }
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
        loadedFrom = null;
        var document = Blob.Pack(Game);
        Store(() => shared.Games.WriteDocument(Game.User.GameId, document));
        bundlesSinceSnapshot = (0, 0);
        untold.Clear(Game);
        replayed = shared.Options.VerifiesStoredLog ? Blob.Unpack<Game>(document) : null;
        return document;
    }

    /// <summary>Stores what a question did to the world, such as a line of chat; the document is not written.</summary>
    public void SaveWorld()
    {
        if (World.HasPending)
        {
            Store(write: null);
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

    /// <summary>
    /// An operation that wrote nothing else to the world hands its bundle to the store's writer and does not wait for
    /// its turn at the store; its answer still waits for the commit.
    /// </summary>
    private void StoreBundle(long bundleId, byte[] stored, byte[]? record)
    {
        if (World.HasPending)
        {
            Store(() => shared.Games.AppendBundle(Game.User.GameId, bundleId, stored, record));
            return;
        }

        shared.Games.AppendBundle(Game.User.GameId, bundleId, stored, record);
        Tell();
    }

    private void Store(Action? write)
    {
        var pending = World.TakePending();
        try
        {
            shared.Store.Transact(() =>
            {
                write?.Invoke();
                pending();
            });
        }
        catch
        {
            IsAheadOfStore = true;
            throw;
        }

        Tell();
    }

    /// <summary>
    /// Whether an operation changed the document and then failed to be stored: the store took all of it back, so the
    /// document must be dropped for the stored one, even where its caller answers the failure as a refusal.
    /// </summary>
    public bool IsAheadOfStore { get; private set; }

    /// <summary>
    /// Has what is left to tell follow the commit of what the work wrote so far, as for work that stores no bundle:
    /// a guild change in a transaction of its own, a mail.
    /// </summary>
    public void TellOnceStored() => Tell();

    private void Tell()
    {
        // Others hear of a change only once it is on the disk: their tellings follow the commit that the answer waits
        // for, so that no thread is held while the disk syncs. The answer does not wait for them; they run in the
        // order of the player's operations instead, each after the one before, so that nobody hears an older state
        // of something after a newer one from the same player.
        if (World.HasTellings)
        {
            var tellings = World.TakeTellings();
            var commit = shared.Store.TakeCommit();
            var told = Task.WhenAll(commit, toldBefore.Value!)
                .ContinueWith(
                    _ =>
                    {
                        // What was not stored is told to nobody; the answer reports that failure.
                        if (commit.IsCompletedSuccessfully)
                        {
                            tellings();
                        }
                    },
                    // On the pool, not where the commit completes: a telling may read, and wait for the store's turn.
                    TaskScheduler.Default
                );
            toldBefore.Value = told.ContinueWith(static _ => { }, TaskContinuationOptions.ExecuteSynchronously);
            // The commit was taken here for the tellings to follow, so the answer must wait for it through this.
            Telling = Telling is var (stored, earlier)
                ? (Task.WhenAll(stored, commit), Task.WhenAll(earlier, told))
                : (commit, told);
        }
    }

    /// <summary>The player's last telling handed over, done or failed; the next one waits for it.</summary>
    private readonly StrongBox<Task> toldBefore;

    /// <summary>
    /// The commits of the work under way that its tellings follow, and those tellings; taken by whoever answers it,
    /// which waits for the commits and not for the tellings.
    /// </summary>
    public (Task Stored, Task Told)? Telling { get; private set; }

    public (Task Stored, Task Told)? TakeTelling()
    {
        var telling = Telling;
        Telling = null;
        return telling;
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
