using Microsoft.Extensions.Hosting;
using Vantrel.Server.Players;
using Vantrel.Server.Worlds;

namespace Vantrel.Server;

/// <summary>What happens without a request: the day turns, and players who have left are dropped from memory.</summary>
internal sealed class Housekeeping(
    ServerOptions options,
    Seasons seasons,
    PlayerRegistry players,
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
                players.DropAbsent();
            }
            catch (Exception exception)
            {
                log.LogError(exception, "Housekeeping failed and will be tried again.");
            }
        }
    }
}
