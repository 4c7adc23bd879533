/*
 * Wraps a 30-second battle without a reward decision in a player spawn decision, and allows a
 * single attempt at it.
 */
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons.RoomKinds;

/// <summary>Another player's heroes.</summary>
[Room(RoomHiddenType.Honor)]
public sealed class HonorRoom : RoomKind
{
    public override string Title => "PVP";

    public override bool HasOneAttempt => true;

    /// <summary>A duel takes no hero for good.</summary>
    public override bool LosesFallenOnHardcore => false;

    public override bool MetersDamage => true;

    public override bool IsRecordedWhenCleared => true;

    /// <summary>
    /// The result is ignored, so a lost duel is credited just like a won one.
    /// </summary>
    public override void Score(Room room, bool isSuccessful) => room.ScoreHonor();

    public override IDecision CreateDecisions(IPlayer player, Room room) =>
        new PlayerSpawnDecision(Fight(BattleSeconds));
}
