using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons.RoomKinds;

/// <summary>A climb of the tower in the player's group, in the server's season.</summary>
[Room(RoomHiddenType.ChaosOfTower)]
public sealed class ChaosOfTowerRoom : RoomKind
{
    public override IDecision CreateDecisions(IPlayer player, Room room)
    {
        var group = player.ChaosOfTowerGroupIndex;
        var start = new ChaosOfTowerStartDecision(new ChaosOfTowerEndDecision(), group);
        return new ChaosOfTowerDeployDecision(start, group, player.RequireWorld().GetServerBoard().ChaosOfTowerSeason);
    }
}
