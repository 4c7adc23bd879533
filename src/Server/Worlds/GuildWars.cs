using System.Data;
using System.Globalization;
using System.Text;
using Vantrel.Common.Serialization;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Network;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>
/// Runs the guild wars: the phases on the server's clock, the pairs, the buildings of both sides, the battles and
/// their log, the results and the ranking points. Each side of a war is one row, changed by reading and writing it
/// inside one transaction, so that a battle settled on the player's queue and an attack begun on the war's queue
/// never lose each other's change.
/// </summary>
internal sealed partial class GuildWars
{
    /// <summary>The honour that the members of a guild need together for each logistics buff that counts.</summary>
    public const long HonorPerBuff = 10_000;

    public const int MaxBuffs = 3;

    /// <summary>What the score counts for in the ranking, by outcome from the great win to the great defeat.</summary>
    private static readonly int[] RankingFactors = [5, 3, 2, 1, 0];

    /// <summary>Writes the stored texts without indentation; one for every thread, as the store's writers share it.</summary>
    private static readonly Newtonsoft.Json.JsonSerializer CompactSerializer = CreateCompactSerializer();

    /// <summary>Writes what <see cref="CompactSerializer"/> writes, straight into a text, where it can.</summary>
    private static readonly ModelWriter CompactWriter = new(CompactSerializer);

    /// <summary>About as long as an entry of the log without its room.</summary>
    private const int RoomlessLogLength = 512;

    private const string Tables = """
        CREATE TABLE IF NOT EXISTS guild_war_phases (phase INTEGER PRIMARY KEY, began INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS guild_wars (
            season INTEGER NOT NULL, guild_id TEXT NOT NULL, opponent_id TEXT NOT NULL, server TEXT NOT NULL,
            war TEXT NOT NULL, PRIMARY KEY (season, guild_id));
        CREATE TABLE IF NOT EXISTS guild_war_logs (
            season INTEGER NOT NULL, guild_id TEXT NOT NULL, created INTEGER NOT NULL, entry BLOB NOT NULL);
        CREATE INDEX IF NOT EXISTS guild_war_logs_war ON guild_war_logs (season, guild_id);
        CREATE TABLE IF NOT EXISTS guild_war_scores (
            season INTEGER NOT NULL, game_id TEXT NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (season, game_id));
        CREATE TABLE IF NOT EXISTS guild_war_results (
            season INTEGER NOT NULL, guild_id TEXT NOT NULL, entry TEXT NOT NULL, PRIMARY KEY (season, guild_id));
        CREATE TABLE IF NOT EXISTS guild_war_points (
            guild_id TEXT PRIMARY KEY, server TEXT NOT NULL, month INTEGER NOT NULL, points INTEGER NOT NULL,
            reached INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS guild_war_rewards (
            season INTEGER NOT NULL, guild_id TEXT NOT NULL, rank INTEGER NOT NULL, entrants INTEGER NOT NULL,
            PRIMARY KEY (season, guild_id));
        """;

    private readonly IStorage store;
    private readonly Guilds guilds;
    private readonly Seasons seasons;
    private readonly Arena arena;
    private readonly SavedGames games;
    private readonly ServerOptions options;
    private readonly ILogger<GuildWars> log;
    private readonly Lock phaseGate = new();

    private readonly System.Collections.Concurrent.ConcurrentDictionary<(int Season, string GuildId), SideText> seen =
    [];

    private volatile int settledPhase = -1;

    public GuildWars(
        IStorage store,
        Guilds guilds,
        Seasons seasons,
        Arena arena,
        SavedGames games,
        ServerOptions options,
        ILogger<GuildWars> log
    )
    {
        (this.store, this.guilds, this.seasons, this.arena, this.games, this.options, this.log) = (
            store,
            guilds,
            seasons,
            arena,
            games,
            options,
            log
        );
        store.Define(Tables);

        // No attack outlives the server: the connections that held them are gone.
        store.Transact(() =>
        {
            var season = (int)store.QueryNumber($"SELECT coalesce(max(season), 0) FROM guild_wars");
            foreach (var (war, server) in ReadSides(season))
            {
                if (war.Buildings.Any(building => !string.IsNullOrEmpty(building.Attacker)))
                {
                    war.Buildings.ForEach(building => building.Attacker = string.Empty);
                    Write(war, server);
                }
            }
        });
    }

