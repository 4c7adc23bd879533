using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

// The change-over between phases. The board says which phase the clock is in; the first call that finds the
// stored wars behind it moves them on in one transaction: the finished war is scored and ranked, the rewards of
// the ranking are settled, the guilds are paired anew, or the war phase begins.
internal sealed partial class GuildWars
{
    /// <summary>A guild made by the server never has a name of only letters, as every player's guild has.</summary>
    public const string ServerMadeName = "(CPU) Legion";

    private const string ServerMadePrefix = "(CPU)";

    private volatile bool isChanging;

    /// <summary>Whether the wars are between two phases at this moment.</summary>
    public bool IsChanging => isChanging;

    public static bool IsServerMade(string guildId) => guildId.StartsWith(ServerMadePrefix, StringComparison.Ordinal);

    /// <summary>The season of the running war, once its phase has been reached.</summary>
    public int CurrentSeason()
    {
        var board = seasons.GetBoard();
        EnsurePhase(board.GuildWarSeason, (GuildWarState)board.GuildWarState);
        return board.GuildWarSeason;
    }

    /// <summary>Moves the stored wars on to the phase of the clock, if they are behind it.</summary>
    public void Turn() => CurrentSeason();

    /// <summary>
    /// The month of the ranking at a time: a month's ranking starts on its first Tuesday at 05:00 UTC, so a time
    /// before that still belongs to the month before.
    /// </summary>
    public static int RankingMonth(DateTime time)
    {
        var first = new DateTime(time.Year, time.Month, 1, DataBase.RankUpdateUtcHour, 0, 0, DateTimeKind.Utc);
        while (first.DayOfWeek != DayOfWeek.Tuesday)
        {
            first = first.AddDays(1);
        }

        var month = time < first ? time.AddMonths(-1) : time;
        return (month.Year * 12) + month.Month - 1;
    }

    private void EnsurePhase(int season, GuildWarState state)
    {
        var target = (season * 2) + (int)state;
        if (settledPhase >= target)
        {
            return;
        }

        List<GuildWar> changed = [];
        lock (phaseGate)
        {
            if (settledPhase >= target)
            {
                return;
            }

            isChanging = true;
            try
            {
                store.Transact(() =>
                {
                    var last = (int)store.QueryNumber($"SELECT coalesce(max(phase), -1) FROM guild_war_phases");
                    if (last >= target)
                    {
                        return;
                    }

                    changed = Advance(last, season, state);
                    store.Execute($"INSERT INTO guild_war_phases VALUES ({target}, {Now.Ticks})");
                });
                settledPhase = target;
                ForgetBefore(season);
            }
            finally
            {
                isChanging = false;
            }
        }

        if (changed.Count == 0)
        {
            return;
        }

        AfterCommit(() =>
        {
            var byId = changed.ToDictionary(war => war.GuildId);
            var members = guilds.MembersByGuild();
            foreach (var war in changed.Where(war => !IsServerMade(war.GuildId)))
            {
                TellWars(war, byId.GetValueOrDefault(war.OpponentGuildId), members);
            }
        });
    }

    private List<GuildWar> Advance(int last, int season, GuildWarState state)
    {
        var lastSeason = last < 0 ? -1 : last / 2;
        var isNewWar = season > lastSeason;
        if (isNewWar)
        {
            if (lastSeason >= 0 && Settle(lastSeason))
            {
                SettleRewards(season, MonthOfSeason(lastSeason));
            }

            Pair(season, lastSeason);
        }

        if (state == GuildWarState.Offense && (isNewWar || last % 2 == 0))
        {
            BeginWarPhase(season);
        }

        return ReadSeason(season);
    }

    private int MonthOfSeason(int season)
    {
        var began = store.QueryNumber(
            $"SELECT began FROM guild_war_phases WHERE phase IN ({season * 2}, {(season * 2) + 1}) ORDER BY phase LIMIT 1"
        );
        return RankingMonth(PreparationStart(began == 0 ? Now : Utc(began)));
    }

    // ---- the end of a war ----

