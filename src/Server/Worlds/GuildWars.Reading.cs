using Vantrel.Model.Data.GuildRecords;
using MemberEntry = (string GuildId, Vantrel.Model.Data.GuildRecords.GuildMemberRole Role, System.DateTime Joined);

namespace Vantrel.Server.Worlds;

// One call of a war asks for the member's guild and for both sides several times over: its checks, the room it opens
// with the defending team and the buffs, the score it shows and the change it makes. Within one reading they all look
// at what was committed when each was first asked for, and ask the store once.
internal sealed partial class GuildWars
{
    /// <summary>The reading that the work running on this thread holds; its work runs without a pause in between.</summary>
    [ThreadStatic]
    private static Reading? reading;

    /// <summary>
    /// Keeps what is read of guild entries and sides until it is disposed, for work that runs at once from start to
    /// end and writes a side only through <see cref="Mutate"/>, which reads its row afresh. Inside another reading it
    /// keeps nothing of its own.
    /// </summary>
    public ReadingOnce ReadOnce()
    {
        if (reading is not null)
        {
            return default;
        }

        reading = new Reading(this);
        return new ReadingOnce(IsOwner: true);
    }

    /// <summary>Ends the reading that it began.</summary>
    public readonly record struct ReadingOnce(bool IsOwner) : IDisposable
    {
        public void Dispose()
        {
            if (IsOwner)
            {
                reading = null;
            }
        }
    }

    private sealed class Reading(GuildWars wars)
    {
        public GuildWars Wars => wars;

        public Dictionary<string, MemberEntry?> Entries { get; } = [];

        public Dictionary<(int Season, string GuildId), GuildWar?> Sides { get; } = [];
    }

    private Reading? Held => reading is { } held && held.Wars == this ? held : null;

    /// <summary>The member's guild, its role and when the member joined, as committed.</summary>
    private MemberEntry? EntryOf(string gameId)
    {
        if (Held is not { } held)
        {
            return guilds.EntryOf(gameId);
        }

        if (!held.Entries.TryGetValue(gameId, out var entry))
        {
            held.Entries[gameId] = entry = guilds.EntryOf(gameId);
        }

        return entry;
    }

    /// <summary>A side as committed, read once within a reading.</summary>
    private GuildWar? ReadCommitted(int season, string guildId)
    {
        if (Held is not { } held)
        {
            return ReadShared(season, guildId);
        }

        if (!held.Sides.TryGetValue((season, guildId), out var war))
        {
            held.Sides[(season, guildId)] = war = ReadShared(season, guildId);
        }

        return war;
    }
}