    private DateTime Now => options.UtcNow;

    // ---- reading the wars ----

    /// <summary>The player's side and the opponent's in the war of the running season; nulls without one.</summary>
    /// <remarks>
    /// Read from what is committed, as every room's preparation asks it; <paramref name="isFresh"/> reads in the
    /// writer's turn, for work that no queue orders after the writers of the war.
    /// </remarks>
    public (GuildWar? Own, GuildWar? Opponent) WarsOf(string gameId, bool isFresh = false)
    {
        var season = CurrentSeason();
        if (
            (isFresh ? guilds.FreshEntryOf(gameId) : EntryOf(gameId)) is not var (guildId, _, _)
            || (isFresh ? ReadShared(season, guildId, isFresh) : ReadCommitted(season, guildId)) is not { } own
        )
        {
            return (null, null);
        }

        return (
            own,
            isFresh ? ReadShared(season, own.OpponentGuildId, isFresh) : ReadCommitted(season, own.OpponentGuildId)
        );
    }

    /// <summary>The player's side alone, read as <see cref="WarsOf"/> reads it; null without one.</summary>
    private GuildWar? OwnWarOf(string gameId)
    {
        var season = CurrentSeason();
        return EntryOf(gameId) is var (guildId, _, _) ? ReadCommitted(season, guildId) : null;
    }

    /// <summary>The key of the queue of the player's war, which both guilds of a pair share; null without a war.</summary>
    public string? WarKeyOf(string gameId) => OwnWarOf(gameId) is { } own ? WarKey(own) : null;

    public static string WarKey(GuildWar war) =>
        $"{war.Season}:{(string.CompareOrdinal(war.GuildId, war.OpponentGuildId) < 0 ? war.GuildId : war.OpponentGuildId)}";

    /// <summary>The battles of the running war of a guild, against either side, in the order they were fought.</summary>
    public List<GuildWarBattleLog> BattleLogOf(string guildId, string viewer)
    {
        var season = CurrentSeason();
        if (!guilds.IsMember(guildId, viewer) || ReadShared(season, guildId) is not { } war)
        {
            return [];
        }

        return store.Query(
            $"""
            SELECT entry FROM guild_war_logs WHERE season = {season} AND guild_id IN ({war.GuildId}, {war
                .OpponentGuildId}) ORDER BY created, rowid
            """,
            row => Blob.Unpack<GuildWarBattleLog>(row[0])
        );
    }

    /// <summary>The finished wars of a guild, the latest first.</summary>
    public List<GuildWarResult> HistoryOf(string guildId) => HistoryIn(store, guildId);

    /// <summary>The same, through any store on the service's tables, as a test that stages a server reads them.</summary>
    internal static List<GuildWarResult> HistoryIn(IStorage store, string guildId) =>
        store.Query(
            $"SELECT entry FROM guild_war_results WHERE guild_id = {guildId} ORDER BY season DESC",
            row => DataBase.DeserializeFromJson<GuildWarResult>(row.GetString(0))
        );

    /// <summary>The last finished war of a guild; a result of season 0 when there is none.</summary>
    public GuildWarResult PreviousResultOf(string guildId) =>
        HistoryOf(guildId).FirstOrDefault() ?? new GuildWarResult { GuildId = guildId };

    /// <summary>Whether a member joined after the war began and waits for the next one.</summary>
    public bool IsNewMember(string gameId) => EntryOf(gameId) is var (_, _, joined) && joined > PreparationStart(Now);

    /// <summary>The latest Tuesday, Thursday or Saturday at 05:00 UTC: the start of the running war.</summary>
    public static DateTime PreparationStart(DateTime now)
    {
        var day = BoardFactory.GetDayStart(now);
        while (day.DayOfWeek is not (DayOfWeek.Tuesday or DayOfWeek.Thursday or DayOfWeek.Saturday))
        {
            day = day.AddDays(-1);
        }

        return day;
    }

    // ---- scores and shields ----

    /// <summary>A won battle takes a shield while one is left, and otherwise a defence.</summary>
    public static void TakeDefence(GuildWar war, GuildWarBuilding building)
    {
        if (war.GetShieldsLeft(building.Type) > 0)
        {
            building.ShieldConsumeCount++;
        }
        else
        {
            building.DefenseCount = Math.Max(0, building.DefenseCount - 1);
        }
    }

