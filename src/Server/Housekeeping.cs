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
    StaticData data,
    Seasons seasons,
    GuildWars wars,
    PlayerRegistry players,
    Outbox outbox,
    ILogger<Housekeeping> log
) : BackgroundService
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);

    /// <summary>The board as the last round found it, so that each turn of the day and of the wars is logged once.</summary>
    private (DateTime Day, int WarSeason, int WarState)? seen;

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        // The games it settles and the wars it turns read the data's version.
        try
        {
            await data.Versioned.WaitAsync(stoppingToken);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        await Task.WhenAll(TidyAsync(stoppingToken), TurnWarsAsync(stoppingToken));
    }

    /// <summary>The wars change phase at 05:00 UTC; waiting for the boundary itself starts the change-over on time.</summary>
    private async Task TurnWarsAsync(CancellationToken stoppingToken)
    {
        while (!stoppingToken.IsCancellationRequested)
        {
            var now = options.UtcNow;
            var boundary = BoardFactory.GetDayStart(now).AddDays(1);
            try
            {
                await Task.Delay(boundary - now, options.Clock, stoppingToken);
                wars.Turn();
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (Exception exception)
            {
                log.LogError(exception, "The guild wars did not change phase and will be tried again.");
            }
        }
    }

    private void LogTurns()
    {
        var board = seasons.GetBoard();
        var now = (board.RankUpdatedTime, board.GuildWarSeason, board.GuildWarState);
        if (seen is { } before && before.Day != now.RankUpdatedTime)
            log.LogInformation("The day turned at {Day:u}: the rankings' period was settled.", now.RankUpdatedTime);
        if (seen is not { } last || (last.WarSeason, last.WarState) != (now.GuildWarSeason, now.GuildWarState))
            log.LogInformation(
                "The guild wars are in season {Season}, phase {Phase}.",
                now.GuildWarSeason,
                (Vantrel.Model.Data.GuildRecords.GuildWarState)now.GuildWarState
            );
        seen = now;
    }

    private async Task TidyAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Interval, options.Clock);
        while (await timer.WaitForNextTickAsync(stoppingToken))
        {
            try
            {
                seasons.GetBoard();
                wars.Turn();
                LogTurns();
                await players.DropAbsent();
                await outbox.Deliver(options.UtcNow);
                if (CycleTimes.IsLogged && CycleTimes.TakeLine() is { } times)
                    log.LogInformation(CycleTimes.LinePrefix + "{Times}", times);
            }
            catch (Exception exception)
            {
                log.LogError(exception, "Housekeeping failed and will be tried again.");
            }
        }
    }
}
