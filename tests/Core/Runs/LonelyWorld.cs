using Vantrel.Common;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GameLogs;
using Vantrel.Model.Data.Guilds;
using Vantrel.Model.Data.World;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Network;

namespace Vantrel.Tests.Model.Runs;

/// <summary>A world without other players or guilds, unless a test gives it an opponent.</summary>
internal sealed class LonelyWorld : IWorld
{
    public Ranker? Opponent { get; set; }
    public int? SearchedHeroLevel { get; private set; }
    public List<BattleResult> Results { get; } = [];
    public List<HeroSpawner> Defenders { get; private set; } = [];
    public RankBase? PreviousRank { get; set; }

    public ServerBoard GetServerBoard() => new(0, [], [.. RunData.Heroes], 1, 5, "Forest", Clock.UtcNow);

    public Ranker? SearchMatchRanker(int difficult, int stage, int heroLevel)
    {
        SearchedHeroLevel = heroLevel;
        return CopyOpponent();
    }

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
        Results.Add(battleResult);
        return new Ranker { GameId = "me", Spawners = [.. blueSpawners] };
    }

    public Ranker? UpdateWorldBossRanker(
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

    public Ranker? SearchGuildWarMatchRanker(GuildWarBuildingType type) => CopyOpponent();

    public void UpdateGuildWarResult(GuildWarBuildingType type, bool isVictory, Room room) =>
        Results.Add(isVictory ? BattleResult.Victory : BattleResult.Defeat);

    public void DeployGuildWarDefense(
        GuildWarBuildingType type,
        List<Artifact> artifacts,
        List<HeroSpawner> heroes,
        List<MonsterSpawner> monsters
    ) => Defenders = heroes;

    public long GetArenaRank(int difficult, string gameId, out float rankPercent)
    {
        rankPercent = 0.5f;
        return 7;
    }

    public Ranker GetMyGuildWarRanker() => new() { GameId = "me" };

    public RankBase? GetPreviousRewardRankBase(RankType rankType) => PreviousRank;

    public List<Buff>? GetBuffs() => null;

    public List<Buff>? GetGuildWarBuff() => null;

    public Ranker? GetArenaRanker(int season, int difficult, string gameId) => null;

    public Ranker? GetWorldBossRanker(int season, string gameId) => null;

    public GuildWarCode GetGuildWarRankReward(string gameId) => GuildWarCode.EmptySeasonData;

    public void AddGameLog(IGameLog gameLog) { }

    public void UpdateTormentRanker(int tormentLevel, int tormentScore, List<HeroSpawner> blueSpawners) { }

    public void UpdateChaosOfTowerRanker(int season, int stage, int point, List<HeroSpawner> blueSpawners) { }

    public void NewDayGuildQuest(Game game, DateTime now) { }

    public void AddGuildItems(string gameId, IEnumerable<IItem> items, string callerMemberName) { }

    private Ranker? CopyOpponent() => Opponent is null ? null : DataBase.Copy(Opponent);
}
