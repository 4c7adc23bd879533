/*
 * Supplies harmless answers to the whole world interface, so that the model can run without
 * rankings, opponents or guilds. Commands have empty bodies, and questions return null, an empty
 * entry or a code for no data. A derived class must supply the server board and may override the
 * virtual members; the others are fixed to the solitary answer.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.LogRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Network;

namespace Vantrel.Model.Data.World;

/// <summary>
/// A world with no one else in it: no opponents, rankings, guilds or logs. What it is told it forgets, and what it
/// is asked it does not find. A world that knows more overrides what it knows.
/// </summary>
public abstract class SoloWorld : IWorld
{
    /// <summary>
    /// The one thing without a neutral answer: seasons must come from somewhere, so each concrete
    /// world provides the board.
    /// </summary>
    public abstract ServerBoard GetServerBoard();

    public virtual void AddGameLog(IGameLog gameLog) { }

    /// <summary>
    /// Null means that no entry was recorded, which the interface allows, so callers must handle
    /// it.
    /// </summary>
    public virtual Ranker? UpdateArenaRanker(
        DateTime battleStartTime,
        int difficult,
        int stage,
        List<Artifact> artifacts,
        IEnumerable<HeroSpawner> blueSpawners,
        BattleResult battleResult,
        Ranker? enemyRanker
    ) => null;

    public virtual Ranker? UpdateWorldBossRanker(
        DateTime battleStartTime,
        int row,
        List<HeroSpawner> blueSpawners,
        BattleResult battleResult,
        MonsterSpawner bossMonsterSpawner
    ) => null;

    public virtual void UpdateTormentRanker(int tormentLevel, int tormentScore, List<HeroSpawner> blueSpawners) { }

    public virtual void UpdateChaosOfTowerRanker(int season, int stage, int point, List<HeroSpawner> blueSpawners) { }

    /// <summary>
    /// Null stands for no opponent found. An override has to return a copy, because the caller
    /// changes the entry.
    /// </summary>
    public virtual Ranker? SearchMatchRanker(int difficult, int stage, int heroLevel) => null;

    public virtual Ranker? SearchGuildWarMatchRanker(GuildWarBuildingType type) => null;

    /// <summary>Unranked: rank 0, in the last percentile.</summary>
    public virtual long GetArenaRank(int difficult, string gameId, out float rankPercent)
    {
        rankPercent = 1;
        return 0;
    }

    public virtual RankBase? GetPreviousRewardRankBase(RankType rankType) => null;

    /// <summary>
    /// Null is the interface's answer for a player without a guild. Not virtual, so a derived world
    /// cannot override it.
    /// </summary>
    public List<Buff>? GetBuffs() => null;

    public List<Buff>? GetGuildWarBuff() => null;

    /// <summary>
    /// The interface does not allow null here, so the answer is a blank entry, new on each call;
    /// changes made to it are not kept.
    /// </summary>
    public virtual Ranker GetMyGuildWarRanker() => new();

    public Ranker? GetArenaRanker(int season, int difficult, string gameId) => null;

    public Ranker? GetWorldBossRanker(int season, string gameId) => null;

    public void NewDayGuildQuest(Game game, DateTime now) { }

    public virtual void DeployGuildWarDefense(
        GuildWarBuildingType type,
        List<Artifact> artifacts,
        List<HeroSpawner> heroes,
        List<MonsterSpawner> monsters
    ) { }

    public virtual void UpdateGuildWarResult(GuildWarBuildingType type, bool isVictory, Room room) { }

    /// <summary>
    /// Tells the caller that there is no season to reward, without granting anything.
    /// </summary>
    public GuildWarCode GetGuildWarRankReward(string gameId) => GuildWarCode.EmptySeasonData;

    public void AddGuildItems(string gameId, IEnumerable<IItem> items, string callerMemberName) { }
}
