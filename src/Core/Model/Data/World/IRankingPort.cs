using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Decisions;

namespace Vantrel.Model.Data.World;

/// <summary>What the model asks of the other ladders: the world boss, the torment and the tower, and last season's tiers.</summary>
public interface IRankingPort
{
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

    /// <summary>The reward tier that the player reached in the previous season, if any.</summary>
    RankBase? GetPreviousRewardRankBase(RankType rankType);

    Ranker? GetWorldBossRanker(int season, string gameId);
}
