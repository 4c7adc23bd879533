using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;

namespace Vantrel.Server.Worlds;

/// <summary>The ladders of the world boss, the torment and the tower, and the shared way of counting a result.</summary>
internal sealed partial class PlayerWorld
{
    /// <summary>Tower points share a score with the floor, and must stay below this.</summary>
    public const int TowerPointsPerFloor = 1_000_000;

    private const int TormentPointsPerLevel = 10_000;

    /// <summary>A best-run score is its result times this, plus a remainder that favours the earlier run.</summary>
    private const double TieBreakRange = 1e8;

    /// <summary>The screens divide in single precision, and show one point less unless the remainder is large.</summary>
    private const double EarliestRemainder = 99_000_000;

    /// <summary>Damage counts whether the fight was won or lost, but not against yesterday's boss.</summary>
    public Ranker? UpdateWorldBossRanker(
        DateTime battleStartTime,
        int row,
        List<HeroSpawner> blueSpawners,
        BattleResult battleResult,
        MonsterSpawner bossMonsterSpawner
    )
    {
        var board = GetServerBoard();
        if (battleStartTime < board.RankUpdatedTime)
        {
            return shared.Rankings.Get(Ladder.WorldBoss, GameId);
        }

        var team = blueSpawners.ConvertAll(hero => (HeroSpawner)hero.Copy());
        var damage = Math.Floor(blueSpawners.Sum(hero => hero.Statistics.DamageDone));
        return Record(
            Ladder.WorldBoss,
            entry =>
            {
                (entry.Season, entry.Spawners) = (board.WorldBossSeason, team);
                CountBattle(entry, battleResult, damage);
            }
        );
    }

    public void UpdateTormentRanker(int tormentLevel, int tormentScore, List<HeroSpawner> blueSpawners) =>
        RecordBestRun(
            Ladder.Torment,
            GetServerBoard().TormentSeason,
            (tormentLevel * TormentPointsPerLevel) + tormentScore,
            blueSpawners
        );

    public void UpdateChaosOfTowerRanker(int season, int stage, int point, List<HeroSpawner> blueSpawners)
    {
        if (season == GetServerBoard().ChaosOfTowerSeason)
        {
            RecordBestRun(Ladder.ChaosOfTower, season, (stage * TowerPointsPerFloor) + point, blueSpawners);
        }
    }

    public Ranker? GetWorldBossRanker(int season, string gameId) =>
        season == GetServerBoard().WorldBossSeason ? shared.Rankings.Get(Ladder.WorldBoss, gameId) : null;

    public RankBase? GetPreviousRewardRankBase(RankType rankType) =>
        rankType == RankType.GuildWar
            ? shared.Wars.RewardTierOf(GameId)
            : shared.Rankings.GetPreviousTier(rankType, GameId);

    /// <summary>A score never falls below zero.</summary>
    private static void CountBattle(Ranker entry, BattleResult result, double points)
    {
        entry.ResultScore = Math.Max(0, entry.Score + points) - entry.Score;
        entry.Score += entry.ResultScore;
        entry.Victory += result == BattleResult.Victory ? 1 : 0;
        entry.Defeat += result == BattleResult.Defeat ? 1 : 0;
    }

    private Ranker Record(Ladder ladder, Action<Ranker> change)
    {
        Defer(() => shared.Rankings.Record(ladder, GameId, change));
        AfterStored(() => shared.Rankings.Refresh(ladder, GameId));
        return shared.Rankings.Preview(ladder, GameId, change);
    }

    private void RecordBestRun(Ladder ladder, int season, int result, List<HeroSpawner> blueSpawners)
    {
        var seconds = Math.Floor((Clock.UtcNow - GetServerBoard().RankUpdatedTime).TotalSeconds);
        var score = (result * TieBreakRange) + EarliestRemainder - Math.Max(0, seconds);
        var team = blueSpawners.ConvertAll(hero => (HeroSpawner)hero.Copy());
        Defer(() =>
            shared.Rankings.Record(
                ladder,
                GameId,
                entry =>
                {
                    if (score > entry.Score)
                    {
                        (entry.Season, entry.Score, entry.Spawners) = (season, score, team);
                    }
                }
            )
        );
        AfterStored(() => shared.Rankings.Refresh(ladder, GameId));
    }
}
