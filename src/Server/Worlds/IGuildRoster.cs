using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Server.Worlds;

/// <summary>What the chat asks of the guilds: who belongs to which, and how the guild is shown beside a line.</summary>
public interface IGuildRoster
{
    /// <summary>The guild of a player; null for a player in none.</summary>
    string? GuildIdOf(string gameId);

    /// <summary>The guild's name, emblem and rank; an empty profile for a player in none.</summary>
    GuildProfile ProfileOf(string gameId);
}
