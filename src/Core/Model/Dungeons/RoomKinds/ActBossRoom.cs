/*
 * Describes an act boss fight: a 7-second deploy step leads into a 50-second battle, all inside a
 * boss spawn decision.
 */
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons.RoomKinds;

/// <summary>The act's boss, whose defeat opens the next act.</summary>
[Room(RoomHiddenType.ActBoss)]
public sealed class ActBossRoom : RoomKind
{
    public override string Title => "액트보스";

    public override bool ClearsFloor => true;

    public override bool OffersEtherealOnHardcore => true;

    public override bool MetersDamage => true;

    public override bool IsRecordedWhenCleared => true;

    /// <summary>
    /// The tuple is read by position, most before least, and swapping the two would still compile.
    /// </summary>
    public override (int Most, int Least, int PenaltyPerDefeat)? TormentShare =>
        (TormentScroll.MaxScoreActBoss, TormentScroll.MinScoreActBoss, TormentScroll.PenaltyScoreActBoss);

    public override void Score(Room room, bool isSuccessful)
    {
        if (isSuccessful)
            room.ScoreActBoss();
    }

    /// <summary>
    /// Fight gets no reward here, so the battle's reward is null whatever the difficulty.
    /// </summary>
    public override IDecision CreateDecisions(IPlayer player, Room room) =>
        new BossSpawnDecision(Fight(BossBattleSeconds));
}
