using Vantrel.Model.Dungeons;

namespace Vantrel.UI.RoomViews;

/// <summary>The world boss, which the map's help does not describe.</summary>
static class WorldBossRoomView
{
    [ShowsRoom(
        RoomHiddenType.WorldBoss,
        IsBoss = true,
        DeploysLong = true,
        VictoryPause = 2,
        Recorded = RecordedLook.Boss
    )]
    static string Music(Room room) => "BossBGM";
}
