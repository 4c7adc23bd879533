/*
 * Builds an elite fight with a 30-second battle, adds a level card reward on hardcore, and scores
 * wins only.
 */
using Vantrel.Common.Extension;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons.RoomKinds;

/// <summary>An elite, giant one time in two.</summary>
[Room(RoomHiddenType.Challenge)]
public sealed class ChallengeRoom : RoomKind
{
    private const double GiantEliteChance = 0.5;

    public override string Title => "도전";

    public override bool OffersEtherealOnHardcore => true;

    public override void Score(Room room, bool isSuccessful)
    {
        if (isSuccessful)
            room.ScoreChallenge();
    }

    /// <summary>
    /// The giant roll happens here, once per call, so building the chain again for the same room
    /// can give the other kind of elite.
    /// </summary>
    public override IDecision CreateDecisions(IPlayer player, Room room) =>
        new EliteSpawnDecision(
            RandomGenerator.CreateRandom().NextChance(GiantEliteChance),
            Fight(BattleSeconds, HardcoreReward(room))
        );
}
