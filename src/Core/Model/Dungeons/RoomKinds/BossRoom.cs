using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons.RoomKinds;

/// <summary>The floor's boss, whose defeat opens the next floor.</summary>
[Room(RoomHiddenType.Boss)]
public sealed class BossRoom : RoomKind
{
    public override string Title => "보스";

    public override IDecision CreateDecisions(IPlayer player, Room room) =>
        new BossSpawnDecision(Fight(BossBattleSeconds, HardcoreReward(room)));
}
