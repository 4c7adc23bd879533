using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons.RoomKinds;

/// <summary>The placing of a guild war building's defenders.</summary>
[Room(RoomHiddenType.GuildWarDefense)]
public sealed class GuildWarDefenseRoom : RoomKind
{
    public override bool HasOneAttempt => true;

    public override IDecision CreateDecisions(IPlayer player, Room room) => new GuildWarDeployDecision(null);
}
