using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Data;
using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.SignalR;
using Vantrel.Common.Extension;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Server.Hubs;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>
/// Keeps the guilds, their members and the requests to join them. Every change that reaches more than one
/// player checks and writes inside one transaction, so a guild is never half changed and nobody stands in
/// two guilds; once it is stored, every member and the player it concerns are told.
/// </summary>
internal sealed partial class Guilds : IGuildRoster
{
    public const int MaxMembers = 5;

    /// <summary>How many guilds a player may wait on at once.</summary>
    public const int MaxOpenRequests = 5;

    /// <summary>Applying asks for the third difficulty unlocked.</summary>
    public const int RequiredDifficulty = 3;

    public const int Emblems = 10;
    public const int MinNameWidth = 4;
    public const int MaxNameWidth = 20;
    public const int MaxIntroductionLines = 3;
    public const int MaxIntroductionWidth = 100;
    public const int MaxKeywordLength = 20;
    public const int MaxListed = 30;

    /// <summary>The honour that an urged quest left unfinished costs its member at the turn of the guild day.</summary>
    public const int UrgedQuestPenalty = 30;

    public const int RenewPrice = 10;

    public static readonly TimeSpan RequestLifetime = TimeSpan.FromDays(1);
    public static readonly TimeSpan DepartureWait = TimeSpan.FromDays(1);

    private const string Tables = """
        CREATE TABLE IF NOT EXISTS guilds (
            guild_id TEXT PRIMARY KEY, server TEXT NOT NULL, name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            mark INTEGER NOT NULL, frame INTEGER NOT NULL, join_type INTEGER NOT NULL, introduction TEXT NOT NULL,
            created INTEGER NOT NULL, honor INTEGER NOT NULL, data TEXT NOT NULL);
        DROP INDEX IF EXISTS guilds_honor;
        CREATE INDEX IF NOT EXISTS guilds_by_honor ON guilds (server, honor DESC, created);
        CREATE TABLE IF NOT EXISTS guild_members (
            game_id TEXT PRIMARY KEY, guild_id TEXT NOT NULL, role INTEGER NOT NULL, honor INTEGER NOT NULL,
            joined INTEGER NOT NULL, donated100 INTEGER NOT NULL, donated300 INTEGER NOT NULL,
            last_online INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS guild_members_guild ON guild_members (guild_id);
        CREATE TABLE IF NOT EXISTS guild_requests (
            guild_id TEXT NOT NULL, game_id TEXT NOT NULL, requested INTEGER NOT NULL,
            PRIMARY KEY (guild_id, game_id));
        CREATE INDEX IF NOT EXISTS guild_requests_player ON guild_requests (game_id);
        CREATE TABLE IF NOT EXISTS guild_departures (game_id TEXT PRIMARY KEY, left_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS guild_member_data (game_id TEXT PRIMARY KEY, data TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS guild_past_donations (
            game_id TEXT PRIMARY KEY, donated100 INTEGER NOT NULL, donated300 INTEGER NOT NULL);
        CREATE VIEW IF NOT EXISTS listed_guilds AS
            SELECT g.*, (SELECT count(*) FROM guild_members m WHERE m.guild_id = g.guild_id) AS member_count
            FROM guilds g;
        """;

    /// <summary>
    /// What the other services read of the guilds: who is in which, and how each is shown. Each view reads one table,
    /// so that the database folds it into the statement that joins it. Made afresh at every start, as views hold no
    /// rows, so that they always read as they are written here. The badges are kept in memory, apart from the views.
    /// </summary>
    private const string Views = """
        DROP VIEW IF EXISTS guild_memberships;
        CREATE VIEW guild_memberships AS SELECT game_id, guild_id FROM guild_members;
        DROP VIEW IF EXISTS guild_profiles;
        CREATE VIEW guild_profiles AS SELECT guild_id, server, name, mark, frame FROM guilds;
        DROP VIEW IF EXISTS guild_badges;
        """;

    private readonly IStorage store;
    private readonly SavedGames games;
    private readonly IHubContext<PlayerHub, INotificationHub> hub;

    /// <summary>How many stored texts of guild data are kept read for the listings before they are read afresh.</summary>
    private const int MaxShownData = 4_096;

    private readonly ConcurrentDictionary<string, ShownData> shownData = new(StringComparer.Ordinal);

