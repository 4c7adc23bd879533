using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Server.Worlds;

/// <summary>
/// The badge shown beside a member's chat line and ranking entry, kept in memory: every guild's name, emblem, honour
/// and age, and the guild of every member. Each line asked for it, and a read after a commit found the reader's pages
/// gone and counted every guild above the speaker's again. Only this class writes the guilds and their members, so
/// each change notes here what it wrote, read back inside its own transaction and stamped in the order of the writes,
/// and the note takes effect once that transaction is committed and before its answer: a line said after the answer
/// shows the change, and a change that was taken back is never seen.
/// </summary>
internal sealed partial class Guilds
{
    private readonly Lock badgeGate = new();

    /// <summary>Each guild as its badge shows it, and each member's guild, with the stamp of the write that last set it.</summary>
    private readonly Dictionary<string, (BadgeFacts? Facts, long Stamp)> badgeGuilds = new(StringComparer.Ordinal);

    private readonly Dictionary<string, (string? GuildId, long Stamp)> badgeMembers = new(StringComparer.Ordinal);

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
        lock (badgeGate)
        {
            ReadBadgesOnce();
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
    private long PlaceOf(BadgeFacts facts)
    {
        if (facts.Honor <= 0)
        {
            return 0;
        }

        var place = 1L;
        foreach (var (_, (other, _)) in badgeGuilds)
        {
            if (
                other is not null
                && other.Server == facts.Server
                && (other.Honor > facts.Honor || other.Honor == facts.Honor && other.Created < facts.Created)
            )
            {
                place++;
            }
        }

        return place;
    }

    /// <summary>
    /// Reads every guild and membership of the last commit at the first question. What changes have noted already is
    /// newer than that read, or as new, and stays.
    /// </summary>
    private void ReadBadgesOnce()
    {
        if (areBadgesRead)
        {
            return;
        }

        var guildRows = store.QueryCommitted(
            $"SELECT guild_id, server, name, mark, frame, honor, created FROM guilds",
            row => (row.GetString(0), ReadFacts(row, 1))
        );
        var memberRows = store.QueryCommitted(
            $"SELECT game_id, guild_id FROM guild_members",
            row => (row.GetString(0), row.GetString(1))
        );
        foreach (var (guildId, facts) in guildRows)
        {
            badgeGuilds.TryAdd(guildId, (facts, 0));
        }

        foreach (var (gameId, guildId) in memberRows)
        {
            badgeMembers.TryAdd(gameId, (guildId, 0));
        }

        areBadgesRead = true;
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
                        badgeGuilds[guildId] = (note.Facts, note.Stamp);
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
        world.RegroupOnceStored(() =>
        {
            ApplyBadges(notes);
            return Task.CompletedTask;
        });
    }
}
