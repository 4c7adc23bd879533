/*
 * Plays the track named after the act, so act 2 gives "Act2BGM", and keeps the default looks.
 */
using Vantrel.Model.Dungeons;

namespace Vantrel.UI.RoomViews;

/// <summary>An ordinary room: the act's music.</summary>
static class NormalRoomView
{
    [ShowsRoom(
        RoomHiddenType.Normal,
        Description = "일반적인 몬스터 무리가 등장하는 방으로 승리하면 영웅 카드를 구매할 수 있습니다."
    )]
    static string Music(Room room) => RoomLooks.ActMusic(room);
}