    /// <summary>What a won battle scores against a building: a defence taken, and the building when it falls.</summary>
    public static int PointsOfWin(GuildWar war, GuildWarBuilding building) =>
        building.DefenseCount == 0 || war.GetShieldsLeft(building.Type) > 0 ? 0
        : building.DefenseCount == 1 ? GuildWar.DefenseScore + GuildWar.ScoreOf(building.Type)
        : GuildWar.DefenseScore;

    /// <summary>What the player's own attacks have scored in the running war.</summary>
    public long AttackerScoreOf(string gameId) =>
        store.QueryNumber(
            $"SELECT coalesce(sum(score), 0) FROM guild_war_scores WHERE season = {CurrentSeason()} AND game_id = {gameId}"
        );

    /// <summary>
    /// What a battle that is about to be recorded scores for the player: the building as it is committed, since the
    /// player holds it while the battle runs.
    /// </summary>
    public int PointsOfBattle(string gameId, GuildWarBuildingType type, bool isVictory) =>
        isVictory
        && Enum.IsDefined(type)
        && WarsOf(gameId) is (_, { } opponent)
        && BuildingOf(opponent, type) is var building
        && !IsHeldByOther(building.Attacker, gameId)
            ? PointsOfWin(opponent, building)
            : 0;

    private void AddAttackerScore(int season, string gameId, int points)
    {
        if (points > 0)
        {
            store.Execute(
                $"""
                INSERT INTO guild_war_scores VALUES ({season}, {gameId}, {points})
                ON CONFLICT (season, game_id) DO UPDATE SET score = score + excluded.score
                """
            );
        }
    }

    /// <summary>Points for the ranking, from the score and the margin over the opponent.</summary>
    public static long RankingPoints(int score, int opponentScore) =>
        (long)score * RankingFactors[GuildWar.GetOutcome(score, opponentScore)];

    // ---- rows ----

    /// <summary>
    /// A side to look at and never change: the same object while its stored text stays the same, since a side holds
    /// five defending teams and every call of a war looks at both.
    /// </summary>
    /// <remarks>
    /// The store compares the stored text with the one last looked at and hands it over only when it differs: most
    /// looks find it the same, and each text handed over would be a new string of some ten thousand characters.
    /// </remarks>
    private GuildWar? ReadShared(int season, string guildId, bool isFresh = false)
    {
        if (string.IsNullOrEmpty(guildId))
        {
            return null;
        }

        var (known, rows) = ReadUnlessKept(season, guildId, committed: !isFresh);
        if (rows.Count == 0)
        {
            return null;
        }

        if (rows[0] is not { } text)
        {
            return known!.Value.War;
        }

        var war = DataBase.DeserializeFromJson<GuildWar>(text);
        seen[(season, guildId)] = new(text, war, null);
        return war;
    }

    /// <summary>
    /// The side kept for a key, and its stored text, null where the store found it the kept one's text; no row where
    /// the side is gone. Committed, it is read as <see cref="IStorage.QueryCommitted"/> reads.
    /// </summary>
    private (SideText? Known, List<string?> Rows) ReadUnlessKept(int season, string guildId, bool committed)
    {
        SideText? known = seen.TryGetValue((season, guildId), out var kept) ? kept : null;
        FormattableString sql = $"SELECT war FROM guild_wars WHERE season = {season} AND guild_id = {guildId}";
        if (known is { Text: var text })
        {
            sql =
                $"SELECT CASE WHEN war = {text} THEN NULL ELSE war END FROM guild_wars WHERE season = {season} AND guild_id = {guildId}";
        }

        return (known, committed ? store.QueryCommitted(sql, ReadChanged) : store.Query(sql, ReadChanged));
    }

    /// <summary>A side's text, or null where it is the kept one's.</summary>
    private static string? ReadChanged(IDataRecord row) => row.IsDBNull(0) ? null : row.GetString(0);