    // The open connections of each player online, so that one who leaves a guild stops hearing it at once.
    private readonly ConcurrentDictionary<string, ImmutableHashSet<string>> online = [];

    public Guilds(IStorage store, SavedGames games, IHubContext<PlayerHub, INotificationHub> hub)
    {
        (this.store, this.games, this.hub) = (store, games, hub);
        store.Define(Tables);
        store.Define(Views);
    }

    private static long Now => Clock.UtcNow.Ticks;

    // ---- questions ----

    /// <summary>
    /// The id of the player's guild, or null. Every room's preparation and chat line asks it, so it reads what is
    /// committed unless the asking work follows something that is not yet.
    /// </summary>
    public string? GuildIdOf(string gameId) =>
        store
            .QueryCommitted($"SELECT guild_id FROM guild_members WHERE game_id = {gameId}", row => row.GetString(0))
            .FirstOrDefault();

    /// <summary>Whether the player is a member of that guild; guild chat asks this of every line.</summary>
    public bool IsMember(string guildId, string gameId) =>
        !string.IsNullOrEmpty(guildId) && GuildIdOf(gameId) == guildId;

    /// <summary>
    /// The guild as the player sees it: the own guild in full, or for a player in none a guild without id
    /// whose requests are the player's own open ones.
    /// </summary>
    public Guild View(string gameId) =>
        GuildIdOf(gameId) is { } guildId && Read(guildId, withMembers: true) is { } guild
            ? guild
            : new Guild { Members = [], JoinRequests = OpenRequestsOf(gameId) };

    /// <summary>Any guild with its members; to one of them in full, to anyone else as it is shown outside. A gone guild has no id.</summary>
    public Guild Info(string guildId, string viewer) =>
        Read(guildId, withMembers: true) switch
        {
            null => new Guild { Members = [], JoinRequests = [] },
            var guild when guild.Members!.Exists(member => member.GameId == viewer) => guild,
            var guild => Outward(guild),
        };

    /// <summary>Guilds of the server that still have room, the most honoured first.</summary>
    public List<Guild> List(string server) =>
        store.Query(
            $"""
            SELECT * FROM listed_guilds WHERE server = {server} AND member_count < {MaxMembers}
            ORDER BY honor DESC, created LIMIT {MaxListed} + 0
            """,
            ReadListed
        );

    /// <summary>Guilds of the server whose name holds the word, whatever its case.</summary>
    public List<Guild> Search(string server, string keyword)
    {
        var word = keyword.Trim();
        if (word.Length == 0 || word.Length > MaxKeywordLength)
        {
            return [];
        }

        return store.Query(
            $"""
            SELECT * FROM listed_guilds WHERE server = {server} AND instr(lower(name), lower({word})) > 0
            ORDER BY honor DESC, created LIMIT {MaxListed} + 0
            """,
            ReadListed
        );
    }

    /// <summary>The guilds that the player waits on.</summary>
    public List<Guild> RequestedGuilds(string gameId) =>
        OpenRequestsOf(gameId)
            .Select(request => Read(request.GuildId, withMembers: false))
            .OfType<Guild>()
            .Select(Outward)
            .ToList();

    /// <summary>
    /// The valid buffs of the player's guild, in the order of its data; null for a player in none. They are copies that
    /// the caller may keep, taken from the data read once for each stored text: every war's attack asks for them.
    /// </summary>
    public List<Buff>? BuffsOf(string gameId) =>
        GuildIdOf(gameId) is { } guildId
            ? store
                .QueryCommitted($"SELECT data FROM guilds WHERE guild_id = {guildId}", row => row.GetString(0))
                .Select(json => ValidCopies(ShownDataOf(json).Buff))
                .FirstOrDefault()
            : null;

    private static List<Buff> ValidCopies(Dictionary<string, Buff> bought) =>
        [.. bought.Values.Where(buff => buff.IsValid()).Select(buff => buff.Copy())];

    // ---- presence ----

    public void MarkOnline(string gameId, string connectionId) =>
        online.AddOrUpdate(gameId, [connectionId], (_, connections) => connections.Add(connectionId));

