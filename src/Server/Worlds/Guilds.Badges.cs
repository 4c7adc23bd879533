using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Server.Worlds;

/// <summary>
/// The badge shown beside a member's chat line and ranking entry, kept in memory: every guild's name, emblem, honour
/// and age, and the guild of every member, so that a line costs no read of the store and a place no count of every
/// guild above the speaker's. Only this class writes the guilds and their members, so each change notes here what it
/// wrote, read back inside its own transaction and stamped in the order of the writes,
/// and the note takes effect once that transaction is committed and before its answer: a line said after the answer
/// shows the change, and a change that was taken back is never seen.
/// </summary>
internal sealed partial class Guilds
{
    private readonly Lock badgeGate = new();

    /// <summary>Each guild as its badge shows it, and each member's guild, with the stamp of the write that last set it.</summary>
    private readonly Dictionary<string, (BadgeFacts? Facts, long Stamp)> badgeGuilds = new(StringComparer.Ordinal);

    private readonly Dictionary<string, (string? GuildId, long Stamp)> badgeMembers = new(StringComparer.Ordinal);

    /// <summary>
    /// The honoured guilds of each server as their places count them, the most honour first and the older first among
    /// equals, so that a place is found by halving rather than by counting every guild above.
    /// </summary>
    private readonly Dictionary<string, List<(long Honor, long Created)>> placesByServer = new(StringComparer.Ordinal);

    private bool areBadgesRead;

    /// <summary>Orders the notes of writes; taken inside the transaction, where writes to one row come one at a time.</summary>
    private long badgeStamps;

    /// <summary>What the running change has noted of badges, to take effect once it is committed.</summary>
    [ThreadStatic]
    private static List<BadgeNote>? pendingBadges;

    /// <summary>A guild as its badge shows it, and what its place by honour is counted from.</summary>
    private sealed record BadgeFacts(string Server, string Name, int Mark, int Frame, long Honor, long Created);

    /// <summary>What one write left: a guild's facts or a member's guild, each null where it is gone.</summary>
    private readonly record struct BadgeNote(
        long Stamp,
        string? GuildId,
        BadgeFacts? Facts,
        string? GameId,
        string? MemberOf
    );

    /// <summary>The guild shown beside a member's chat lines.</summary>
    public GuildProfile ProfileOf(string gameId)
    {
        if (!Volatile.Read(ref areBadgesRead))
        {
            ReadBadges();
        }

        lock (badgeGate)
        {
            if (
                !badgeMembers.TryGetValue(gameId, out var member)
                || member.GuildId is not { } guildId
                || !badgeGuilds.TryGetValue(guildId, out var guild)
                || guild.Facts is not { } facts
            )
            {
                return new GuildProfile { GuildRankPercent = 1 };
            }

            return new GuildProfile
            {
                GuildId = guildId,
                GuildName = facts.Name,
                GuildEmblemMark = facts.Mark,
                GuildEmblemFrame = facts.Frame,
                GuildRank = PlaceOf(facts),
                GuildRankPercent = 1,
            };
        }
    }

    /// <summary>
    /// The place by honour among the guilds of the server: none without honour, else one after every guild with more,
    /// and after every older one with as much.
    /// </summary>
    private long PlaceOf(BadgeFacts facts) =>
        facts.Honor <= 0 || !placesByServer.TryGetValue(facts.Server, out var places)
            ? 0
            : 1 + FirstAtOrAfter(places, (facts.Honor, facts.Created));

