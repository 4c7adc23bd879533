/*
 * Holds the current season number of each ranked mode and turns it back into the moment that
 * season ends. The arena season is handed in, while the world boss, torment and tower seasons are
 * counted in whole days from a fixed zero date up to the time of the last ranking update. The
 * weekday of that same time picks the world boss. Guild-war values come in separately through
 * UpdateGuildWarSeason, and the reward checks compare a player's last reward with this state.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Vantrel.Model.Base;

namespace Vantrel.Model.Data;

/// <summary>The seasons of the ranked modes and what goes with them, as the server announces them to all.</summary>
public sealed class ServerBoard
{
    /// <summary>
    /// Arena seasons are the only ones here that last longer than a day, so their end time needs
    /// this factor.
    /// </summary>
    private const int ArenaSeasonDays = 7;

    /// <summary>
    /// Season zero of each mode starts at its zero date. Moving one shifts the season numbers or
    /// end times derived from it.
    /// </summary>
    public static readonly DateTime ArenaZeroDate = new(2022, 10, 4, 5, 0, 0, DateTimeKind.Utc);
    public static readonly DateTime WorldBossZeroDate = new(2022, 11, 13, 5, 0, 0, DateTimeKind.Utc);
    public static readonly DateTime TormentZeroDate = new(2023, 10, 31, 5, 0, 0, DateTimeKind.Utc);
    public static readonly DateTime ChaosOfTowerZeroDate = new(2025, 6, 4, 5, 0, 0, DateTimeKind.Utc);

    public ServerBoard(
        int arenaSeason,
        List<string> bannedHeroes,
        List<string> chaosOfTowerHeroes,
        int chaosOfTowerGroupIndex,
        int chaosOfTowerPortalCount,
        string chaosOfTowerBackgroundCode,
        DateTime rankUpdatedTime
    )
    {
        ArenaSeason = arenaSeason;
        BannedHeroes = bannedHeroes;
        ChaosOfTowerHeroes = chaosOfTowerHeroes;
        ChaosOfTowerGroupIndex = chaosOfTowerGroupIndex;
        ChaosOfTowerPortalCount = chaosOfTowerPortalCount;
        ChaosOfTowerBackgroundCode = chaosOfTowerBackgroundCode;
        RankUpdatedTime = rankUpdatedTime;
        // Days drops the part of a day, so the number steps up at 05:00 UTC. An update at
        // 2022-11-14 05:00 gives world-boss season 1, one at 04:59 still gives 0.
        WorldBossSeason = (rankUpdatedTime - WorldBossZeroDate).Days;
        TormentSeason = (rankUpdatedTime - TormentZeroDate).Days;
        ChaosOfTowerSeason = (rankUpdatedTime - ChaosOfTowerZeroDate).Days;
        // Must come after RankUpdatedTime is set, since the boss is looked up by its weekday.
        InitializeWorldBossBase();
    }

    public int ArenaSeason { get; private set; }
    public int WorldBossSeason { get; private set; }
    public int TormentSeason { get; private set; }
    public int GuildWarSeason { get; private set; }
    public int GuildWarMonth { get; private set; }
    public int GuildWarPreviousSeasonMonth { get; private set; }
    public int GuildWarState { get; private set; }
    public int ChaosOfTowerSeason { get; private set; }
    public int ChaosOfTowerGroupIndex { get; private set; }
    public int ChaosOfTowerPortalCount { get; private set; }
    public string ChaosOfTowerBackgroundCode { get; private set; }

    /// <summary>The heroes allowed in this season's tower.</summary>
    public List<string> ChaosOfTowerHeroes { get; private set; }

    /// <summary>This season's bans; the higher the difficulty, the more of them apply, from the front.</summary>
    public List<string> BannedHeroes { get; private set; }
    public DateTime RankUpdatedTime { get; private set; }

    /// <summary>The world boss of the weekday on which the rankings were updated.</summary>
    [JsonIgnore]
    public WorldBossBase WorldBossBase { get; private set; }

    /// <summary>Whether the rankings were updated after a reward granted at <paramref name="dateTime"/>.</summary>
    public bool HasRankRewards(DateTime dateTime) => dateTime < RankUpdatedTime;

    /// <summary>Whether a guild-war season has ended since the rewarded <paramref name="season"/>.</summary>
    public bool HasGuildWarRankRewards(int season) => season < GuildWarSeason - 1;

    /// <summary>
    /// The end is the start of the next season, hence the + 1: arena season 3 ends 28 days after
    /// the zero date, at 2022-11-01 05:00 UTC.
    /// </summary>
    public DateTime GetArenaSeasonEndTime() => ArenaZeroDate.AddDays(ArenaSeasonDays * (ArenaSeason + 1));

    public DateTime GetWorldBossSeasonEndTime() => WorldBossZeroDate.AddDays(WorldBossSeason + 1);

    public DateTime GetTormentSeasonEndTime() => TormentZeroDate.AddDays(TormentSeason + 1);

    public DateTime GetChaosOfTowerSeasonEndTime() => ChaosOfTowerZeroDate.AddDays(ChaosOfTowerSeason + 1);

    public int GetPreviousSeasonMonth() => GuildWarPreviousSeasonMonth;

    /// <summary>
    /// Sets the four guild-war values together so that they describe the same season. Until it is
    /// called on a newly constructed board they are 0, and HasGuildWarRankRewards(0) is false.
    /// </summary>
    public void UpdateGuildWarSeason(int season, int month, int state, int prevMonth)
    {
        GuildWarSeason = season;
        GuildWarMonth = month;
        GuildWarState = state;
        GuildWarPreviousSeasonMonth = prevMonth;
    }

    /// <summary>
    /// The boss is left out of the JSON, so it is looked up again once the stored values are in
    /// place.
    /// </summary>
    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => InitializeWorldBossBase();

    /// <summary>
    /// Needs the boss table of DataBase.Instance to be loaded. First throws when no boss lists the
    /// weekday, and takes the first in the table's enumeration order when several do.
    /// </summary>
    [MemberNotNull(nameof(WorldBossBase))]
    private void InitializeWorldBossBase() =>
        WorldBossBase = DataBase.Instance.WorldBossBases.Values.First(boss =>
            boss.DayOfWeeks.Contains(RankUpdatedTime.DayOfWeek)
        );
}
