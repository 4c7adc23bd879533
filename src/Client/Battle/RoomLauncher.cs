namespace Vantrel.Battle;

/// <summary>Starts the rooms of a battle scene, and owns their driver, the decision stack and the pause switch.</summary>
public sealed class RoomLauncher : SceneSingleton<RoomLauncher>
{
    static readonly Color CountdownColor = new(1, 235 / 255f, 4 / 255f, 1);
    static readonly Color OvertimeColor = new(1, 0, 0, 1);

    UIViewStacker decisionViewStacker = null!;
    BattleRenderer battleRenderer = null!;
    RoomDriver? roomDriver;

    /// <summary>Outlives the scene: remove a handler when its view is disabled.</summary>
    public static event Action<RoomDriver>? OnRoomChanged;

    /// <summary>Carries the new top decision view, or null. Outlives the scene, like <see cref="OnRoomChanged"/>.</summary>
    public static event Action<ComponentView?>? OnDecisionStackChanged;

    /// <summary>Holds at most one of the client's pauses, however often it is set.</summary>
    public bool IsPause
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                Client.PauseBattle();
            else
                Client.ResumeBattle();
        }
    }

    /// <summary>A battle scene's field and interface canvas. Decision views stand between its fixed interface and its tabs.</summary>
    public static SceneObject Build(SceneObject? fixedInterface = null, SceneObject? tabs = null)
    {
        var launcher = new RoomLauncher();
        var decisions = Ui.Stack().With<UIViewStacker>().Into(out launcher.decisionViewStacker);
        return new SceneObject(nameof(RoomLauncher))
            .Holding(
                Ui.View<BattleRenderer>().Into(out launcher.battleRenderer),
                UICanvas.Build(fixedInterface, decisions, tabs)
            )
            .With(launcher);
    }

    /// <summary>Null before the first room, and while the next one is being started.</summary>
    public RoomDriver? GetCurrentRoomDriver() => roomDriver;

    public async Task<RoomDriver> StartRoom(Room room)
    {
        Assets.ReleaseInstance(roomDriver);
        roomDriver = null;
        decisionViewStacker.SetRootView(null);

        var started = await RoomDriver.CreateAsync(room, decisionViewStacker, battleRenderer);
        roomDriver = started;
        OnRoomChanged?.Invoke(started);
        return started;
    }

    /// <summary>A start that fails is logged, and calls nothing.</summary>
    public void StartRoom(Room room, Action<RoomDriver>? completedAction) => this.Run(StartRoom(room), completedAction);

    protected override void OnWake() =>
        decisionViewStacker?.SetChangedStackEventListener(true, (_, top) => OnDecisionStackChanged?.Invoke(top));

    protected override void OnFrame()
    {
        if (decisionViewStacker?.GetTopView() is not IDecisionTimer timer)
            return;

        var progress = timer.GetProgress();
        UICanvas.Instance.CurrencyBar.UpdateTimerBar(1 - progress % 1, progress > 1 ? OvertimeColor : CountdownColor);
    }
}
