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

    public Player Enter(string userId, HubCallerContext connection)
    {
        lock (players)
        {
            if (!players.TryGetValue(userId, out var presence))
            {
                players[userId] = presence = new Presence(new Player(userId, world, scope, log));
            }

            presence.Connections.Add(connection);
            return presence.Player;
        }
    }

    /// <summary>The connections that the account holds open at once. A game needs one; a reconnection overlaps it.</summary>
    public const int MaxConnectionsPerAccount = 4;

    /// <summary>Whether the account holds more connections than any game of it needs.</summary>
    public bool HasTooManyConnections(Player player)
    {
        lock (players)
        {
            return players[player.UserId].Connections.Count > MaxConnectionsPerAccount;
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
            presence.Connections.Remove(connection);
            presence.LastLeft = world.Options.UtcNow;
        }
    }

    public void DropAbsent()
    {
        var limit = world.Options.UtcNow - ReconnectionGrace;
        lock (players)
        {
            foreach (var (userId, presence) in players)
            {
                if (presence.Connections.Count == 0 && presence.LastLeft <= limit)
                {
                    players.Remove(userId);
                }
            }
        }
    }

    private sealed class Presence(Player player)
    {
        public Player Player { get; } = player;

        public HashSet<HubCallerContext> Connections { get; } = [];

        public DateTime LastLeft { get; set; }
    }
}
