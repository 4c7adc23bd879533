using Microsoft.AspNetCore.SignalR;
using Vantrel.Model.Data;
using Vantrel.Network.Hubs;
using Vantrel.Server.Hubs;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>
/// Keeps the server board. A ranking period ends at 05:00 UTC; after days without a running server it is
/// settled once, so the last results played for are the ones that pay.
/// </summary>
internal sealed class Seasons
{
    private const string Tables = """
        CREATE TABLE IF NOT EXISTS periods (began INTEGER PRIMARY KEY);
        """;

    private readonly Lock gate = new();
    private readonly IStorage store;
    private readonly Rankings rankings;
    private readonly ServerOptions options;
    private readonly IHubContext<PlayerHub, INotificationHub> hub;

    private volatile ServerBoard? board;

    public Seasons(
        IStorage store,
        Rankings rankings,
        ServerOptions options,
        IHubContext<PlayerHub, INotificationHub> hub
    )
    {
        (this.store, this.rankings, this.options, this.hub) = (store, rankings, options, hub);
        store.Define(Tables);
    }

    /// <summary>The same object until the board changes.</summary>
    public ServerBoard GetBoard()
    {
        var today = BoardFactory.GetDayStart(options.UtcNow);
        return board is { } current && current.RankUpdatedTime >= today ? current : Turn(today, forcesArenaEnd: false);
    }

    /// <summary>Ends the seasons of all four rankings now.</summary>
    public void SettleNow() => Turn(options.UtcNow, forcesArenaEnd: true);

    /// <summary>Gives the tower other portals and another group until the next settlement.</summary>
    public bool TryChangeTower(int portalCount, int groupIndex)
    {
        if (
            portalCount is < BoardFactory.MinPortals or > BoardFactory.MaxPortals
            || !BoardFactory.GetTowerGroups().Contains(groupIndex)
        )
        {
            return false;
        }

        Publish(BoardFactory.Create(GetBoard().RankUpdatedTime, portalCount, groupIndex));
        return true;
    }

    private ServerBoard Turn(DateTime start, bool forcesArenaEnd)
    {
        var began = start;
        store.Transact(() =>
        {
            var last = new DateTime(store.QueryNumber($"SELECT MAX(began) FROM periods"), DateTimeKind.Utc);
            if (last >= start)
            {
                began = last;
                return;
            }

            rankings.Settle(forcesArenaEnd || BoardFactory.GetArenaSeason(last) != BoardFactory.GetArenaSeason(start));
            store.Execute($"INSERT INTO periods VALUES ({start.Ticks})");
        });

        lock (gate)
        {
            return board is { } current && current.RankUpdatedTime >= began
                ? current
                : Publish(BoardFactory.Create(began));
        }
    }

    private ServerBoard Publish(ServerBoard next)
    {
        board = next;
        // Pushed to everyone without waiting for the slowest; a connection whose write fails logs it and closes itself.
        _ = hub.Clients.Group(Channels.Everyone).UpdateServerBoardMessage(next);
        return next;
    }
}
