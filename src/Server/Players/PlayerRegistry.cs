using System.Net;
using Microsoft.AspNetCore.SignalR;
using Vantrel.Server.Worlds;

namespace Vantrel.Server.Players;

/// <summary>The players in memory. One who has left stays a short while, so that a reconnection finds the same document.</summary>
internal sealed class PlayerRegistry(SharedWorld world, ModelScope scope, ILogger<Player> log)
{
    public static readonly TimeSpan ReconnectionGrace = TimeSpan.FromMinutes(2);

    private readonly Dictionary<string, Presence> players = [];

    public int Count
    {
        get
        {
            lock (players)
            {
                return players.Count;
            }
        }
    }

    /// <summary>The account's player, while it is in memory.</summary>
    public Player? Find(string userId)
    {
        lock (players)
        {
            return players.GetValueOrDefault(userId)?.Player;
        }
    }

    /// <summary>The open connections of each address, which a refused one does not count among.</summary>
    private readonly Dictionary<IPAddress, int> addresses = [];
    private readonly Dictionary<HubCallerContext, IPAddress> addressOf = [];

    /// <summary>
    /// Counts a new connection in. One beyond its address's limit is refused; beyond its account's, the account's
    /// oldest connections are the ones to end, as a newer login ends the older one. A connection already being ended
    /// stays open a moment to show why, and counts no more: it is not ended twice, nor a newer one for it.
    /// </summary>
    public Entry Enter(string userId, HubCallerContext connection, IPAddress? address)
    {
        var options = world.Options;
        lock (players)
        {
            if (!players.TryGetValue(userId, out var presence))
            {
                players[userId] = presence = new Presence(new Player(userId, world, scope, log));
            }

            if (address is not null)
            {
                var held = addresses.GetValueOrDefault(address);
                if (held >= options.ConnectionsPerAddress)
                {
                    return new Entry(presence.Player, IsRefused: true, []);
                }

                addresses[address] = held + 1;
                addressOf[connection] = address;
            }

            presence.Connections.Add(connection);
            var staying = presence.Connections.FindAll(open => !presence.Ending.Contains(open));
            var excess = staying.Count - options.ConnectionsPerAccount;
            var ended = excess > 0 ? staying[..excess] : [];
            presence.Ending.UnionWith(ended);
            return new Entry(presence.Player, IsRefused: false, ended);
        }
    }

    /// <summary>Marks a connection of the account as one to end; false when it is already, or is gone.</summary>
    public bool TryEnd(Player player, HubCallerContext connection)
    {
        lock (players)
        {
            return players.TryGetValue(player.UserId, out var presence)
                && presence.Connections.Contains(connection)
                && presence.Ending.Add(connection);
        }
    }

    /// <summary>Ends the account's connections but one, as when the account is deleted.</summary>
    public void CloseOthers(Player player, HubCallerContext kept)
    {
        List<HubCallerContext> others;
        lock (players)
        {
            others = [.. players[player.UserId].Connections.Where(connection => connection != kept)];
        }
        foreach (var connection in others)
            connection.Abort();
    }

    public void Leave(Player player, HubCallerContext connection)
    {
        lock (players)
        {
            var presence = players[player.UserId];
            if (!presence.Connections.Remove(connection))
            {
                return;
            }

            presence.Ending.Remove(connection);

            presence.LastLeft = world.Options.UtcNow;
            if (addressOf.Remove(connection, out var address) && --addresses[address] == 0)
            {
                addresses.Remove(address);
            }
        }
    }

    /// <summary>Lets go of the players who left long enough ago, each with a snapshot of where their game stands.</summary>
    public Task DropAbsent()
    {
        var limit = world.Options.UtcNow - ReconnectionGrace;
        var dropped = new List<Player>();
        lock (players)
        {
            foreach (var (userId, presence) in players)
            {
                if (presence.Connections.Count == 0 && presence.LastLeft <= limit)
                {
                    players.Remove(userId);
                    dropped.Add(presence.Player);
                }
            }
        }

        return SettleAsync(dropped);
    }

    /// <summary>Writes a snapshot of every game in memory that has bundles after its last one, as the server stops.</summary>
    public Task SettleAll()
    {
        lock (players)
        {
            return SettleAsync([.. players.Values.Select(presence => presence.Player)]);
        }
    }

    private async Task SettleAsync(List<Player> settled)
    {
        foreach (var player in settled)
        {
            try
            {
                await player.Settle();
            }
            catch (Exception exception)
            {
                // Its bundles stay stored after the last snapshot, and its next load replays them.
                log.LogWarning(exception, "No snapshot was written of account {UserId}.", player.UserId);
            }
        }
    }

    /// <summary>A connection as it was counted in: refused, or admitted with the older ones it ends.</summary>
    public sealed record Entry(Player Player, bool IsRefused, IReadOnlyList<HubCallerContext> Ended);

    private sealed class Presence(Player player)
    {
        public Player Player { get; } = player;

        /// <summary>Oldest first.</summary>
        public List<HubCallerContext> Connections { get; } = [];

        /// <summary>The connections told that they end, which close once they have had time to show it.</summary>
        public HashSet<HubCallerContext> Ending { get; } = [];

        public DateTime LastLeft { get; set; }
    }
}
