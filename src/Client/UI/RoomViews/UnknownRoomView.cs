/*
 * Plays the event track while the room's ActivatedType is Unknown; RoomLooks.MusicOf chooses by
 * that type.
 */
using Vantrel.Model.Dungeons;

namespace Vantrel.UI.RoomViews;

/// <summary>An event.</summary>
static class UnknownRoomView
{
    [ShowsRoom(
        RoomHiddenType.Unknown,
        Description = "다양한 사건이 등장하는 방으로 선택과 운명에 따라 결과가 변화합니다."
    )]
    static string Music(Room room) => "EventBGM";
}
