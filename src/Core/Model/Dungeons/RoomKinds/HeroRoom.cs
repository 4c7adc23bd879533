using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons.RoomKinds;

/// <summary>A hero to hire, more to choose from on the first floor; once cleared it fights as an ordinary room.</summary>
[Room(RoomHiddenType.Hero)]
public sealed class HeroRoom : RoomKind
{
    public override string Title => "영웅";

    public override IDecision CreateDecisions(IPlayer player, Room room) =>
        room.IsCleared ? NormalRoom.Create(room)
        : room.Stage == 1 ? new HeroCardDecision(itemCount: 4, limitCount: 2, null)
        : new HeroCardDecision(itemCount: 2, limitCount: 1, null);
}
