using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.SignalR;
using Vantrel.Model.Data;
using Vantrel.Network;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Server.Players;

/// <summary>An account in memory: its queue, the connection that is logged in, and its live document.</summary>
internal sealed class Player(string userId, SharedWorld world, ModelScope scope, ILogger log)
{
    private const int DeletionUnderWay = 900;
    private const int UnderRepair = 1000;

    private static readonly TimeSpan ExpectedRepairTime = TimeSpan.FromDays(1);

    private readonly SerialQueue queue = new(QueueRank.Player, userId);

    private HubCallerContext? owner;
    private LiveGame? live;

    public string UserId => userId;

    /// <summary>Makes a connection the account's only one, after creating a game when that is asked for and there is none.</summary>
    public Task<Login> LogIn(HubCallerContext connection, string? newGameLanguage) =>
        Enqueue(() =>
        {
            if (world.Accounts.GetDeletionEnd(userId) is { } end)
            {
                return Restricted(end, DeletionUnderWay);
            }

            if (world.Games.FindByAccount(userId) is null)
            {
                if (newGameLanguage is null)
                {
                    return new Login(HubStatusCode.NotFound, "The account has no game.");
                }

                LiveGame.Create(userId, newGameLanguage, world);
            }

            return TryLoad()
                ? TakeOver(connection)
                : Restricted(world.Options.UtcNow + ExpectedRepairTime, UnderRepair);
        });

    /// <summary>
    /// Runs work on the document in its turn, provided that the caller is still the one logged in. Work
    /// that touches a guild or a war names it, and waits for that queue's turn as well.
    /// </summary>
    public Task<T> Run<T>(
        HubCallerContext caller,
        Func<LiveGame, T> work,
        string? guildId = null,
        string? warId = null
    ) => Enqueue(() => work(Owned(caller)), guildId, warId);

    /// <summary>
    /// Runs work on the document in its turn and in the turn of the player's own guild, which is looked up inside
    /// the player's turn so that no other operation of the player comes between the two.
    /// </summary>
    public Task<T> RunInOwnGuild<T>(HubCallerContext caller, Func<LiveGame, T> work) =>
        RunInTurnOfOwn(world.Queues.RunInGuildOf, world.Guilds.GuildIdOf, caller, work);

    /// <summary>
    /// The same, with the player's guild named by <paramref name="guildOf"/> from the game's id, for work that reads
    /// more of the member's row than the guild and needs it read only once.
    /// </summary>
    public Task<T> RunInOwnGuild<T>(HubCallerContext caller, Func<string, string?> guildOf, Func<LiveGame, T> work) =>
        RunInTurnOfOwn(world.Queues.RunInGuildOf, guildOf, caller, work);

    /// <summary>
    /// Runs work on the document in its turn and in the turn of the war of the player's guild, looked up inside the
    /// player's turn as <see cref="RunInOwnGuild{T}"/> looks up the guild.
    /// </summary>
    public Task<T> RunInOwnWar<T>(HubCallerContext caller, Func<LiveGame, T> work) =>
        RunInTurnOfOwn(world.Queues.RunInWarOf, world.Wars.WarKeyOf, caller, work);

    /// <summary>Runs work in the player's turn and then in the turn of what <paramref name="keyOf"/> names for its game.</summary>
    private Task<T> RunInTurnOfOwn<T>(
        Func<SerialQueue, Func<string?>, Func<T>, Task<T>> runIn,
        Func<string, string?> keyOf,
        HubCallerContext caller,
        Func<LiveGame, T> work
    ) =>
        Stored(writes =>
            runIn(
                queue,
                () => writes.Guard(() => keyOf(Owned(caller).Game.User.GameId)),
                () => writes.Guard(() => work(Owned(caller)))
            )
        );

    /// <summary>The document as stored, read and prepared afresh, which restarts the room in play.</summary>
    public Task<byte[]> Reload(HubCallerContext caller) =>
        Enqueue(() => caller == owner ? (live = Load()).Save() : throw NotLoggedIn());

    /// <summary>Runs work that removes or replaces the stored game. When it says it did, the account must log in again.</summary>
    public Task<bool> RunFinal(HubCallerContext caller, Func<LiveGame, bool> work) =>
        RunInOwnGuild(
            caller,
            game =>
            {
                var isGone = work(game);
                (owner, live) = isGone ? (null, null) : (owner, live);
                return isGone;
            }
        );

    /// <summary>
    /// Writes a snapshot of the live document when bundles have gathered since the last one, as the player leaves
    /// memory or the server stops, so that the next load has little to replay.
    /// </summary>
    public Task Settle() =>
        Enqueue(() =>
        {
            live?.SaveIfBehind();
            return true;
        });

    /// <summary>Reads the live document in its turn, as it stands between operations; null when none is loaded.</summary>
    internal Task<T> Inspect<T>(Func<Game?, T> read) => Enqueue(() => read(live?.Game));

    private static Login Restricted(DateTime end, int reason) =>
        new(HubStatusCode.BannedUser, end.ToString("O", CultureInfo.InvariantCulture), reason);

    private static HubException Failure(HubStatusCode status, string message) =>
        new(new HubError(status, message, 0).SerializeToBody());

    private HubException NotLoggedIn() =>
        owner is null
            ? Failure(HubStatusCode.Unauthorized, "Not logged in.")
            : Failure(HubStatusCode.ConnectionConflict, "The account is logged in elsewhere.");

