using System.Diagnostics;
using Vantrel.Desktop.Serving;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Network.Hubs;
using Vantrel.Server;
using Vantrel.Server.Identity;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Support.Serving;

/// <summary>
/// Kills a server in a process of its own again and again, each time at a random moment while a few players play
/// as fast as the answers come, and checks after each kill that each stored document replays whole to at least the
/// last operation answered to its player, and that, where it stops at that operation, what the player holds and
/// where the run stands are what the player's own copy shows. With the power lost, each kill also drops every write
/// to the log made after the server's last sync, as a machine that loses its power would.
/// </summary>
public static class KillLoop
{
    /// <param name="Compared">How many stored games stopped at the last answered operation and were held against the player's copy.</param>
    /// <param name="Cuts">With power lost, how many of the kills left writes after the last sync, which were dropped.</param>
    /// <param name="DroppedBytes">With power lost, how much of the log was dropped in all.</param>
    public sealed record Outcome(
        int Kills,
        int AnsweredOperations,
        int Compared,
        TimeSpan Duration,
        int Cuts = 0,
        long DroppedBytes = 0
    );

    private static readonly TimeSpan FirstAnswerPatience = TimeSpan.FromSeconds(30);

    /// <param name="database">The PostgreSQL database the server keeps its games in, as <c>--database</c> takes it; null
    /// for the data folder's file.</param>
    /// <exception cref="InvalidOperationException">An answered operation was not stored, or nothing was answered.</exception>
    public static async Task<Outcome> RunAsync(
        string folder,
        int kills,
        int seed,
        int players = 3,
        Action<string>? progress = null,
        string url = "http://127.0.0.1:0",
        bool losesPower = false,
        string? database = null
    )
    {
        var (cuts, dropped) = (0, 0L);
        var address = database is null ? null : Vantrel.Server.Storage.DatabaseAddress.Parse(database);
        var random = new Random(seed);
        var guests = new GuestCredentials?[players];
        var gameIds = new string[players];
        var answered = new long[players];
        var copies = new string?[players];
        var operations = 0;
        var compared = 0;
        var watch = Stopwatch.StartNew();
        for (var kill = 0; kill < kills; kill++)
        {
            using (var doomed = Restart(kill))
            {
                var joined = await Task.WhenAll(guests.Select(guest => BarePlayer.JoinAsync(doomed.Address, guest)));
                try
                {
                    var before = Volatile.Read(ref operations);
                    var plays = joined.Select((player, index) => PlayAsync(player, index)).ToList();
                    // On a loaded machine the first answers may take longer than the kill's moment: each kill comes
                    // after play has begun, so that every one of them has answered operations to lose.
                    var patience = Stopwatch.StartNew();
                    while (
                        Volatile.Read(ref operations) == before
                        && patience.Elapsed < FirstAnswerPatience
                        && !plays.Any(play => play.IsCompleted)
                    )
                        await Task.Delay(10);
                    await Task.Delay(random.Next(200));
                    doomed.Kill();
                    foreach (var play in plays)
                    {
                        try
                        {
                            await play;
                        }
                        catch (Exception) when (doomed.HasExited) { }
                    }
                }
                finally
                {
                    foreach (var player in joined)
                        await player.DisposeAsync();
                }
            }

            if (losesPower && SyncedLog.CutToSynced(folder) is > 0 and var cut)
                (cuts, dropped) = (cuts + 1, dropped + cut);

            for (var index = 0; index < players; index++)
            {
                Game game;
                try
                {
                    game = StoredGame.Read(folder, gameIds[index], address);
                }
                catch (InvalidDataException broken)
                {
                    throw new InvalidOperationException(
                        $"Kill {kill + 1}: the stored game of player {index + 1} does not replay: {broken.Message}"
                    );
                }

                var stored = game.PayloadId;
                if (stored < answered[index])
                    throw new InvalidOperationException(
                        $"Kill {kill + 1}: bundle {answered[index]} was answered to player {index + 1}, {stored} is stored."
                    );
                if (stored == answered[index] && copies[index] is { } copy)
                {
                    compared++;
                    if (copy != Holdings(game))
                        throw new InvalidOperationException(
                            $"Kill {kill + 1}: the stored game of player {index + 1} parts from the player's copy at bundle {stored}."
                        );
                }
            }

            progress?.Invoke($"Kill {kill + 1}: {operations} operations answered so far, the last of each stored.");
        }

        return operations > kills
            ? new Outcome(kills, operations, compared, watch.Elapsed, cuts, dropped)
            : throw new InvalidOperationException($"Only {operations} operations were answered in {kills} kills.");

        // The mark beside the database must not refuse what a loss of power leaves: it claims only what was synced.
        LocalServer Restart(int kill)
        {
            try
            {
                return LocalServer.Start(folder, url: url, recordsSyncs: losesPower, database: database);
            }
            catch (ServerStartException refused) when (kill > 0)
            {
                throw new InvalidOperationException($"After kill {kill} the server did not start: {refused.Message}");
            }
        }

        async Task PlayAsync(BarePlayer player, int index)
        {
            (guests[index], gameIds[index], answered[index]) = (player.Guest, player.GameId, player.Game.PayloadId);
            copies[index] = Holdings(player.Game);
            var steps = new Random(seed + index);
            while (true)
            {
                var bundle = await (
                    steps.Next(4) != 0
                        ? player.RunAsync(nameof(IGameHub.UpdateGameHeartBeat), false)
                        : player.PlayStepAsync()
                );
                (answered[index], copies[index]) = (bundle.Id, Holdings(player.Game));
                Interlocked.Increment(ref operations);
            }
        }
    }

    /// <summary>What a player owns and where the run stands, which every bundle tells the player's copy.</summary>
    static string Holdings(Game game) =>
        DataBase.SerializeToJson(
            new object[]
            {
                game.PayloadId,
                game.Currencies,
                game.ItemInfos,
                game.HeroInfos,
                game.Dungeon.State,
                game.Dungeon.CurrentRoomKey,
                game.Statistics,
            }
        );
}