    /// <summary>Scores both sides of every pair and adds the ranking points; false when no war was fought.</summary>
    private bool Settle(int season)
    {
        var sides = ReadSides(season);
        var wars = sides.ToDictionary(side => side.War.GuildId, side => side.War);
        var servers = sides.ToDictionary(side => side.War.GuildId, side => side.Server);
        if (wars.Count == 0)
        {
            return false;
        }

        var month = MonthOfSeason(season);
        foreach (var war in wars.Values.Where(war => !IsServerMade(war.GuildId)))
        {
            if (!wars.TryGetValue(war.OpponentGuildId, out var opponent))
            {
                continue;
            }

            var (score, opponentScore) = (opponent.GetScoreAgainst(), war.GetScoreAgainst());
            var points = RankingPoints(score, opponentScore);
            var result = new GuildWarResult
            {
                Season = season,
                GuildId = war.GuildId,
                MyGuildName = war.GuildName,
                MyGuildEmblemMark = war.EmblemMark,
                MyGuildEmblemFrame = war.EmblemFrame,
                MyRank = war.Rank,
                OpponentGuildId = opponent.GuildId,
                OpponentGuildName = opponent.GuildName,
                OpponentGuildEmblemMark = opponent.EmblemMark,
                OpponentGuildEmblemFrame = opponent.EmblemFrame,
                OpponentRank = opponent.Rank,
                Score = score.ToString(System.Globalization.CultureInfo.InvariantCulture),
                OpponentScore = opponentScore.ToString(System.Globalization.CultureInfo.InvariantCulture),
                CreatedTime = Now,
                SeasonScore = points,
            };
            store.Execute(
                $"REPLACE INTO guild_war_results VALUES ({season}, {war.GuildId}, {DataBase.SerializeToJson(result)})"
            );
            AddPoints(war.GuildId, servers[war.GuildId], month, points);
        }

        return true;
    }

    /// <summary>Points of an earlier month are gone: the ranking starts anew each month.</summary>
    private void AddPoints(string guildId, string server, int month, long points) =>
        store.Execute(
            $"""
            INSERT INTO guild_war_points VALUES ({guildId}, {server}, {month}, {points}, {Now.Ticks})
            ON CONFLICT (guild_id) DO UPDATE SET
                points = iif(month = excluded.month, points, 0) + excluded.points,
                reached = iif(excluded.points > 0, excluded.reached, reached), month = excluded.month
            """
        );

    /// <summary>The place of every ranked guild of the month becomes the reward its members may claim this war.</summary>
    private void SettleRewards(int season, int month) =>
        store.Execute(
            $"""
            INSERT OR REPLACE INTO guild_war_rewards
            SELECT {season}, guild_id, ROW_NUMBER() OVER (PARTITION BY server ORDER BY points DESC, reached, guild_id),
                COUNT(*) OVER (PARTITION BY server)
            FROM guild_war_points WHERE month = {month} AND points > 0
            """
        );

    // ---- the start of a war ----

    /// <summary>
    /// Pairs the guilds of each server by honour, the most honoured two together and so on down; the one left over
    /// meets a guild that the server makes from recorded teams. Buildings and their defenders carry over from the
    /// guild's last war, repaired, while the defender is still a member.
    /// </summary>
    private void Pair(int season, int previousSeason)
    {
        var previous = previousSeason < 0 ? [] : ReadSeason(previousSeason).ToDictionary(war => war.GuildId);
        var ranks = RanksNow();
        var members = guilds.MembersByGuild();
        foreach (var group in guilds.Contenders().GroupBy(contender => contender.Server))
        {
            var field = group.ToList();
            for (var index = 0; index < field.Count; index += 2)
            {
                var first = field[index];
                var secondId = index + 1 < field.Count ? field[index + 1].GuildId : ServerMadeId(season, first.GuildId);
                var firstWar = Enter(
                    season,
                    first,
                    secondId,
                    previous.GetValueOrDefault(first.GuildId),
                    ranks,
                    members
                );
                Write(firstWar, first.Server);
                if (index + 1 < field.Count)
                {
                    var second = field[index + 1];
                    Write(
                        Enter(
                            season,
                            second,
                            first.GuildId,
                            previous.GetValueOrDefault(second.GuildId),
                            ranks,
                            members
                        ),
                        second.Server
                    );
                }
                else
                {
                    Write(MakeRival(season, first, firstWar), first.Server);
                }
            }
        }
    }

    private static string ServerMadeId(int season, string rivalId) => $"{ServerMadePrefix}{season}:{rivalId}";

    private GuildWar Enter(
        int season,
        Guilds.Contender guild,
        string opponentId,
        GuildWar? last,
        Dictionary<string, long> ranks,
        ILookup<string, string> allMembers
    )
    {
        var members = allMembers[guild.GuildId].ToHashSet();
        var war = new GuildWar
        {
            Season = season,
            State = GuildWarState.Defense,
            GuildId = guild.GuildId,
            GuildName = guild.Name,
            EmblemMark = guild.Mark,
            EmblemFrame = guild.Frame,
            Rank = ranks.GetValueOrDefault(guild.GuildId),
            OpponentGuildId = opponentId,
            PreviousMarketCorrupted =
                last?.Buildings.Any(building => building is { Type: GuildWarBuildingType.Market, DefenseCount: 0 })
                == true,
        };
        if (last is not null)
        {
            war.Buildings = last.Buildings;
            war.Reset();
            foreach (var building in war.Buildings.Where(building => !members.Contains(building.Defender ?? "")))
            {
                (building.Defender, building.DefenderProfileIcon, building.Heroes) = (null, null, null);
                (building.Monsters, building.Artifacts) = (null, null);
            }

            war.LogisticsBuffs = new LogisticsBuffs { MountedBuffs = last.LogisticsBuffs.MountedBuffs };
        }

        war.LogisticsBuffs.ChangeValidBuffs(MaxBuffs, update: true);
        return war;
    }

