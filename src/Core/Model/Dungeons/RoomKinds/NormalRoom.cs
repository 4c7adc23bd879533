using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons.RoomKinds;

/// <summary>A pack of monsters; the fight pays level cards, two on hardcore.</summary>
[Room(RoomHiddenType.Normal)]
public sealed class NormalRoom : RoomKind
{
    public override string Title => "일반";

    public override IDecision CreateDecisions(IPlayer player, Room room) => Create(room);

    /// <summary>The fight of an ordinary room, which a hero's room also plays once its hero is taken.</summary>
    public static IDecision Create(Room room) =>
        new MonsterSpawnDecision(
            Fight(BattleSeconds, new LevelCardDecision(room.Difficult == DifficultyInfo.Hardcore ? 2 : 1, null))
        );
}