    /// <summary>
    /// A side's stored text in the writer's turn, with the side last written or looked at where that is the text
    /// stored; null where the side is gone.
    /// </summary>
    /// <remarks>
    /// The store compares its text with the one kept and hands it over only when they differ: a change mostly finds
    /// the text that it or a look left, and each text handed over is a new string of some ten thousand characters.
    /// </remarks>
    private (string Text, SideText? Known)? ReadRow(int season, string guildId)
    {
        var (known, rows) = ReadUnlessKept(season, guildId, committed: false);
        if (rows.Count == 0)
        {
            return null;
        }

        return rows[0] is { } text ? (text, null) : (known!.Value.Text, known);
    }

    /// <summary>Forgets the sides of the seasons before one.</summary>
    private void ForgetBefore(int season)
    {
        foreach (var key in seen.Keys.Where(key => key.Season < season))
        {
            seen.TryRemove(key, out _);
        }
    }

    private List<GuildWar> ReadSeason(int season) => [.. ReadSides(season).Select(side => side.War)];

    /// <summary>Every side of a season with the server of its guild.</summary>
    private List<(GuildWar War, string Server)> ReadSides(int season) =>
        store.Query(
            $"SELECT war, server FROM guild_wars WHERE season = {season}",
            row => (DataBase.DeserializeFromJson<GuildWar>(row.GetString(0)), row.GetString(1))
        );

    private void Write(GuildWar war, string server) =>
        store.Execute(
            $"REPLACE INTO guild_wars VALUES ({war.Season}, {war.GuildId}, {war.OpponentGuildId}, {server}, {Compact(war)})"
        );

    /// <summary>
    /// A side's new text over its row, which stands: the row is changed where it lies, so that the key's index is not
    /// written with it, as a replacement's delete and insert write it. The row is the one just read under that key in
    /// the same transaction, so the change always finds it.
    /// </summary>
    private SideText RewriteText(int season, string guildId, SideText side)
    {
        store.Execute(
            $"UPDATE guild_wars SET opponent_id = {side.War.OpponentGuildId}, war = {side.Text} WHERE season = {season} AND guild_id = {guildId}"
        );
        return side;
    }

    /// <summary>
    /// Reads a side, changes it and writes it back; call it inside a transaction. Nothing is written when the side
    /// is gone or has moved to another phase, or when the change says it changed nothing. The side written is the
    /// one that the next look finds, unread, while its text stays stored; so it must not be changed afterwards.
    /// </summary>
    /// <remarks>
    /// Where the stored text is the one last looked at, the side looked at is copied rather than read again: the
    /// change may assign the members of the side and of its buildings, but must not alter a team or the logistics
    /// buffs in place, since the copy shares them with what others look at.
    /// </remarks>
    private GuildWar? Mutate(int season, string guildId, GuildWarState state, Func<GuildWar, bool> change)
    {
        if (string.IsNullOrEmpty(guildId) || ReadRow(season, guildId) is not var (text, before))
        {
            return null;
        }

        var war = before?.War.CopyForChange() ?? DataBase.DeserializeFromJson<GuildWar>(text);
        if (war.State != state || !change(war))
        {
            return null;
        }

        seen[(season, guildId)] = RewriteText(season, guildId, WriteSide(war, before));
        return war;
    }

    /// <summary>Stores an entry of the log, with the fought room's JSON as its room where there was a battle.</summary>
    private void Log(GuildWarBattleLog log, string? room)
    {
        var entry = room is null ? Blob.Pack(log) : Blob.ZipWhole(WithRoom(log, room));
        store.Execute(
            $"INSERT INTO guild_war_logs VALUES ({log.Season}, {log.GuildId}, {log.CreatedTime.Ticks}, {entry})"
        );
    }

    /// <summary>
    /// An entry without a room as JSON, and the room's JSON as its last member, where the room stands among the
    /// entry's members: the same text as the whole entry written out at once.
    /// </summary>
    /// <remarks>Put together in one builder and zipped from it, so that the room's text is not copied again.</remarks>
    internal static StringBuilder WithRoom(GuildWarBattleLog log, string room)
    {
        var entry = new StringBuilder(room.Length + RoomlessLogLength);
        AppendCompact(entry, log, typeof(GuildWarBattleLog));

        // The last brace closes the entry, which the room closes now.
        return entry
            .Remove(entry.Length - 1, 1)
            .Append(",\"")
            .Append(nameof(GuildWarBattleLog.Room))
            .Append("\":")
            .Append(room)
            .Append('}');
    }

    // ---- pushes ----

