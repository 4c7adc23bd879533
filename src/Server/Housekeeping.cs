using Microsoft.Extensions.Hosting;
using Vantrel.Server.Players;
using Vantrel.Server.Worlds;

namespace Vantrel.Server;

/// <summary>
/// What happens without a request: the day turns, players who have left are dropped from memory, and the operator's
/// letters are sent.
/// </summary>
internal sealed class Housekeeping(
    ServerOptions options,
    Seasons seasons,
    GuildWars wars,
    PlayerRegistry players,
    Outbox outbox,
    ILogger<Housekeeping> log
) : BackgroundService
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Interval, options.Clock);
        while (await timer.WaitForNextTickAsync(stoppingToken))
        {
            try
            {
                seasons.GetBoard();
                wars.Turn();
                players.DropAbsent();
                outbox.Deliver(options.UtcNow);
            }
            catch (Exception exception)
            {
                log.LogError(exception, "Housekeeping failed and will be tried again.");
            }
        }
    }
}
