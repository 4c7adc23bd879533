/*
 * Gives floor boss rooms a fixed track; Recorded is left out, so the journal falls back to Floor.
 */
using Vantrel.Model.Dungeons;

namespace Vantrel.UI.RoomViews;

/// <summary>The floor's boss.</summary>
static class BossRoomView
{
    [ShowsRoom(
        RoomHiddenType.Boss,
        Description = "이 층의 보스가 등장하는 방으로 승리하면 다음 층으로 갈 수 있습니다.",
        IsBoss = true,
        VictoryPause = 4
    )]
    static string Music(Room room) => "BossBGM";
}