    private Login TakeOver(HubCallerContext connection)
    {
        var ousted = owner == connection ? null : owner;
        owner = connection;
        return new Login(HubStatusCode.OK) { Ousted = ousted, Channels = live!.GetChannels() };
    }

    private bool TryLoad()
    {
        try
        {
            live ??= Load();
            return true;
        }
        catch (Exception exception)
        {
            log.LogError(exception, "The stored game of account {UserId} cannot be read. It is left as it is.", userId);
            return false;
        }
    }

    private LiveGame Owned(HubCallerContext caller) => caller == owner ? live ??= Load() : throw NotLoggedIn();

    /// <summary>The document as stored, whose tellings follow those of the games it replaces.</summary>
    private LiveGame Load() => LiveGame.Load(userId, world, lastTold);

    /// <summary>The player's last telling, over every game loaded for the account.</summary>
    private readonly StrongBox<Task> lastTold = new(Task.CompletedTask);

    private Task<T> Enqueue<T>(Func<T> work, string? guildId = null, string? warId = null) =>
        Stored(writes => world.Queues.Run(queue, guildId, warId, () => writes.Guard(work)));

    /// <summary>
    /// Runs queued work, each piece through the guard it is given, and answers only once all that the work wrote is
    /// on the disk. When that fails the live document is ahead of the stored one, so it is dropped as after a fault.
    /// </summary>
    private async Task<T> Stored<T>(Func<Writes, Task<T>> run)
    {
        // A call that goes on from an earlier answer's commit must not run its work where commits complete, and hold
        // up every other answer behind it.
        if (LogSync.IsCompletingThread)
        {
            await Task.Yield();
        }

        var writes = new Writes(this, world.Store);
        try
        {
            return await run(writes);
        }
        finally
        {
            var answered = System.Diagnostics.Stopwatch.GetTimestamp();
            await Committed(writes.Commits);
            CycleTimes.Add(CycleTimes.Step.Commit, answered);
            foreach (var regroup in writes.Regroupings)
            {
                await regroup();
            }
        }
    }

    private async Task Committed(List<Task> commits)
    {
        try
        {
            var all = new CommitsDone(commits);
            await all.Task;
            if (CycleTimes.IsLogged && all.DoneAt != 0)
            {
                CycleTimes.Add(CycleTimes.Step.Resumed, all.DoneAt);
            }
        }
        catch (Exception exception)
        {
            log.LogError(exception, "An operation of account {UserId} could not be stored.", userId);
            await world.Queues.Run(queue, null, null, () => live = null);
            throw Failure(HubStatusCode.InternalServerError, "The operation could not be stored.");
        }
    }

    /// <summary>A change that was stored and answered, but whose telling failed: others learn of it at their next read.</summary>
    private void ReportTelling(Task telling) =>
        log.LogError(telling.Exception, "Others could not be told of a stored change of account {UserId}.", userId);

    /// <summary>
    /// Work that fails may have half changed the live document, so that is dropped and the stored one stands; so is a
    /// document whose operation the store refused, which the work answered itself.
    /// </summary>
    private T Guard<T>(Func<T> work)
    {
        try
        {
            var result = scope.Run(work);
            if (live is { IsAheadOfStore: true })
            {
                live = null;
            }

            return result;
        }
        catch (Exception exception) when (exception is not HubException)
        {
            live = null;
            log.LogError(exception, "An operation of account {UserId} failed and was not stored.", userId);
            throw Failure(HubStatusCode.InternalServerError, "The operation failed.");
        }
    }

    /// <summary>The commits that the pieces of one operation wait for.</summary>
    private sealed class Writes(Player player, IStorage store)
    {
        public List<Task> Commits { get; } = new(1);

        /// <summary>The changes of push groups that the answer waits for, made once the commits are done.</summary>
        public List<Func<Task>> Regroupings { get; } = [];

        private readonly long asked = System.Diagnostics.Stopwatch.GetTimestamp();

        public TResult Guard<TResult>(Func<TResult> work)
        {
            CycleTimes.Add(CycleTimes.Step.Queued, asked);
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            var onProcessor = CycleTimes.ThreadProcessorTicks();
            // The work may drop the live game or load it anew; what it stored is told all the same.
            var before = player.live;
            var earlier = Commits.Count;
            // Reads of what is committed must not miss what earlier turns of these queues, or this operation's
            // earlier pieces, wrote or read of others' uncommitted work.
            using var following = Storage.Store.Follow([.. SerialQueue.UncommittedBefore(), .. Commits]);
            try
            {
                return player.Guard(work);
            }
            finally
            {
                CycleTimes.Add(CycleTimes.Step.Work, started);
                CycleTimes.AddOnProcessor(CycleTimes.Step.WorkOnProcessor, onProcessor);
                LiveGame?[] games = [before, before == player.live ? null : player.live];
                // What the work has others told without storing a bundle follows its commit, in the same order.
                foreach (var game in games)
                {
                    game?.TellOnceStored();
                }

                Commits.Add(store.TakeCommit());
                foreach (var game in games)
                {
                    Regroupings.AddRange(game?.World.TakeRegroupings() ?? []);
                    if (game?.TakeTelling() is var (stored, told))
                    {
                        Commits.Add(stored);
                        // The answer does not wait for what others are told; a telling that fails is logged here.
                        told.ContinueWith(player.ReportTelling, TaskContinuationOptions.OnlyOnFaulted);
                    }
                }

                SerialQueue.NoteCommits(Commits.Skip(earlier));
            }
        }
    }
}