    /// <summary>How many of the places come before the key: more honour, or as much and older.</summary>
    private static int FirstAtOrAfter(List<(long Honor, long Created)> places, (long Honor, long Created) key)
    {
        var (low, high) = (0, places.Count);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            var place = places[middle];
            if (place.Honor > key.Honor || place.Honor == key.Honor && place.Created < key.Created)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    /// <summary>Sets a guild's facts, moving its place among the honoured guilds of its server.</summary>
    private void SetFacts(string guildId, BadgeFacts? facts, long stamp)
    {
        if (badgeGuilds.TryGetValue(guildId, out var kept) && kept.Facts is { Honor: > 0 } old)
        {
            var places = placesByServer[old.Server];
            places.RemoveAt(FirstAtOrAfter(places, (old.Honor, old.Created)));
        }

        badgeGuilds[guildId] = (facts, stamp);
        if (facts is { Honor: > 0 })
        {
            var places = PlacesOf(facts.Server);
            var key = (facts.Honor, facts.Created);
            places.Insert(FirstAtOrAfter(places, key), key);
        }
    }

    private List<(long Honor, long Created)> PlacesOf(string server)
    {
        if (!placesByServer.TryGetValue(server, out var places))
        {
            placesByServer[server] = places = [];
        }

        return places;
    }

    private static int ByPlace((long Honor, long Created) one, (long Honor, long Created) other) =>
        one.Honor != other.Honor ? other.Honor.CompareTo(one.Honor) : one.Created.CompareTo(other.Created);

    /// <summary>
    /// Reads every guild and membership of the last commit, at the first question, outside the gate: a question may
    /// come from work that holds the store. What changes have noted already is as new as that read, or newer, and stays.
    /// </summary>
    private void ReadBadges()
    {
        var guildRows = store.QueryCommitted(
            $"SELECT guild_id, server, name, mark, frame, honor, created FROM guilds",
            row => (row.GetString(0), ReadFacts(row, 1))
        );
        var memberRows = store.QueryCommitted(
            $"SELECT game_id, guild_id FROM guild_members",
            row => (row.GetString(0), row.GetString(1))
        );
        lock (badgeGate)
        {
            if (areBadgesRead)
            {
                return;
            }

            foreach (var (guildId, facts) in guildRows)
            {
                if (badgeGuilds.TryAdd(guildId, (facts, 0)) && facts.Honor > 0)
                {
                    PlacesOf(facts.Server).Add((facts.Honor, facts.Created));
                }
            }

            foreach (var places in placesByServer.Values)
            {
                places.Sort(ByPlace);
            }

            foreach (var (gameId, guildId) in memberRows)
            {
                badgeMembers.TryAdd(gameId, (guildId, 0));
            }

            Volatile.Write(ref areBadgesRead, true);
        }
    }

    private static BadgeFacts ReadFacts(System.Data.IDataRecord row, int first) =>
        new(
            row.GetString(first),
            row.GetString(first + 1),
            row.GetInt32(first + 2),
            row.GetInt32(first + 3),
            row.GetInt64(first + 4),
            row.GetInt64(first + 5)
        );

    /// <summary>Notes, inside the writing transaction, a guild's badge as that transaction now holds it.</summary>
    private void NoteGuild(string guildId)
    {
        var facts = store
            .Query(
                $"SELECT server, name, mark, frame, honor, created FROM guilds WHERE guild_id = {guildId}",
                row => ReadFacts(row, 0)
            )
            .FirstOrDefault();
        (pendingBadges ??= []).Add(new(Interlocked.Increment(ref badgeStamps), guildId, facts, null, null));
    }

    /// <summary>Notes, inside the writing transaction, the guild that a player now stands in; null for none.</summary>
    private void NoteMember(string gameId, string? guildId) =>
        (pendingBadges ??= []).Add(new(Interlocked.Increment(ref badgeStamps), null, null, gameId, guildId));

    /// <summary>Has the notes take effect, where no later write has set the same guild or member.</summary>
    private void ApplyBadges(List<BadgeNote> notes)
    {
        if (notes.Count == 0)
        {
            return;
        }

        lock (badgeGate)
        {
            foreach (var note in notes)
            {
                if (note.GuildId is { } guildId)
                {
                    if (!badgeGuilds.TryGetValue(guildId, out var kept) || kept.Stamp < note.Stamp)
                    {
                        SetFacts(guildId, note.Facts, note.Stamp);
                    }
                }
                else if (note.GameId is { } gameId)
                {
                    if (!badgeMembers.TryGetValue(gameId, out var kept) || kept.Stamp < note.Stamp)
                    {
                        badgeMembers[gameId] = (note.MemberOf, note.Stamp);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Runs a write that the player's document is stored with, and has what it noted of badges take effect once that
    /// is committed, before the answer. The store may run the write again; each run notes only its own.
    /// </summary>
    private void DeferNoting(PlayerWorld world, Action write)
    {
        List<BadgeNote> notes = [];
        world.Defer(() =>
        {
            var outer = pendingBadges;
            pendingBadges = [];
            try
            {
                write();
                notes = pendingBadges;
            }
            finally
            {
                pendingBadges = outer;
            }
        });
        ApplyOnceStored(world, () => notes);
    }

    /// <summary>
    /// Has the notes take effect once the operation is stored, and before its answer. They are asked for only then,
    /// as a write that the store runs with the document gathers them only as it runs.
    /// </summary>
    private void ApplyOnceStored(PlayerWorld world, Func<List<BadgeNote>> notes) =>
        world.RegroupOnceStored(() =>
        {
            ApplyBadges(notes());
            return Task.CompletedTask;
        });
}
