using System.Data;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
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
            score REAL NOT NULL, reached INTEGER NOT NULL, entry BLOB NOT NULL,
            season INTEGER NOT NULL DEFAULT 0, result_score REAL NOT NULL DEFAULT 0,
            victory INTEGER NOT NULL DEFAULT 0, defeat INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (game_id, ladder));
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

    /// <summary>The last period's places of the players asked since the last settlement, by game id.</summary>
    private readonly Dictionary<string, List<(int Ladder, long Rank, long Entrants)>> results = [];

    /// <summary>How many players' places are kept before they are let go together.</summary>
    private const int MaxResultsKept = 20_000;

    /// <summary>The entries read lately with what shows beside them; a change of the ladder drops them.</summary>
    private readonly Dictionary<Ladder, Dictionary<string, ShownEntry>> unpacked = [];

    /// <summary>
    /// The arena's listed entries as last unpacked, with the stored bytes they were unpacked from: a list read again after
    /// its ladder changed unpacks only the entries whose bytes changed.
    /// </summary>
    private readonly Dictionary<(Ladder, string), (byte[] Packed, Ranker Entry)> listedTeams = [];

    /// <summary>How many listed arena entries are kept unpacked before they are let go together.</summary>
    private const int MaxListedTeams = MaxListLength * 4;

    /// <param name="guilds">Made before the rankings, so that its tables are there for the lists to read.</param>
    public Rankings(IStorage store, SavedGames games, IGuildRoster guilds, ServerOptions options)
    {
        (this.store, this.games, this.guilds, this.options) = (store, games, guilds, options);
        store.Define(Tables);
    }

    public static bool IsArena(int difficult) => ArenaLadders.Contains((Ladder)difficult);

    /// <summary>
    /// The entries between two zero-based places, both included; only the arena's carry their teams, which only its rows
    /// show. The same list is handed out again until the ladder
    /// changes, for at most <see cref="ListFreshness"/> so that new names and guilds show; it must not be changed, nor the
    /// arena teams in it, which later lists share while they stay as stored.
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
        var (entry, shown) = Read(ladder, gameId, withTeam: true);
        var (rank, entrants) = WithIndex(ladder, index => (index.RankOf(gameId), index.Count));
        return Present(entry, rank, entrants, shown);
    }

    /// <summary>
    /// A player's entry without the recorded team, for the screens that show only the place and the figures: those come
    /// from the kept order, so that only the name, the icon and the guild are read.
    /// </summary>
    public Ranker GetStanding(Ladder ladder, string gameId)
    {
        var (entry, shown) = Read(ladder, gameId, withTeam: false);
        var (rank, entrants) = WithIndex(ladder, index => (index.RankOf(gameId), index.Count));
        return Present(entry, rank, entrants, shown);
    }

    public long GetRank(Ladder ladder, string gameId) => WithIndex(ladder, index => index.RankOf(gameId));

    /// <summary>A player's place and the share of the field at or above it, from the order alone.</summary>
    public (long Rank, float RankPercent) GetPlace(Ladder ladder, string gameId) =>
        WithIndex(ladder, index => (index.RankOf(gameId), GetShare(index.RankOf(gameId), index.Count)));

    /// <summary>The entry that <see cref="Record"/> would leave, without storing anything.</summary>
    public Ranker Preview(Ladder ladder, string gameId, Action<Ranker> change)
    {
        var (entry, shown) = Read(ladder, gameId, withTeam: true);
        change(entry);
        var (rank, entrants) = WithIndex(
            ladder,
            index => (index.RankFor(gameId, entry.Score), index.Count + (index.RankOf(gameId) == 0 ? 1 : 0))
        );
        return Present(entry.Copy(), rank, entrants, shown);
    }

    public void Record(Ladder ladder, string gameId, Action<Ranker> change)
    {
        var entry = ReadStored(ladder, gameId);
        change(entry);
        store.Execute(
            $"""
            INSERT INTO standings (ladder, game_id, score, reached, entry, season, result_score, victory, defeat)
            VALUES ({(int)ladder}, {gameId}, {entry.Score}, {options.UtcNow.Ticks}, {Blob.Pack(entry)}, {entry.Season},
                {entry.ResultScore}, {entry.Victory}, {entry.Defeat})
            ON CONFLICT DO UPDATE SET entry = excluded.entry, score = excluded.score,
                reached = iif(score = excluded.score, reached, excluded.reached), season = excluded.season,
                result_score = excluded.result_score, victory = excluded.victory, defeat = excluded.defeat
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
        var stored = ReadStanding(ladder, gameId);
        lock (indexGate)
        {
            Changed(ladder);
            if (!indexes.TryGetValue(ladder, out var index))
                return;
            if (stored is [var entry])
                index.Set(gameId, entry.Score, entry.Reached, entry.Figures);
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
            listedTeams.Clear();
            results.Remove(gameId);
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
            listedTeams.Clear();
            results.Clear();
        }

        store.Execute($"DELETE FROM results");
        store.Execute(
            $"""
            INSERT INTO results SELECT ladder, game_id, rank, entrants, iif(rank = 1, entry, NULL) FROM (
                SELECT *, ROW_NUMBER() OVER (PARTITION BY ladder ORDER BY score DESC, reached, game_id) AS rank,
                    COUNT(*) OVER (PARTITION BY ladder) AS entrants
                FROM standings) AS ranked
            """
        );
        store.Execute(
            $"DELETE FROM standings WHERE {endsArenaSeason} OR ladder NOT BETWEEN {(int)Ladder.ArenaNormal} AND {(int)Ladder.ArenaHardcore}"
        );
    }

    /// <summary>The tier that a player reached in the last period; of several arena difficulties, the one that pays most.</summary>
    public RankBase? GetPreviousTier(RankType type, string gameId) =>
        ResultsOf(gameId)
            .Select(result => DataBase.GetRankBase(result.Ladder, result.Rank, GetShare(result.Rank, result.Entrants)))
            .Where(tier => tier?.Type == type)
            .MaxBy(tier => tier!.Rewards.OfType<ICurrencyItem>().Sum(pay => pay.ExchangeRate * pay.Count));

    /// <summary>
    /// A player's places in the last period, which only a settlement changes: every operation that follows a new
    /// board asks them, so they are kept as read until the next settlement. A read begun before a settlement is not
    /// kept after it: the settlement counts itself in the open transaction that writes the results, so a read that
    /// finds the count unchanged either came before it or waited for its transaction in the writer's turn.
    /// </summary>
    private List<(int Ladder, long Rank, long Entrants)> ResultsOf(string gameId)
    {
        long seen;
        lock (indexGate)
        {
            if (results.TryGetValue(gameId, out var kept))
            {
                return kept;
            }

            seen = generation;
        }

        var rows = store.Query(
            $"SELECT ladder, rank, entrants FROM results WHERE game_id = {gameId} ORDER BY ladder DESC",
            row => (row.GetInt32(0), row.GetInt64(1), row.GetInt64(2))
        );
        lock (indexGate)
        {
            if (generation == seen)
            {
                if (results.Count >= MaxResultsKept)
                {
                    results.Clear();
                }

                results[gameId] = rows;
            }
        }

        return rows;
    }

    /// <summary>Who came first in the last period; an empty entry when nobody took part.</summary>
    public Ranker GetPreviousWinner(Ladder ladder) =>
        store.Query(
            $"SELECT entry, entrants FROM results WHERE ladder = {(int)ladder} AND rank = 1",
            row => (Entry: row[0], Entrants: row.GetInt64(1))
        )
            is [var first]
        && Blob.Unpack<Ranker>(first.Entry) is var winner
            ? Present(winner, 1, first.Entrants, Read(ladder, winner.GameId, withTeam: false).Shown)
            : Get(ladder, "");

    /// <summary>
    /// For measurements over a crowded ladder: a player's standing written straight into the table, in place of the one
    /// it had. The player's profile must be stored already.
    /// </summary>
    internal static void StandIn(IStorage store, int ladder, string gameId, double score, long reached, Ranker entry) =>
        store.Execute(
            $"""
            INSERT INTO standings (ladder, game_id, score, reached, entry) VALUES ({ladder}, {gameId}, {score}, {reached},
                {Blob.Pack(entry)})
            ON CONFLICT DO UPDATE SET score = excluded.score, reached = excluded.reached, entry = excluded.entry
            """
        );

    /// <summary>
    /// Brings a file written before the entry's figures stood beside it up to them: their columns, filled from the packed
    /// entries, so that the entries read without unpacking show what they always showed. It runs inside the upgrade's
    /// transaction.
    /// </summary>
    internal static void AddFigureColumns(IStorage store)
    {
        store.Execute($"ALTER TABLE standings ADD COLUMN season INTEGER NOT NULL DEFAULT 0");
        store.Execute($"ALTER TABLE standings ADD COLUMN result_score REAL NOT NULL DEFAULT 0");
        store.Execute($"ALTER TABLE standings ADD COLUMN victory INTEGER NOT NULL DEFAULT 0");
        store.Execute($"ALTER TABLE standings ADD COLUMN defeat INTEGER NOT NULL DEFAULT 0");
        var stored = store.Query(
            $"SELECT ladder, game_id, entry FROM standings",
            row => (Ladder: row.GetInt32(0), GameId: row.GetString(1), Entry: Blob.Unpack<Ranker>(row[2]))
        );
        foreach (var (ladder, gameId, entry) in stored)
        {
            store.Execute(
                $"""
                UPDATE standings SET season = {entry.Season}, result_score = {entry.ResultScore},
                    victory = {entry.Victory}, defeat = {entry.Defeat}
                WHERE ladder = {ladder} AND game_id = {gameId}
                """
            );
        }
    }

    /// <summary>The unranked count as the whole field: a share of 0 would earn the top tier.</summary>
    private static float GetShare(long rank, long entrants) => rank == 0 ? 1 : (float)rank / Math.Max(rank, entrants);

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
                $"""
                SELECT game_id, score, reached, season, result_score, victory, defeat
                FROM standings WHERE ladder = {(int)ladder}
                """,
                row =>
                    (
                        GameId: row.GetString(0),
                        Score: row.GetDouble(1),
                        Reached: row.GetInt64(2),
                        Figures: ReadFigures(row, 3)
                    )
            );
            lock (indexGate)
            {
                if (generation != seen)
                    continue;
                if (!indexes.TryGetValue(ladder, out var index))
                {
                    index = new LadderIndex();
                    foreach (var row in rows)
                        index.Set(row.GameId, row.Score, row.Reached, row.Figures);
                    indexes[ladder] = index;
                }
                return read(index);
            }
        }
    }

    /// <summary>
    /// The entry with the name, the icon and the guild, in one read; the guild's rank is asked apart. Without the team
    /// the packed entry is left unread. What was read is handed out again, as a copy, until the ladder changes, for at
    /// most <see cref="ListFreshness"/>.
    /// </summary>
    private (Ranker Entry, Shown Shown) Read(Ladder ladder, string gameId, bool withTeam)
    {
        long version;
        lock (indexGate)
        {
            version = VersionOf(ladder);
            if (
                unpacked.GetValueOrDefault(ladder)?.GetValueOrDefault(gameId) is { } kept
                && (kept.HasTeam || !withTeam)
                && Environment.TickCount64 - kept.ReadAt < ListFreshness.TotalMilliseconds
            )
            {
                return (kept.Entry.ShallowCopy(), kept.Shown);
            }
        }

        var read = withTeam ? ReadWithTeam(ladder, gameId) : ReadFromOrder(ladder, gameId);
        var (entry, shown) = read is [var found]
            ? found
            : (new Ranker { GameId = gameId, Difficult = (int)ladder }, new Shown("", "", NoGuild()));
        if (shown.Guild.GuildId.Length > 0)
        {
            shown.Guild.GuildRank = guilds.ProfileOf(gameId).GuildRank;
        }

        lock (indexGate)
        {
            if (version == VersionOf(ladder))
            {
                var entries = unpacked.TryGetValue(ladder, out var held) ? held : unpacked[ladder] = [];
                if (entries.Count >= MaxUnpacked)
                {
                    entries.Clear();
                }

                entries[gameId] = new ShownEntry(entry.ShallowCopy(), shown, withTeam, Environment.TickCount64);
            }
        }

        return (entry, shown);
    }

    private List<(Ranker Entry, Shown Shown)> ReadWithTeam(Ladder ladder, string gameId) =>
        store.Query(
            $"""
            SELECT standings.entry, p.nickname, p.icon, g.guild_id, g.name, g.mark, g.frame
            FROM player_profiles p LEFT JOIN standings ON standings.game_id = p.game_id AND standings.ladder = {(int)ladder}
                LEFT JOIN guild_memberships m ON m.game_id = p.game_id
                LEFT JOIN guild_profiles g ON g.guild_id = m.guild_id
            WHERE p.game_id = {gameId}
            """,
            row =>
                (
                    Entry: row.IsDBNull(0)
                        ? new Ranker { GameId = gameId, Difficult = (int)ladder }
                        : Blob.Unpack<Ranker>(row[0]),
                    Shown: ReadShown(row)
                )
        );

    /// <summary>The name, the icon and the guild from the tables, the score and the figures from the kept order.</summary>
    private List<(Ranker Entry, Shown Shown)> ReadFromOrder(Ladder ladder, string gameId)
    {
        // Kept short: the statement's text is looked up on every run. Only shown, so it reads the last commit.
        var shown = store.QueryCommitted(
            $"SELECT NULL, p.nickname, p.icon, g.guild_id, g.name, g.mark, g.frame FROM player_profiles p LEFT JOIN guild_memberships USING (game_id) LEFT JOIN guild_profiles g USING (guild_id) WHERE p.game_id = {gameId}",
            ReadShown
        );
        if (shown is not [var found])
        {
            return [];
        }

        return [(Figured(ladder, gameId, WithIndex(ladder, index => index.Find(gameId))), found)];
    }

    private List<(double Score, long Reached, LadderFigures Figures)> ReadStanding(Ladder ladder, string gameId) =>
        store.Query(
            $"""
            SELECT score, reached, season, result_score, victory, defeat
            FROM standings WHERE ladder = {(int)ladder} AND game_id = {gameId}
            """,
            row => (Score: row.GetDouble(0), Reached: row.GetInt64(1), Figures: ReadFigures(row, 2))
        );

    private static LadderFigures ReadFigures(IDataRecord row, int first) =>
        new(row.GetInt32(first), row.GetDouble(first + 1), row.GetInt64(first + 2), row.GetInt64(first + 3));

    private Ranker ReadStored(Ladder ladder, string gameId) =>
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

    /// <summary>
    /// The store walks the ladder's order for the players listed and their names, icons and guilds; their scores and
    /// figures come from the kept order, so that each row reads only what shows beside them, and for the arena, whose
    /// rows show the team, the packed entry.
    /// </summary>
    private List<Ranker> ReadList(Ladder ladder, int start, int length)
    {
        var isArena = IsArena((int)ladder);
        // The limit is bound inside a sum: bound bare, it made the read about twice as slow.
        var rows = store.QueryCommitted(
            $"""
            SELECT game_id, p.nickname, p.icon, g.guild_id, g.name, g.mark, g.frame, iif({isArena}, s.entry, NULL)
            FROM standings s JOIN player_profiles p USING (game_id)
                LEFT JOIN guild_memberships m USING (game_id) LEFT JOIN guild_profiles g ON g.guild_id = m.guild_id
            WHERE ladder = {(int)ladder} ORDER BY score DESC, reached, game_id LIMIT {length} + 0 OFFSET {start}
            """,
            row => (GameId: row.GetString(0), Shown: ReadShown(row), Entry: isArena ? (byte[])row[7] : null)
        );
        var (figures, entrants) = WithIndex(
            ladder,
            index => (rows.ConvertAll(row => index.Find(row.GameId)), index.Count)
        );

        // A guild's rank is asked once for all its members on the list.
        var guildRanks = new Dictionary<string, long>();
        var list = new List<Ranker>(rows.Count);
        for (var place = 0; place < rows.Count; place++)
        {
            var (gameId, shown, packed) = rows[place];
            var guild = shown.Guild;
            if (guild.GuildId.Length > 0)
            {
                guild.GuildRank = guildRanks.TryGetValue(guild.GuildId, out var rank)
                    ? rank
                    : guildRanks[guild.GuildId] = guilds.ProfileOf(gameId).GuildRank;
            }

            // A player stored a moment ago may not be in the kept order yet, which follows each commit.
            var kept =
                figures[place]
                ?? (ReadStanding(ladder, gameId) is [var stored] ? (stored.Score, stored.Figures) : null);
            var entry = packed is not null ? UnpackListed(ladder, gameId, packed) : Figured(ladder, gameId, kept);
            list.Add(Present(entry, start + place + 1, entrants, shown));
        }

        return list;
    }

    /// <summary>A listed arena entry, unpacked again only when its stored bytes are not those it was last unpacked from.</summary>
    private Ranker UnpackListed(Ladder ladder, string gameId, byte[] packed)
    {
        lock (indexGate)
        {
            if (listedTeams.TryGetValue((ladder, gameId), out var kept) && kept.Packed.AsSpan().SequenceEqual(packed))
            {
                return kept.Entry.ShallowCopy();
            }
        }

        var entry = Blob.Unpack<Ranker>(packed);
        lock (indexGate)
        {
            if (listedTeams.Count >= MaxListedTeams)
            {
                listedTeams.Clear();
            }

            listedTeams[(ladder, gameId)] = (packed, entry.ShallowCopy());
        }

        return entry;
    }

    /// <summary>An entry of the score and figures kept in the order; an empty one for a player not in it.</summary>
    private static Ranker Figured(Ladder ladder, string gameId, (double Score, LadderFigures Figures)? kept)
    {
        var entry = new Ranker { GameId = gameId, Difficult = (int)ladder };
        if (kept is var (score, figures))
        {
            (entry.Score, entry.Season, entry.ResultScore) = (score, figures.Season, figures.ResultScore);
            (entry.Victory, entry.Defeat) = (figures.Victory, figures.Defeat);
        }

        return entry;
    }

    /// <summary>Reads the name, the icon and the guild that follow the first column of a row of a stored profile.</summary>
    private static Shown ReadShown(IDataRecord row) =>
        new(
            row.GetString(1),
            row.GetString(2),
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

    private sealed record ShownEntry(Ranker Entry, Shown Shown, bool HasTeam, long ReadAt);

    private sealed record ShownList(long Version, long ReadAt, int Start, int Length, List<Ranker> Rows);
}