    public void MarkOffline(string gameId, string connectionId)
    {
        var left = online.AddOrUpdate(gameId, [], (_, connections) => connections.Remove(connectionId));
        if (left.IsEmpty && online.TryRemove(new KeyValuePair<string, ImmutableHashSet<string>>(gameId, left)))
        {
            store.Execute($"UPDATE guild_members SET last_online = {Now} WHERE game_id = {gameId}");
        }
    }

    // ---- the text a guild is given ----

    /// <summary>Letters of any script, width 4 to 20; nothing that can turn a line around or hide.</summary>
    public static bool IsValidName(string name) =>
        name.GetWidth() is >= MinNameWidth and <= MaxNameWidth && name.All(char.IsLetter) && !name.Any(IsRightToLeft);

    /// <summary>At most three lines of width 100 in all, and no control or format characters but the line break.</summary>
    public static bool IsValidIntroduction(string introduction) =>
        introduction.Split('\n').Length <= MaxIntroductionLines
        && introduction.GetWidth() <= MaxIntroductionWidth
        && !introduction.Any(c =>
            c != '\n' && char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
        )
        && !introduction.Any(IsRightToLeft);

    public static string TidyIntroduction(string introduction) =>
        introduction.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n').Trim();

    /// <summary>
    /// The guild-festival points that the other members of a player's guild have bought while both stood in it, as
    /// the player's entry records them; with the player's own restores they make the guild's progress. Points kept
    /// under another data version belong to an earlier festival and count as none.
    /// </summary>
    public int FestivalPointOf(string gameId, Version? dataVersion) =>
        MemberDataOf(gameId).GetFestivalPoint(dataVersion);

    /// <summary>
    /// Records festival points that the player has bought on the entries of the guild's other members, stored with
    /// the player's document, and tells them once it is; a player outside a guild shares them with nobody.
    /// </summary>
    public void AddFestivalPoint(PlayerWorld world, int points)
    {
        var (gameId, dataVersion) = (world.Game.User.GameId, world.Game.DataVersion);
        List<string> mates = [];
        world.Defer(() => mates = ShareFestivalPoint(gameId, dataVersion, points));
        world.AfterStored(() => Tell([], mates, GuildNotifyType.GuildChanged));
    }

    /// <summary>The same, in a transaction of its own, for points that come with no document.</summary>
    public void AddFestivalPoint(string gameId, Version? dataVersion, int points)
    {
        List<string> mates = [];
        store.Transact(() => mates = ShareFestivalPoint(gameId, dataVersion, points));
        Tell([], mates, GuildNotifyType.GuildChanged);
    }

    private List<string> ShareFestivalPoint(string gameId, Version? dataVersion, int points)
    {
        if (points <= 0 || MembershipOf(gameId) is not var (guildId, _))
        {
            return [];
        }

        var mates = MemberIdsOf(guildId).FindAll(id => id != gameId);
        foreach (var mate in mates)
        {
            var data = MemberDataOf(mate);
            if (data.DataVersion != dataVersion)
            {
                (data.DataVersion, data.FestivalPoint) = (dataVersion, 0);
            }

            data.FestivalPoint += points;
            store.Execute($"REPLACE INTO guild_member_data VALUES ({mate}, {DataBase.SerializeToJson(data)})");
        }
        return mates;
    }

    /// <summary>
    /// A guild as those outside it see it: who its members are and how they stand, the buffs that run, and none of
    /// its purse, its requests or its members' donations and records.
    /// </summary>
    private static Guild Outward(Guild guild)
    {
        // The guild was read afresh for this answer, so its data is changed in place rather than copied through text.
        var data = guild.Data;
        (data.Buff, data.Point, data.Currencies) = (ValidBuffs(data.Buff), 0, []);
        guild.JoinRequests = [];
        guild.Members = guild.Members?.ConvertAll(member => new GuildMember
        {
            GuildId = member.GuildId,
            GameId = member.GameId,
            ProfileIcon = member.ProfileIcon,
            NickName = member.NickName,
            Honor = member.Honor,
            MemberRole = member.MemberRole,
            IsOnline = member.IsOnline,
            LastOnlineTime = member.LastOnlineTime,
        });
        return guild;
    }

    private static Dictionary<string, Buff> ValidBuffs(Dictionary<string, Buff> bought) =>
        bought.Where(entry => entry.Value.IsValid()).ToDictionary();

    private static bool IsRightToLeft(char c) =>
        c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';
}
