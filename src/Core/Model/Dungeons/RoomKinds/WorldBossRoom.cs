/*
 * Builds a boss fight whose battle time grows with the room's row, and passes both wins and losses
 * on to scoring.
 */
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons.RoomKinds;

/// <summary>The world boss, fought for longer the deeper its row.</summary>
[Room(RoomHiddenType.WorldBoss)]
public sealed class WorldBossRoom : RoomKind
{
    private const int BaseSeconds = 45;
    private const int SecondsPerRow = 5;

    public override bool HasOneAttempt => true;

    public override bool MetersDamage => true;

    public override bool IsRecordedWhenCleared => true;

    public override void Score(Room room, bool isSuccessful) => room.ScoreWorldBoss(isSuccessful);

    /// <summary>
    /// Row 0 gives 45 seconds, and row 4 gives 45 + 5 * 4 = 65.
    /// </summary>
    public override IDecision CreateDecisions(IPlayer player, Room room) =>
        new BossSpawnDecision(Fight(BaseSeconds + SecondsPerRow * room.Row));
}
