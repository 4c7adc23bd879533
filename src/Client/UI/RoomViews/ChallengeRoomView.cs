/*
 * Plays the act's own track and sets only a description, so the other looks keep their defaults.
 */
using Vantrel.Model.Dungeons;

namespace Vantrel.UI.RoomViews;

/// <summary>An elite's room: the act's music.</summary>
static class ChallengeRoomView
{
    [ShowsRoom(
        RoomHiddenType.Challenge,
        Description = "강력한 몬스터가 등장하는 방으로 승리하면 일정 확률로 장비를 얻을 수 있습니다."
    )]
    static string Music(Room room) => RoomLooks.ActMusic(room);
}
