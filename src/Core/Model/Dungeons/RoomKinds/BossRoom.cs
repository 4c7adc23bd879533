/*
 * Sets up a floor boss as a 50-second battle and scores it only on a win. RoomKind keeps one
 * instance for the type, so per-room facts such as the difficulty come from the Room argument.
 */
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons.RoomKinds;

/// <summary>The floor's boss, whose defeat opens the next floor.</summary>
[Room(RoomHiddenType.Boss)]
public sealed class BossRoom : RoomKind
{
    public override string Title => "보스";

    public override bool ClearsFloor => true;

    public override bool OffersEtherealOnHardcore => true;

    public override (int Most, int Least, int PenaltyPerDefeat)? TormentShare =>
        (TormentScroll.MaxScoreBoss, TormentScroll.MinScoreBoss, TormentScroll.PenaltyScoreBoss);

    public override void Score(Room room, bool isSuccessful)
    {
        if (isSuccessful)
            room.ScoreBoss();
    }

    /// <summary>
    /// HardcoreReward returns null below hardcore, which leaves the battle without a reward.
    /// </summary>
    public override IDecision CreateDecisions(IPlayer player, Room room) =>
        new BossSpawnDecision(Fight(BossBattleSeconds, HardcoreReward(room)));
}
