/*
 * Gives duel rooms a fixed track and their own deploy title; VictoryPause is left out and stays at
 * zero.
 */
using Vantrel.Model.Dungeons;

namespace Vantrel.UI.RoomViews;

/// <summary>Another player's heroes.</summary>
static class HonorRoomView
{
    [ShowsRoom(
        RoomHiddenType.Honor,
        Description = "다른 유저의 영웅들과 전투하고 명예점수를 높일 수 있습니다.",
        IsDuel = true,
        DeployTitle = "도전자가 나타났습니다!",
        DeploysLong = true,
        Recorded = RecordedLook.Duel
    )]
    static string Music(Room room) => "PVPBGM";
}
