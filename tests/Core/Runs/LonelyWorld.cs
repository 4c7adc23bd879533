/*
 * Stands in for the online world in the run tests: it answers the model's calls with fixed or
 * test-supplied values and keeps what the model reported. Before a run a test may set Opponent and
 * PreviousRank. The searches then return a copy of that opponent, and the update calls store their
 * arguments. Afterwards the test reads Results, Defenders, TormentPlace and SearchedHeroLevel,
 * which start out empty or null.
 */
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.World;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Artifacts;

namespace Vantrel.Tests.Model.Runs;

/// <summary>A world without other players or guilds, unless a test gives it an opponent.</summary>
internal sealed class LonelyWorld : SoloWorld
{
    public Ranker? Opponent { get; set; }
    public int? SearchedHeroLevel { get; private set; }
    public List<BattleResult> Results { get; } = [];
    public List<HeroSpawner> Defenders { get; private set; } = [];
    public RankBase? PreviousRank { get; set; }

    /// <summary>The last torment place the model asked for: level and points.</summary>
    public (int Level, int Score)? TormentPlace { get; private set; }

    /// <summary>
    /// The board is built anew on each call from the scoped clock, so advancing the test's time
    /// moves its seasons and weekday.
    /// </summary>
    public override ServerBoard GetServerBoard() => new(0, [], [.. RunData.Heroes], 1, 5, "Forest", Clock.UtcNow);

    public override Ranker? SearchMatchRanker(int difficult, int stage, int heroLevel)
    {
        SearchedHeroLevel = heroLevel;
        return CopyOpponent();
    }

    public override Ranker? UpdateArenaRanker(
        DateTime battleStartTime,
        int difficult,
        int stage,
        List<Artifact> artifacts,
        IEnumerable<HeroSpawner> blueSpawners,
        BattleResult battleResult,
        Ranker? enemyRanker
    )
    {
        Results.Add(battleResult);
        return new Ranker { GameId = "me", Spawners = [.. blueSpawners] };
    }

    public override Ranker? UpdateWorldBossRanker(
        DateTime battleStartTime,
        int row,
        List<HeroSpawner> blueSpawners,
        BattleResult battleResult,
        MonsterSpawner bossMonsterSpawner
    )
    {
        Results.Add(battleResult);
        return new Ranker { GameId = "me" };
    }

    public override void UpdateTormentRanker(int tormentLevel, int tormentScore, List<HeroSpawner> blueSpawners) =>
        TormentPlace = (tormentLevel, tormentScore);

    public override Ranker? SearchGuildWarMatchRanker(GuildWarBuildingType type) => CopyOpponent();

    /// <summary>
    /// Guild war reports arrive as a flag and are translated, so they share one list with the arena
    /// and world boss results, in the order of the calls.
    /// </summary>
    public override void UpdateGuildWarResult(GuildWarBuildingType type, bool isVictory, Room room) =>
        Results.Add(isVictory ? BattleResult.Victory : BattleResult.Defeat);

    /// <summary>
    /// Keeps the very list it was given, so later changes to that list show up here too.
    /// </summary>
    public override void DeployGuildWarDefense(
        GuildWarBuildingType type,
        List<Artifact> artifacts,
        List<HeroSpawner> heroes,
        List<MonsterSpawner> monsters
    ) => Defenders = heroes;

    public override long GetArenaRank(int difficult, string gameId, out float rankPercent)
    {
        rankPercent = 0.5f;
        return 7;
    }

    public override Ranker GetMyGuildWarRanker() => new() { GameId = "me" };

    public override RankBase? GetPreviousRewardRankBase(RankType rankType) => PreviousRank;

    /// <summary>
    /// A copy goes out so that a battle which alters its enemy leaves the test's Opponent as it was
    /// set.
    /// </summary>
    private Ranker? CopyOpponent() => Opponent is null ? null : DataBase.Copy(Opponent);
}
