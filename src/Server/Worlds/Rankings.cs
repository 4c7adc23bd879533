using System.Data;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Guilds;
using Vantrel.Model.Item;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>The standings of every ladder, and the results of the last period. Of equal scores the earlier ranks higher.</summary>
internal sealed class Rankings
{
    public const int MaxListLength = 100;

    /// <summary>How many entries of one ladder are kept as read before they are let go together; a team weighs much.</summary>
    private const int MaxUnpacked = 1_000;

    private const string Tables = """
        CREATE TABLE IF NOT EXISTS standings (
            ladder INTEGER NOT NULL, game_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            score REAL NOT NULL, reached INTEGER NOT NULL, entry BLOB NOT NULL, PRIMARY KEY (game_id, ladder));
        CREATE INDEX IF NOT EXISTS standings_order ON standings (ladder, score DESC, reached, game_id);
        CREATE TABLE IF NOT EXISTS results (
            ladder INTEGER NOT NULL, game_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            rank INTEGER NOT NULL, entrants INTEGER NOT NULL, entry BLOB, PRIMARY KEY (game_id, ladder));
        """;

    /// <summary>Hardest first.</summary>
    public static readonly Ladder[] ArenaLadders =
    [
        Ladder.ArenaHardcore,
        Ladder.ArenaHell,
        Ladder.ArenaNightmare,
        Ladder.ArenaNormal,
    ];

    private readonly IStorage store;
    private readonly SavedGames games;
    private readonly IGuildRoster guilds;
    private readonly ServerOptions options;
    private readonly Lock indexGate = new();
    private readonly Dictionary<Ladder, LadderIndex> indexes = [];

    /// <summary>How long a list read is handed out again while its ladder stays as it was.</summary>
    private static readonly TimeSpan ListFreshness = TimeSpan.FromSeconds(5);

    /// <summary>Counts the settlements, so that an order read before one is not kept after it.</summary>
    private long generation;

    /// <summary>Counts the changes of each ladder, so that a list read before one is not handed out after it.</summary>
    private readonly Dictionary<Ladder, long> changes = [];

    private readonly Dictionary<Ladder, ShownList> shownLists = [];

    /// <summary>The entries read lately with what shows beside them; a change of the ladder drops them.</summary>
    private readonly Dictionary<Ladder, Dictionary<string, ShownEntry>> unpacked = [];

    /// <param name="guilds">Made before the rankings, so that its tables are there for the lists to read.</param>
    public Rankings(IStorage store, SavedGames games, IGuildRoster guilds, ServerOptions options)
    {
        (this.store, this.games, this.guilds, this.options) = (store, games, guilds, options);
        store.Define(Tables);
    }

    public static bool IsArena(int difficult) => ArenaLadders.Contains((Ladder)difficult);

    /// <summary>
    /// The entries between two zero-based places, both included. The same list is handed out again until the ladder
    /// changes, for at most <see cref="ListFreshness"/> so that new names and guilds show; it must not be changed.
    /// </summary>
    public List<Ranker> GetList(Ladder ladder, int start, int stop)
    {
        var length = start < 0 ? 0 : (int)Math.Clamp((long)stop - start + 1, 0, MaxListLength);
        long version;
        lock (indexGate)
        {
            if (
                shownLists.GetValueOrDefault(ladder) is { } shown
                && shown.Version == VersionOf(ladder)
                && (shown.Start, shown.Length) == (start, length)
                && Environment.TickCount64 - shown.ReadAt < ListFreshness.TotalMilliseconds
            )
            {
                return shown.Rows;
            }

            version = VersionOf(ladder);
        }

        var rows = ReadList(ladder, start, length);
        lock (indexGate)
        {
            if (version == VersionOf(ladder))
            {
                shownLists[ladder] = new ShownList(version, Environment.TickCount64, start, length, rows);
            }
        }

        return rows;
    }

    /// <summary>A player's entry; for one who has none, an empty entry of rank 0.</summary>
    public Ranker Get(Ladder ladder, string gameId)
    {
        var (entry, shown) = Read(ladder, gameId);
        return Present(entry, GetRank(ladder, gameId), CountEntrants(ladder), shown);
    }

