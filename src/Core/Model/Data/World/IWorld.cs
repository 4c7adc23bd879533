using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data.GameLogs;
using Vantrel.Model.Data.Guilds;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Network;

namespace Vantrel.Model.Data.World;

/// <summary>
/// Everything beyond one player's document: seasons, rankings, guilds and logs. Only the server has a world;
/// the client learns what it did from the change bundles.
/// </summary>
public interface IWorld
{
    ServerBoard GetServerBoard();

    void AddGameLog(IGameLog gameLog);

    /// <summary>Records an arena battle and returns the player's entry. Without a result and an enemy it only registers the team.</summary>
    Ranker? UpdateArenaRanker(
        DateTime battleStartTime,
        int difficult,
        int stage,
        List<Artifact> artifacts,
        IEnumerable<HeroSpawner> blueSpawners,
        BattleResult battleResult,
        Ranker? enemyRanker
    );

    /// <summary>Records a world-boss battle and returns the player's entry.</summary>
    Ranker? UpdateWorldBossRanker(
        DateTime battleStartTime,
        int row,
        List<HeroSpawner> blueSpawners,
        BattleResult battleResult,
        MonsterSpawner bossMonsterSpawner
    );

    void UpdateTormentRanker(int tormentLevel, int tormentScore, List<HeroSpawner> blueSpawners);

    void UpdateChaosOfTowerRanker(int season, int stage, int point, List<HeroSpawner> blueSpawners);

    /// <summary>Finds an arena opponent. The caller changes the entry, so it must be a copy.</summary>
    Ranker? SearchMatchRanker(int difficult, int stage, int heroLevel);

    /// <summary>The defender of a building of the opposing guild. The caller changes the entry, so it must be a copy.</summary>
    Ranker? SearchGuildWarMatchRanker(GuildWarBuildingType type);

    long GetArenaRank(int difficult, string gameId, out float rankPercent);

    /// <summary>The reward tier that the player reached in the previous season, if any.</summary>
    RankBase? GetPreviousRewardRankBase(RankType rankType);

    /// <summary>The buffs of the player's guild; null for a player without one.</summary>
    List<Buff>? GetBuffs();

    List<Buff>? GetGuildWarBuff();

    Ranker GetMyGuildWarRanker();

    Ranker? GetArenaRanker(int season, int difficult, string gameId);

    Ranker? GetWorldBossRanker(int season, string gameId);

    /// <summary>Told after the document has drawn the day's guild quests.</summary>
    void NewDayGuildQuest(Game game, DateTime now);

    void DeployGuildWarDefense(
        GuildWarBuildingType type,
        List<Artifact> artifacts,
        List<HeroSpawner> heroes,
        List<MonsterSpawner> monsters
    );

    void UpdateGuildWarResult(GuildWarBuildingType type, bool isVictory, Room room);

    /// <summary>Grants the previous guild-war season's reward.</summary>
    GuildWarCode GetGuildWarRankReward(string gameId);

    /// <summary>Puts items into the purse of the player's guild.</summary>
    void AddGuildItems(string gameId, IEnumerable<IItem> items, string callerMemberName);
}
