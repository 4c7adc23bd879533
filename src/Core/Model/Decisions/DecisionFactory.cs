using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Dungeons.RoomKinds;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Decisions;

/// <summary>Builds the chain of decisions that a room plays.</summary>
public static class DecisionFactory
{
    private const int ScenarioSeconds = 10;
    private const int MaxScenarioDepth = 100;

    /// <summary>The chain of a room of the type, as the type's <see cref="RoomKind"/> makes it.</summary>
    public static IDecision Create(IPlayer player, Room room, RoomHiddenType hiddenType) =>
        RoomKind.Of(hiddenType).CreateDecisions(player, room);

    /// <summary>The steps of a scenario, as the room type of the scenario plays them.</summary>
    public static IDecision CreateWithScenarioBase(ScenarioDecisionBase decisionBase) =>
        RoomKind.Of(decisionBase.Type).PlayScenario(decisionBase);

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
}
