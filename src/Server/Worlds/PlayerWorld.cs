using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GameLogs;
using Vantrel.Model.Data.World;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>
/// The world as one document sees it. What an operation changes out there is held back and written in
/// the same transaction as the document, so either both are stored or neither.
/// </summary>
internal sealed partial class PlayerWorld(Game game, SharedWorld shared) : IWorld
{
    /// <summary>Tower points share a score with the floor, and must stay below this.</summary>
    public const int TowerPointsPerFloor = 1_000_000;

    private const int ArenaWinPoints = 7;
    private const int ArenaLossPoints = -2;
    private const int TormentPointsPerLevel = 10_000;

    /// <summary>A best-run score is its result times this, plus a remainder that favours the earlier run.</summary>
    private const double TieBreakRange = 1e8;

    /// <summary>The screens divide in single precision, and show one point less unless the remainder is large.</summary>
    private const double EarliestRemainder = 99_000_000;

    private readonly List<Action> pending = [];

    public SharedWorld Shared => shared;

    private string GameId => game.User.GameId;

    /// <summary>Has a write made when the running operation is stored.</summary>
    public void Defer(Action write) => pending.Add(write);

    public void WritePending()
    {
        pending.ForEach(write => write());
        pending.Clear();
    }

    public ServerBoard GetServerBoard() => shared.Seasons.GetBoard();

    public void AddGameLog(IGameLog gameLog)
    {
        var body = Blob.Pack(gameLog);
        Defer(() =>
            shared.Store.Execute($"INSERT INTO game_logs (kind, body) VALUES ({gameLog.GetType().Name}, {body})")
        );
    }

    public Ranker? SearchMatchRanker(int difficult, int stage, int heroLevel) =>
        shared.Arena.FindOpponent(GameId, difficult, stage) ?? SparringTeams.Create(game, difficult, stage, heroLevel);

    public Ranker? UpdateArenaRanker(
        DateTime battleStartTime,
        int difficult,
        int stage,
        List<Artifact> artifacts,
        IEnumerable<HeroSpawner> blueSpawners,
        BattleResult battleResult,
        Ranker? enemyRanker
    )
    {
        var team = DataBase.Copy(
            new Ranker
            {
                GameId = GameId,
                Difficult = difficult,
                Spawners = [.. blueSpawners],
                Artifacts = artifacts,
                Buffs = GetBuffs() ?? [],
            }
        );
        var season = GetServerBoard().ArenaSeason;
        if (battleResult == BattleResult.None)
        {
            return shared.Rankings.Preview((Ladder)difficult, GameId, TakeTeam);
        }

        if (team.Spawners.Count > 0)
        {
            Defer(() => shared.Arena.RecordTeam(team, stage));
        }

        return Record(
            (Ladder)difficult,
            entry =>
            {
                TakeTeam(entry);
                CountBattle(
                    entry,
                    battleResult,
                    battleResult == BattleResult.Victory ? ArenaWinPoints : ArenaLossPoints
                );
            }
        );

        void TakeTeam(Ranker entry) =>
            (entry.Season, entry.Spawners, entry.Artifacts, entry.Buffs) = (
                season,
                team.Spawners,
                team.Artifacts,
                team.Buffs
            );
    }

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

        var team = DataBase.Copy(blueSpawners);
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

    public long GetArenaRank(int difficult, string gameId, out float rankPercent)
    {
        var entry = shared.Rankings.Get((Ladder)difficult, gameId);
        rankPercent = entry.RankPercent;
        return entry.Rank;
    }

    public Ranker? GetArenaRanker(int season, int difficult, string gameId) =>
        season == GetServerBoard().ArenaSeason ? shared.Rankings.Get((Ladder)difficult, gameId) : null;

    public Ranker? GetWorldBossRanker(int season, string gameId) =>
        season == GetServerBoard().WorldBossSeason ? shared.Rankings.Get(Ladder.WorldBoss, gameId) : null;

    public RankBase? GetPreviousRewardRankBase(RankType rankType) => shared.Rankings.GetPreviousTier(rankType, GameId);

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
        return shared.Rankings.Preview(ladder, GameId, change);
    }

    private void RecordBestRun(Ladder ladder, int season, int result, List<HeroSpawner> blueSpawners)
    {
        var seconds = Math.Floor((Clock.UtcNow - GetServerBoard().RankUpdatedTime).TotalSeconds);
        var score = (result * TieBreakRange) + EarliestRemainder - Math.Max(0, seconds);
        var team = DataBase.Copy(blueSpawners);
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
    }
}
