using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Artifacts;

namespace Vantrel.Model.Data.World;

/// <summary>What the model asks of the arena: opponents, the teams that players took in, and the arena ladders.</summary>
public interface IArenaPort
{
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

    /// <summary>Finds an arena opponent. The caller changes the entry, so it must be a copy.</summary>
    Ranker? SearchMatchRanker(int difficult, int stage, int heroLevel);

    long GetArenaRank(int difficult, string gameId, out float rankPercent);

    Ranker? GetArenaRanker(int season, int difficult, string gameId);
}
