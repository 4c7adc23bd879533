using System.Diagnostics;
using Vantrel.Desktop.Serving;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network.Hubs;
using Vantrel.Server.Identity;

namespace Vantrel.Tests.Support.Serving;

/// <summary>
/// Kills a server in a process of its own again and again, each time at a random moment while a few players play
/// as fast as the answers come, and checks after each kill that each stored document holds the last operation
/// answered to its player.
/// </summary>
public static class KillLoop
{
    public sealed record Outcome(int Kills, int AnsweredOperations, TimeSpan Duration);

    /// <exception cref="InvalidOperationException">An answered operation was not stored, or nothing was answered.</exception>
    public static async Task<Outcome> RunAsync(
        string folder,
        int kills,
        int seed,
        int players = 3,
        Action<string>? progress = null
    )
    {
        var random = new Random(seed);
        var guests = new GuestCredentials?[players];
        var gameIds = new string[players];
        var answered = new long[players];
        var operations = 0;
        var watch = Stopwatch.StartNew();
        for (var kill = 0; kill < kills; kill++)
        {
            using (var doomed = LocalServer.Start(folder))
            {
                var joined = await Task.WhenAll(guests.Select(guest => BarePlayer.JoinAsync(doomed.Address, guest)));
                try
                {
                    var plays = joined.Select((player, index) => PlayAsync(player, index)).ToList();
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

            for (var index = 0; index < players; index++)
            {
                var stored = StoredGame.Read(folder, gameIds[index]).PayloadId;
                if (stored < answered[index])
                    throw new InvalidOperationException(
                        $"Kill {kill + 1}: bundle {answered[index]} was answered to player {index + 1}, {stored} is stored."
                    );
            }

            progress?.Invoke($"Kill {kill + 1}: {operations} operations answered so far, the last of each stored.");
        }

        return operations > kills
            ? new Outcome(kills, operations, watch.Elapsed)
            : throw new InvalidOperationException($"Only {operations} operations were answered in {kills} kills.");

        async Task PlayAsync(BarePlayer player, int index)
        {
            (guests[index], gameIds[index], answered[index]) = (player.Guest, player.GameId, player.Game.PayloadId);
            while (true)
            {
                var bundle = await player.AskAsync<PayloadBundle>(nameof(IGameHub.UpdateGameHeartBeat), false);
                answered[index] = bundle.Id;
                Interlocked.Increment(ref operations);
            }
        }
    }
}
