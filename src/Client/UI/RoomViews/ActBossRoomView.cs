/*
 * Gives act boss rooms a fixed track, with the long deploy time and boss journal entry that a
 * floor's boss lacks.
 */
using Vantrel.Model.Dungeons;

namespace Vantrel.UI.RoomViews;

/// <summary>The act's boss.</summary>
static class ActBossRoomView
{
    [ShowsRoom(
        RoomHiddenType.ActBoss,
        Description = "액트보스가 등장하는 방으로 승리하면 다음 액트로 갈 수 있습니다.",
        IsBoss = true,
        DeploysLong = true,
        VictoryPause = 4,
        Recorded = RecordedLook.Boss
    )]
    static string Music(Room room) => "BossBGM";
}
