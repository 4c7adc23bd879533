/*
 * Runs the main room of a dungeon and, over it, the recorded room when there is one. Initialize
 * subscribes to the Dungeon record, starts the main room and then looks for a recorded one; later
 * changes arrive through OnDungeonChanged. A recorded room whose mode has a scene of its own leads
 * there, while any other gets a RoomDriver here, with the main room paused and its music on track
 * 2. Room changes are not awaited and can overlap, so recordedRoomTurn tells which one is current.
 */
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.GuildMap;
using Vantrel.UI.RoomViews;

namespace Vantrel.Scene;

/// <summary>Where a run is played. It starts the room that the run record names, and follows that record.</summary>
public sealed partial class DungeonScene : Component
{
    /// <summary>
    /// Assigned by Layout while the scene is built, before a room change can ask for a fade.
    /// </summary>
    Fader faderCanvas = null!;
    RoomDriver? recordedRoomDriver;
    Dungeon dungeon = null!;

    /// <summary>Grows with each change of the recorded room, so that a driver which comes too late can be told.</summary>
    int recordedRoomTurn;

    public static string GetMusicName(Room room) => RoomLooks.MusicOf(room);

    protected override void OnStart() => Initialize().Forget();

    /// <summary>
    /// The null check covers a scene that is disabled before Initialize has set the dungeon.
    /// </summary>
    protected override void OnDisabled() => dungeon?.SetListener(this, false, OnDungeonChanged);

    static ScenePath? GetOwnScene(DungeonType type) =>
        type switch
        {
            DungeonType.Arena => ScenePath.Arena,
            DungeonType.WorldBoss => ScenePath.WorldBoss,
            DungeonType.GuildWarDefense => ScenePath.GuildWarDefense,
            DungeonType.GuildWarOffense => ScenePath.GuildWarOffense,
            DungeonType.ChaosOfTower => ScenePath.ChaosOfTower,
            _ => null,
        };

    /// <summary>
    /// Restores the map view stored by name. Outside a guild, or with a missing, unknown or None
    /// value, the key is deleted so that the map does not reopen next time.
    /// </summary>
    static void ReopenGuildMap()
    {
        var stored = Preference.GetString(PreferenceKeys.MapSceneType);
        if (
            Client.Guild.IsInGuild
            && Enum.TryParse<GuildWarHelper.MapSceneType>(stored, out var view)
            && view != GuildWarHelper.MapSceneType.None
        )
            GuildMapPanel.Push(UICanvas.Instance.DefaultStacker.Transform, view);
        else
            Preference.DeleteKey(PreferenceKeys.MapSceneType);
    }

    async Task Initialize()
    {
        dungeon = Client.Game.Dungeon;
        // Subscribed before the first await, so a room change that arrives while the first room is
        // starting is not missed.
        dungeon.SetListener(this, true, OnDungeonChanged);
        ReopenGuildMap();
        await StartCurrentRoom();
        // The scene may have been left while the room was starting, and a destroyed scene must not
        // create a driver or switch scenes.
        if (!IsDestroyed)
            await UpdateCurrentRecordedRoom();
    }

    void OnDungeonChanged(ObjectEvent change)
    {
        // The start is handed to the fade as its callback, not run here, so the fade controls when
        // the room is swapped.
        if (change.Key == nameof(Dungeon.CurrentRoomKey))
            faderCanvas.Fade(Color.Black, Fader.SceneSpeed, StartCurrentRoom).Forget();
        else if (change.Key == nameof(Dungeon.CurrentRecordedRoomKey))
            UpdateCurrentRecordedRoom().Forget();
    }

    async Task StartCurrentRoom()
    {
        if (dungeon.GetCurrentRoom() is not { } room)
            return;

        await RoomLauncher.Instance.StartRoom(room);
        Client.Audio.PlayMusicTrack1(GetMusicName(room), forceRestart: true);
    }

    async Task UpdateCurrentRecordedRoom()
    {
        // Raised before anything else, so a driver still being created for an earlier room finds
        // its turn outdated.
        recordedRoomTurn++;
        Assets.ReleaseInstance(recordedRoomDriver);
        recordedRoomDriver = null;
        if (dungeon.GetCurrentRecordedRoom() is not { } room)
        {
            // Undoes the pause and the second music track that PlayOverMainRoom set.
            RoomLauncher.Instance.IsPause = false;
            Client.Audio.StopMusicOnTrack2();
        }
        else if (GetOwnScene(room.DungeonType) is { } scene)
        {
            await Fader.ToScene(scene);
        }
        else
        {
            await PlayOverMainRoom(room);
        }
    }

    async Task PlayOverMainRoom(Room room)
    {
        var turn = recordedRoomTurn;
        // Paused before the driver is awaited, so the main room does not play on while the
        // recorded one loads.
        RoomLauncher.Instance.IsPause = true;
        var driver = await RoomDriver.CreateAsync(room, UICanvas.Instance.DefaultStacker, null);
        // If creation began at turn 1 and the record changed to turn 2 meanwhile, this driver
        // belongs to the old room. It was never stored in the field, so it has to be released here
        // or nothing else would do it.
        if (turn != recordedRoomTurn)
        {
            Assets.ReleaseInstance(driver);
            return;
        }

        recordedRoomDriver = driver;
        Client.Audio.PlayMusicTrack2(GetMusicName(room), forceRestart: true);
    }
}