    /// <summary>
    /// The server's guild defends every building, however few teams the server has recorded, and always at its rival's
    /// strength: with the defences that the rival carries into this war, else its members' arena teams, else teams
    /// made up to answer each member's strongest war heroes, as the arena answers a challenger with no one to meet; at
    /// a new player's strength when no member's game can be read.
    /// </summary>
    private GuildWar MakeRival(int season, Guilds.Contender rival, GuildWar rivalWar)
    {
        var members = guilds.MembersOfGuild(rival.GuildId);
        List<Ranker> teams = [.. DefencesOf(rivalWar), .. members.Select(arena.LastTeamOf).OfType<Ranker>()];
        if (teams.Count == 0)
        {
            teams = [.. members.Select(MadeUpDefenceOf).OfType<Ranker>()];
        }

        if (teams.Count == 0)
        {
            teams = [MadeUpDefenceOf(Game.CreateGame())];
        }

        var war = new GuildWar
        {
            Season = season,
            State = GuildWarState.Defense,
            GuildId = ServerMadeId(season, rival.GuildId),
            GuildName = ServerMadeName,
            EmblemMark = rival.Mark == ServerMadeMark ? ServerMadeOtherMark : ServerMadeMark,
            EmblemFrame = (rival.Frame + Guilds.Emblems / 2) % Guilds.Emblems,
            OpponentGuildId = rival.GuildId,
        };
        foreach (var (index, building) in war.Buildings.Index())
        {
            var team = SparringTeams.StandIn(teams[index % teams.Count]);
            building.Defender = SparringTeams.GameId;
            building.DefenderProfileIcon = team.ProfileIcon;
            building.Heroes = team.Spawners;
            building.Artifacts = team.Artifacts;
            building.Monsters = [];
        }

        return war;
    }

    /// <summary>
    /// The team made up against a member, or null when the member's game cannot be read: one unreadable game must not
    /// stop every guild's war from beginning.
    /// </summary>
    private Ranker? MadeUpDefenceOf(string gameId)
    {
        try
        {
            return MadeUpDefenceOf(games.ReadGame(gameId));
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidDataException)
        {
            log.LogWarning(error, "The server's guild answers its rival without the game of member {GameId}", gameId);
            return null;
        }
    }

    /// <summary>A team made up against a member's strongest heroes of the war, by grade, a party's worth.</summary>
    internal static Ranker MadeUpDefenceOf(Game game)
    {
        var strongest = game.GetHeroInfos(DungeonType.GuildWarDefense)
            .Where(info => info.Hero.IsUnlock && info.DeckState >= DeckState.Pile)
            .OrderByDescending(info => info.Hero.Grade)
            .ThenByDescending(info => info.Hero.Level)
            .ThenBy(info => info.Hero.Code, StringComparer.Ordinal)
            .Take(DeckStateExtensions.BattleStates.Length)
            .ToList();
        return SparringTeams.Answer(game, strongest, DifficultyInfo.Normal, Hero.LevelMax);
    }

    private const int GuildWarBuildingCount = 5;

    private static IEnumerable<Ranker> DefencesOf(GuildWar war) =>
        war
            .Buildings.Where(building => building.Heroes is { Count: > 0 })
            .Select(building => new Ranker { Spawners = building.Heroes!, Artifacts = building.Artifacts ?? [] });

    /// <summary>
    /// The server's guild bears a symbol and a colour of its own, told apart from its rival's and from the first ones
    /// that a new guild is offered.
    /// </summary>
    private const int ServerMadeMark = 5;

    private const int ServerMadeOtherMark = 8;

    /// <summary>Placements left unfinished are dropped, and the buffs that the guild's honour reaches begin to count.</summary>
    private void BeginWarPhase(int season)
    {
        var honor = guilds.HonorByGuild();
        foreach (var (war, server) in ReadSides(season))
        {
            foreach (var building in war.Buildings)
            {
                building.Deploying = false;
                if (building.Heroes is null or [])
                {
                    (building.Defender, building.DefenderProfileIcon) = (null, null);
                }
            }

            var counting = IsServerMade(war.GuildId)
                ? 0
                : (int)Math.Min(MaxBuffs, honor.GetValueOrDefault(war.GuildId) / HonorPerBuff);
            war.LogisticsBuffs.ChangeValidBuffs(counting, update: true);
            war.State = GuildWarState.Offense;
            Write(war, server);
        }
    }
}
