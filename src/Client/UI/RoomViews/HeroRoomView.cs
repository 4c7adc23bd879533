using Vantrel.Model.Dungeons;

namespace Vantrel.UI.RoomViews;

/// <summary>A hero to hire: the act's music.</summary>
static class HeroRoomView
{
    [ShowsRoom(RoomHiddenType.Hero, Description = "영웅을 영입할 수 있습니다")]
    static string Music(Room room) => RoomLooks.ActMusic(room);
}
