using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Decisions;

/// <summary>Builds the chain of decisions that a room plays.</summary>
public static class DecisionFactory
{
    private const int DeploySeconds = 7;
    private const int GuildWarDeploySeconds = 600;
    private const int BattleSeconds = 30;
    private const int BossBattleSeconds = 50;
    private const int WorldBossBaseSeconds = 45;
    private const int WorldBossSecondsPerRow = 5;
    private const int ScenarioSeconds = 10;
    private const int MerchantGreetingSeconds = 5;
    private const double GiantEliteChance = 0.5;
    private const int MaxScenarioDepth = 100;

    public static IDecision Create(IPlayer player, Room room, RoomHiddenType hiddenType)
    {
        var isHardcore = room.Difficult == DifficultyInfo.Hardcore;
        return hiddenType switch
        {
            RoomHiddenType.Hero when !room.IsCleared => room.Stage == 1
                ? new HeroCardDecision(itemCount: 4, limitCount: 2, null)
                : new HeroCardDecision(itemCount: 2, limitCount: 1, null),
            RoomHiddenType.Normal or RoomHiddenType.Hero => new MonsterSpawnDecision(
                Fight(BattleSeconds, new LevelCardDecision(isHardcore ? 2 : 1, null))
            ),
            RoomHiddenType.Boss => new BossSpawnDecision(Fight(BossBattleSeconds, HardcoreReward())),
            RoomHiddenType.ActBoss => new BossSpawnDecision(Fight(BossBattleSeconds)),
            RoomHiddenType.WorldBoss => new BossSpawnDecision(
                Fight(WorldBossBaseSeconds + WorldBossSecondsPerRow * room.Row)
            ),
            RoomHiddenType.Challenge => new EliteSpawnDecision(
                RandomGenerator.CreateRandom().NextChance(GiantEliteChance),
                Fight(BattleSeconds, HardcoreReward())
            ),
            RoomHiddenType.Honor => new PlayerSpawnDecision(Fight(BattleSeconds)),
            RoomHiddenType.Merchant => Scenario(
                room.Row == 0 && room.Difficult >= DifficultyInfo.Hell
                    ? ScenarioDecisionBase.OpeningAct
                    : room.StageBase.Act,
                allowsRepetition: true
            ),
            RoomHiddenType.Unknown => Scenario(room.StageBase.Act, allowsRepetition: false),
            RoomHiddenType.GuildWarDefense => new GuildWarDeployDecision(null),
            RoomHiddenType.GuildWarOffense => new GuildWarSpawnDecision(
                Fight(BattleSeconds, deploySeconds: GuildWarDeploySeconds)
            ),
            RoomHiddenType.ChaosOfTower => CreateTower(player),
            _ => throw new ArgumentOutOfRangeException(nameof(hiddenType), hiddenType, null),
        };

        LevelCardDecision? HardcoreReward() => isHardcore ? new LevelCardDecision(1, null) : null;

        IDecision Scenario(int act, bool allowsRepetition) =>
            CreateWithScenarioBase(GetRandomScenarioDecisionBase(player, act, hiddenType, allowsRepetition));
    }

    /// <summary>The steps of a scenario. A merchant's scenario is a greeting followed by the shop.</summary>
    public static IDecision CreateWithScenarioBase(ScenarioDecisionBase decisionBase) =>
        decisionBase.Type == RoomHiddenType.Merchant
            ? new ScenarioDecision(
                decisionBase,
                MerchantGreetingSeconds,
                new MerchantDecision(Enum.Parse<MerchantType>(decisionBase.Group), null)
            )
            : CreateWithBase(decisionBase, 0);

    /// <summary>The step of a record, with those of all the records below it.</summary>
    public static IDecision CreateWithBase(IDecisionBase decisionBase, int recursionCount)
    {
        if (recursionCount >= MaxScenarioDepth)
            throw new InvalidOperationException("CreateDecisionWithBase Infinity Recursion Loop Error");

        return decisionBase switch
        {
            ScenarioDecisionBase scenario => new ScenarioDecision(
                scenario,
                ScenarioSeconds,
                DataBase
                    .GetChildrenDecisionBases(scenario.Code)
                    .Select(child => CreateWithBase(child, recursionCount + 1))
            ),
            RandomItemDecisionBase randomItem => new RandomItemDecision(randomItem, null),
            _ => throw new NotSupportedException($"Not Supported DecisionBase type: {decisionBase.GetType().Name}"),
        };
    }

    /// <summary>Draws a scenario and counts it. Without repetition, those that the run has not met come first.</summary>
    public static ScenarioDecisionBase GetRandomScenarioDecisionBase(
        IPlayer player,
        int act,
        RoomHiddenType hiddenType,
        bool allowsRepetition
    )
    {
        var counts = player.Dungeon.Statistics.ScenarioCreatedCounts;
        var roots = DataBase
            .Instance.DecisionBases.Values.OfType<ScenarioDecisionBase>()
            .Where(scenario => scenario.IsRoot(act, hiddenType))
            .ToList();
        var unseen = roots.FindAll(scenario => !counts.ContainsKey(scenario.Code));
        var candidates = allowsRepetition || unseen.Count == 0 ? roots : unseen;
        var drawn =
            candidates.GetRandomItem(RandomGenerator.CreateRandom())
            ?? throw new InvalidOperationException($"[DecisionFactory] No {hiddenType} scenario for act {act}.");

        counts[drawn.Code] = counts.GetValueOrDefault(drawn.Code) + 1;
        return drawn;
    }

    private static DeployDecision Fight(
        int battleSeconds,
        IDecision? reward = null,
        int deploySeconds = DeploySeconds
    ) => new(new BattleDecision(battleSeconds, reward, null), deploySeconds);

    private static ChaosOfTowerDeployDecision CreateTower(IPlayer player)
    {
        var group = player.ChaosOfTowerGroupIndex;
        var start = new ChaosOfTowerStartDecision(new ChaosOfTowerEndDecision(), group);
        return new ChaosOfTowerDeployDecision(start, group, player.RequireWorld().GetServerBoard().ChaosOfTowerSeason);
    }
}