    public long GetRank(Ladder ladder, string gameId) => WithIndex(ladder, index => index.RankOf(gameId));

    /// <summary>The entry that <see cref="Record"/> would leave, without storing anything.</summary>
    public Ranker Preview(Ladder ladder, string gameId, Action<Ranker> change)
    {
        var (entry, shown) = Read(ladder, gameId);
        change(entry);
        var (rank, entrants) = WithIndex(
            ladder,
            index => (index.RankFor(gameId, entry.Score), index.Count + (index.RankOf(gameId) == 0 ? 1 : 0))
        );
        return Present(DataBase.Copy(entry), rank, entrants, shown);
    }

    public void Record(Ladder ladder, string gameId, Action<Ranker> change)
    {
        var entry = ReadEntry(ladder, gameId);
        change(entry);
        store.Execute(
            $"""
            INSERT INTO standings VALUES ({(int)ladder}, {gameId}, {entry.Score}, {options.UtcNow.Ticks}, {Blob.Pack(
                entry
            )})
            ON CONFLICT DO UPDATE SET entry = excluded.entry, score = excluded.score,
                reached = iif(score = excluded.score, reached, excluded.reached)
            """
        );
        lock (indexGate)
        {
            Changed(ladder);
        }
    }

    /// <summary>Brings the order up to a player's stored entry, once the write has been committed.</summary>
    public void Refresh(Ladder ladder, string gameId)
    {
        var stored = store.Query(
            $"SELECT score, reached FROM standings WHERE ladder = {(int)ladder} AND game_id = {gameId}",
            row => (Score: row.GetDouble(0), Reached: row.GetInt64(1))
        );
        lock (indexGate)
        {
            Changed(ladder);
            if (!indexes.TryGetValue(ladder, out var index))
                return;
            if (stored is [var entry])
                index.Set(gameId, entry.Score, entry.Reached);
            else
                index.Remove(gameId);
        }
    }

    /// <summary>Drops a deleted player from every order.</summary>
    public void Forget(string gameId)
    {
        lock (indexGate)
        {
            foreach (var index in indexes.Values)
                index.Remove(gameId);
            shownLists.Clear();
            unpacked.Clear();
        }
    }

    /// <summary>Ends a period: the standings become its results, and the ladders whose season is over start empty.</summary>
    public void Settle(bool endsArenaSeason)
    {
        lock (indexGate)
        {
            generation++;
            indexes.Clear();
            shownLists.Clear();
            unpacked.Clear();
        }

        store.Execute($"DELETE FROM results");
        store.Execute(
            $"""
            INSERT INTO results SELECT ladder, game_id, rank, entrants, iif(rank = 1, entry, NULL) FROM (
                SELECT *, ROW_NUMBER() OVER (PARTITION BY ladder ORDER BY score DESC, reached, game_id) AS rank,
                    COUNT(*) OVER (PARTITION BY ladder) AS entrants
                FROM standings)
            """
        );
        store.Execute(
            $"DELETE FROM standings WHERE {endsArenaSeason} OR ladder NOT BETWEEN {(int)Ladder.ArenaNormal} AND {(int)Ladder.ArenaHardcore}"
        );
    }

    /// <summary>The tier that a player reached in the last period; of several arena difficulties, the one that pays most.</summary>
    public RankBase? GetPreviousTier(RankType type, string gameId) =>
        store
            .Query(
                $"SELECT ladder, rank, entrants FROM results WHERE game_id = {gameId} ORDER BY ladder DESC",
                row =>
                    DataBase.GetRankBase(row.GetInt32(0), row.GetInt64(1), GetShare(row.GetInt64(1), row.GetInt64(2)))
            )
            .Where(tier => tier?.Type == type)
            .MaxBy(tier => tier!.Rewards.OfType<ICurrencyItem>().Sum(pay => pay.ExchangeRate * pay.Count));

