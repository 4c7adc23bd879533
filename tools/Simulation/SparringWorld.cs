namespace Vantrel.Tools.Simulation;

/// <summary>A world with the server's seasons and computer opponents, and without other players or guilds.</summary>
sealed class SparringWorld(Game player) : IWorld
{
    readonly ServerBoard board = BoardFactory.Create(BoardFactory.GetDayStart(Clock.UtcNow));

    public ServerBoard GetServerBoard() => board;

    public Ranker SearchMatchRanker(int difficult, int stage, int heroLevel) =>
        SparringTeams.Create(player, difficult, stage, heroLevel);

    public Ranker? UpdateArenaRanker(
        DateTime battleStartTime,
        int difficult,
        int stage,
        List<Artifact> artifacts,
        IEnumerable<HeroSpawner> blueSpawners,
        BattleResult battleResult,
        Ranker? enemyRanker
    ) => null;

    public Ranker? UpdateWorldBossRanker(
        DateTime battleStartTime,
        int row,
        List<HeroSpawner> blueSpawners,
        BattleResult battleResult,
        MonsterSpawner bossMonsterSpawner
    ) => null;

    public long GetArenaRank(int difficult, string gameId, out float rankPercent)
    {
        rankPercent = 1;
        return 0;
    }

    public Ranker? SearchGuildWarMatchRanker(GuildWarBuildingType type) => null;

    public Ranker GetMyGuildWarRanker() => new();

    public RankBase? GetPreviousRewardRankBase(RankType rankType) => null;

    public List<Buff>? GetBuffs() => null;

    public List<Buff>? GetGuildWarBuff() => null;

    public Ranker? GetArenaRanker(int season, int difficult, string gameId) => null;

    public Ranker? GetWorldBossRanker(int season, string gameId) => null;

    public GuildWarCode GetGuildWarRankReward(string gameId) => GuildWarCode.EmptySeasonData;

    public void AddGameLog(IGameLog gameLog) { }

    public void UpdateTormentRanker(int tormentLevel, int tormentScore, List<HeroSpawner> blueSpawners) { }

    public void UpdateChaosOfTowerRanker(int season, int stage, int point, List<HeroSpawner> blueSpawners) { }

    public void NewDayGuildQuest(Game game, DateTime now) { }

    public void DeployGuildWarDefense(
        GuildWarBuildingType type,
        List<Artifact> artifacts,
        List<HeroSpawner> heroes,
        List<MonsterSpawner> monsters
    ) { }

    public void UpdateGuildWarResult(GuildWarBuildingType type, bool isVictory, Room room) { }

    public void AddGuildItems(string gameId, IEnumerable<IItem> items, string callerMemberName) { }
}
