using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons.RoomKinds;

/// <summary>An event of the act, those that the run has not met first.</summary>
[Room(RoomHiddenType.Unknown)]
public sealed class UnknownRoom : RoomKind
{
    public override string Title => "미지";

    public override bool PlaysScenario => true;

    public override IDecision CreateDecisions(IPlayer player, Room room) =>
        Scenario(player, room.StageBase.Act, allowsRepetition: false);
}