    /// <summary>Who came first in the last period; an empty entry when nobody took part.</summary>
    public Ranker GetPreviousWinner(Ladder ladder) =>
        store.Query(
            $"SELECT entry, entrants FROM results WHERE ladder = {(int)ladder} AND rank = 1",
            row => (Entry: row[0], Entrants: row.GetInt64(1))
        )
            is [var first]
        && Blob.Unpack<Ranker>(first.Entry) is var winner
            ? Present(winner, 1, first.Entrants, Read(ladder, winner.GameId).Shown)
            : Get(ladder, "");

    /// <summary>The unranked count as the whole field: a share of 0 would earn the top tier.</summary>
    private static float GetShare(long rank, long entrants) => rank == 0 ? 1 : (float)rank / Math.Max(rank, entrants);

    private long CountEntrants(Ladder ladder) => WithIndex(ladder, index => index.Count);

    /// <summary>
    /// Reads a ladder's order, loading it on first use. The rows are read outside the lock, which a settlement
    /// takes inside its transaction, and an order read across a settlement is thrown away.
    /// </summary>
    private T WithIndex<T>(Ladder ladder, Func<LadderIndex, T> read)
    {
        while (true)
        {
            long seen;
            lock (indexGate)
            {
                if (indexes.TryGetValue(ladder, out var loaded))
                    return read(loaded);
                seen = generation;
            }

            var rows = store.Query(
                $"SELECT game_id, score, reached FROM standings WHERE ladder = {(int)ladder}",
                row => (GameId: row.GetString(0), Score: row.GetDouble(1), Reached: row.GetInt64(2))
            );
            lock (indexGate)
            {
                if (generation != seen)
                    continue;
                if (!indexes.TryGetValue(ladder, out var index))
                {
                    index = new LadderIndex();
                    foreach (var row in rows)
                        index.Set(row.GameId, row.Score, row.Reached);
                    indexes[ladder] = index;
                }
                return read(index);
            }
        }
    }

    /// <summary>
    /// The entry with the name, the icon and the guild, in one read; the guild's rank is asked apart. What was read is
    /// handed out again, as a copy, until the ladder changes, for at most <see cref="ListFreshness"/>.
    /// </summary>
    private (Ranker Entry, Shown Shown) Read(Ladder ladder, string gameId)
    {
        long version;
        lock (indexGate)
        {
            version = VersionOf(ladder);
            if (
                unpacked.GetValueOrDefault(ladder)?.GetValueOrDefault(gameId) is { } kept
                && Environment.TickCount64 - kept.ReadAt < ListFreshness.TotalMilliseconds
            )
            {
                return (kept.Entry.ShallowCopy(), kept.Shown);
            }
        }

        var read = store.Query(
            $"""
            SELECT standings.entry, players.nickname, players.icon, guilds.guild_id, guilds.name, guilds.mark, guilds.frame
            FROM players LEFT JOIN standings ON standings.game_id = players.game_id AND standings.ladder = {(int)ladder}
                LEFT JOIN guild_members ON guild_members.game_id = players.game_id
                LEFT JOIN guilds ON guilds.guild_id = guild_members.guild_id
            WHERE players.game_id = {gameId}
            """,
            row => (Entry: row.IsDBNull(0) ? null : row[0], Shown: ReadShown(row))
        );
        var (stored, shown) = read is [var found] ? found : (null, new Shown("", "", NoGuild()));
        if (shown.Guild.GuildId.Length > 0)
        {
            shown.Guild.GuildRank = guilds.ProfileOf(gameId).GuildRank;
        }

        var entry = stored is null
            ? new Ranker { GameId = gameId, Difficult = (int)ladder }
            : Blob.Unpack<Ranker>(stored);
        lock (indexGate)
        {
            if (version == VersionOf(ladder))
            {
                var entries = unpacked.TryGetValue(ladder, out var held) ? held : unpacked[ladder] = [];
                if (entries.Count >= MaxUnpacked)
                {
                    entries.Clear();
                }

                entries[gameId] = new ShownEntry(entry.ShallowCopy(), shown, Environment.TickCount64);
            }
        }

        return (entry, shown);
    }

