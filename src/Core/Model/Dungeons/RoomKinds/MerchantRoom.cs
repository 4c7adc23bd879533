using Vantrel.Model.Base;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons.RoomKinds;

/// <summary>
/// A merchant's scenario, which may come again. The first row of Hell and beyond meets the opening act's merchants.
/// </summary>
[Room(RoomHiddenType.Merchant)]
public sealed class MerchantRoom : RoomKind
{
    private const int GreetingSeconds = 5;

    public override string Title => "상인";

    public override bool PlaysScenario => true;

    public override IDecision CreateDecisions(IPlayer player, Room room) =>
        Scenario(
            player,
            room.Row == 0 && room.Difficult >= DifficultyInfo.Hell
                ? ScenarioDecisionBase.OpeningAct
                : room.StageBase.Act,
            allowsRepetition: true
        );

    /// <summary>A greeting, then the shop of the merchant that the scenario's group names.</summary>
    public override IDecision PlayScenario(ScenarioDecisionBase scenario) =>
        new ScenarioDecision(
            scenario,
            GreetingSeconds,
            new MerchantDecision(Enum.Parse<MerchantType>(scenario.Group), null)
        );
}
