using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons.RoomKinds;

/// <summary>An attack on a guild war building, with ten minutes to place the party.</summary>
[Room(RoomHiddenType.GuildWarOffense)]
public sealed class GuildWarOffenseRoom : RoomKind
{
    private const int GuildWarDeploySeconds = 600;

    public override bool HasOneAttempt => true;

    public override bool MetersDamage => true;

    public override IDecision CreateDecisions(IPlayer player, Room room) =>
        new GuildWarSpawnDecision(Fight(BattleSeconds, deploySeconds: GuildWarDeploySeconds));
}
