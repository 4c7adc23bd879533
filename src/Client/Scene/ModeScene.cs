using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.UI.MainViews;

namespace Vantrel.Scene;

/// <summary>A scene that plays one recorded room of another mode, and returns to the dungeon when that has ended.</summary>
/// <param name="music">Null leaves the music to the room.</param>
/// <param name="barType">What the currency bar shows meanwhile; null leaves it as it is.</param>
public abstract class ModeScene(DungeonType dungeonType, string? music, BarType? barType = null) : Component
{
    Room? room;
    CurrencyBar? currencyBar;

    DungeonType DungeonType { get; } = dungeonType;

    protected static SceneObject Build(ModeScene scene, SceneObject? overDecisions = null) =>
        SceneActivator.Guard(
            new SceneObject().With(scene).Holding(MainHud.BuildMode(scene.DungeonType, overDecisions))
        );

    /// <summary>Shows the result of the room, if the mode has a panel for that, and then calls back.</summary>
    protected virtual void ShowResult(SceneObject parent, Room endedRoom, Action closed) => closed();

    protected override void OnEnabled()
    {
        RoomLauncher.OnDecisionStackChanged += OnDecisionStackChanged;
        if (barType is not { } type)
            return;
        currencyBar = UICanvas.Instance.CurrencyBar;
        currencyBar.PushBarType(type);
    }

    protected override void OnDisabled()
    {
        RoomLauncher.OnDecisionStackChanged -= OnDecisionStackChanged;
        currencyBar?.PopBarType();
    }

    protected override void OnStart() => Initialize().Forget();

    async Task Initialize()
    {
        var active = Client.Game.Dungeon.GetCurrentActivatedRoom();
        if (active.DungeonType != DungeonType)
        {
            await Assets.LoadSceneAsync(ScenePath.Dungeon);
            return;
        }

        await RoomLauncher.Instance.StartRoom(room = active);
        if (music is not null)
            Client.Audio.PlayMusicTrack1(music, forceRestart: true);
        Client.Audio.StopMusicOnTrack2();
    }

    void OnDecisionStackChanged(ComponentView? topView)
    {
        if (room is not { } played || Client.Game.Dungeon.GetCurrentActivatedRoom() == played)
            return;

        room = null;
        ShowResult(UICanvas.Instance.DefaultStacker.Transform, played, () => Fader.ToScene(ScenePath.Dungeon).Forget());
    }
}