    private Ranker ReadEntry(Ladder ladder, string gameId) =>
        store.Query($"SELECT entry FROM standings WHERE ladder = {(int)ladder} AND game_id = {gameId}", row => row[0])
            is [var entry]
            ? Blob.Unpack<Ranker>(entry)
            : new Ranker { GameId = gameId, Difficult = (int)ladder };

    /// <summary>Name, icon and guild are looked up when an entry is shown, so they are never out of date.</summary>
    private static Ranker Present(Ranker entry, long rank, long entrants, Shown shown)
    {
        var (nickName, icon, guild) = shown;
        entry.NickName = nickName;
        entry.ProfileIcon = icon;
        entry.Rank = rank;
        entry.RankPercent = GetShare(rank, entrants);
        (entry.GuildId, entry.GuildName, entry.GuildRank, entry.GuildRankPercent) = (
            guild.GuildId,
            guild.GuildName,
            guild.GuildRank,
            guild.GuildRankPercent
        );
        (entry.GuildEmblemMark, entry.GuildEmblemFrame) = (guild.GuildEmblemMark, guild.GuildEmblemFrame);
        return entry;
    }

    private List<Ranker> ReadList(Ladder ladder, int start, int length)
    {
        // Names, icons and guilds come in the same read, not one look-up per row.
        var rows = store.Query(
            $"""
            SELECT standings.entry, players.nickname, players.icon, guilds.guild_id, guilds.name, guilds.mark, guilds.frame
            FROM standings JOIN players USING (game_id)
                LEFT JOIN guild_members USING (game_id) LEFT JOIN guilds ON guilds.guild_id = guild_members.guild_id
            WHERE ladder = {(int)ladder} ORDER BY score DESC, reached, game_id LIMIT {length} OFFSET {start}
            """,
            row => (Entry: Blob.Unpack<Ranker>(row[0]), Shown: ReadShown(row))
        );

        // A guild's rank is asked once for all its members on the list.
        var guildRanks = rows.Where(row => row.Shown.Guild.GuildId.Length > 0)
            .DistinctBy(row => row.Shown.Guild.GuildId)
            .ToDictionary(row => row.Shown.Guild.GuildId, row => guilds.ProfileOf(row.Entry.GameId).GuildRank);
        var entrants = CountEntrants(ladder);
        return
        [
            .. rows.Select(
                (row, index) =>
                {
                    row.Shown.Guild.GuildRank = guildRanks.GetValueOrDefault(row.Shown.Guild.GuildId);
                    return Present(row.Entry, start + index + 1, entrants, row.Shown);
                }
            ),
        ];
    }

    /// <summary>Reads the name, the icon and the guild that follow the entry in a row.</summary>
    private static Shown ReadShown(IDataRecord row) =>
        new(
            row.IsDBNull(1) ? "" : row.GetString(1),
            row.IsDBNull(2) ? "" : row.GetString(2),
            row.IsDBNull(3)
                ? NoGuild()
                : new GuildProfile
                {
                    GuildId = row.GetString(3),
                    GuildName = row.GetString(4),
                    GuildEmblemMark = row.GetInt32(5),
                    GuildEmblemFrame = row.GetInt32(6),
                    GuildRankPercent = 1,
                }
        );

    private static GuildProfile NoGuild() => new() { GuildRankPercent = 1 };

    private long VersionOf(Ladder ladder) => (generation << 32) + changes.GetValueOrDefault(ladder);

    private void Changed(Ladder ladder)
    {
        changes[ladder] = changes.GetValueOrDefault(ladder) + 1;
        shownLists.Remove(ladder);
        unpacked.Remove(ladder);
    }

    private sealed record Shown(string NickName, string Icon, GuildProfile Guild);

    private sealed record ShownEntry(Ranker Entry, Shown Shown, long ReadAt);

    private sealed record ShownList(long Version, long ReadAt, int Start, int Length, List<Ranker> Rows);
}