    /// <summary>
    /// Tells once what this thread has written so far is on the disk, for work that no player's operation orders,
    /// such as a turn of the phases or a lost connection; whoever answers still waits for that commit itself.
    /// </summary>
    private void AfterCommit(Action tell) =>
        store
            .CommitSoFar()
            .ContinueWith(
                commit =>
                {
                    // No one waits for this continuation: a telling that fails is written down here or nowhere. A
                    // failed commit is not, as the operation that waits for it reports it.
                    if (!commit.IsCompletedSuccessfully)
                    {
                        return;
                    }

                    try
                    {
                        tell();
                    }
                    catch (Exception exception)
                    {
                        log.LogError(exception, "Telling of a guild war's change failed");
                    }
                },
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default
            );

    /// <summary>A guild hears the whole of both sides.</summary>
    private void TellWars(GuildWar war, GuildWar? opponent, ILookup<string, string>? members = null) =>
        guilds.TellWar(
            [war.GuildId],
            GuildNotifyType.GuildWarChanged,
            _ => opponent is null ? null : CompactJson((war, opponent), typeof((GuildWar, GuildWar))),
            members
        );

    /// <summary>Both guilds hear one building of one side.</summary>
    /// <param name="written">The side's stored text, when it is the one the change wrote.</param>
    private void TellBuilding(GuildWar war, GuildWarBuildingType type, SideText? written = null) =>
        TellBoth(war, GuildNotifyType.GuildWarBuildingChanged, () => BuildingTelling(war, type, written));

    /// <summary>Both guilds hear a side's logistics buffs.</summary>
    private void TellBuffs(GuildWar war) =>
        TellBoth(war, GuildNotifyType.GuildWarBuffChanged, () => Compact(Outline(war, building: null)));

    /// <summary>A side with its buffs, and the building that a push carries when it carries one.</summary>
    private static GuildWar Outline(GuildWar war, GuildWarBuilding? building)
    {
        var outline = new GuildWar
        {
            Season = war.Season,
            State = war.State,
            GuildId = war.GuildId,
            OpponentGuildId = war.OpponentGuildId,
            LogisticsBuffs = war.LogisticsBuffs,
        };
        if (building is not null)
        {
            outline.Buildings = [building];
        }

        return outline;
    }

    /// <summary>One message for both guilds, written once and only when a member of either is there to hear it.</summary>
    private void TellBoth(GuildWar war, GuildNotifyType type, Func<string> message)
    {
        var text = new Lazy<string>(message);
        guilds.TellWar([war.GuildId, war.OpponentGuildId], type, _ => text.Value);
    }

    /// <summary>
    /// A side's JSON without indentation: its stored text, which a thousand sides at once would feel, and what its
    /// pushes carry, which both guilds' members each receive, with the defending teams of the buildings told.
    /// </summary>
    private static string Compact(GuildWar war) => CompactJson(war, typeof(GuildWar));

    /// <summary>A value's JSON without indentation, written as a member of the given type would be.</summary>
    internal static string CompactJson(object value, Type type)
    {
        var text = new StringBuilder();
        AppendCompact(text, value, type);
        return text.ToString();
    }

    /// <summary>
    /// Appends a value's JSON without indentation, written as a member of the given type would be: by the model's own
    /// writer where the value is of that very class, which then names no class as it does not at a root, and by the
    /// serializer where it is of another or holds what that writer leaves to it.
    /// </summary>
    private static void AppendCompact(StringBuilder text, object value, Type type)
    {
        if (value.GetType() == type && CompactWriter.TryWrite(text, value))
        {
            return;
        }

        using var writer = new StringWriter(text, CultureInfo.InvariantCulture);
        CompactSerializer.Serialize(writer, value, type);
    }

    private static Newtonsoft.Json.JsonSerializer CreateCompactSerializer()
    {
        var serializer = Newtonsoft.Json.JsonSerializer.Create(DataBase.JsonModelSettings);
        serializer.Formatting = Newtonsoft.Json.Formatting.None;
        return serializer;
    }

    private static DateTime Utc(long ticks) => new(ticks, DateTimeKind.Utc);

    private static GuildWarBuilding BuildingOf(GuildWar war, GuildWarBuildingType type) =>
        war.Buildings.First(building => building.Type == type);
}
