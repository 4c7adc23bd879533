using Vantrel.Battle;
using Vantrel.Maps;

namespace Vantrel.DebugView;

/// <summary>Holds the battle map of the running room for the panels that place things on it.</summary>
public sealed class BackgroundDebugGrid : Component
{
    public BattleMap BattleMap { get; private set; } = new();

    protected override void OnWake() =>
        BattleMap =
            SceneTree
                .Find<RoomLauncher>(includeInactive: true)
                ?.GetCurrentRoomDriver()
                ?.BattleRenderer?.Controller.BattleMap
            ?? new BattleMap();

    protected override void OnEnabled() => RoomLauncher.OnRoomChanged += OnRoomChanged;

    protected override void OnDisabled() => RoomLauncher.OnRoomChanged -= OnRoomChanged;

    void OnRoomChanged(RoomDriver driver) => BattleMap = driver.BattleRenderer?.Controller.BattleMap ?? new BattleMap();
}
