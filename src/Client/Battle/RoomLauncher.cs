using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Dungeons;
using Vantrel.UI.DecisionViews;

namespace Vantrel.Battle;

/// <summary>Starts the rooms of a battle scene, and owns their driver, the decision stack and the pause switch.</summary>
public sealed class RoomLauncher : SceneSingleton<RoomLauncher>
{
    static readonly Color CountdownColor = new(1, 235 / 255f, 4 / 255f, 1);
    static readonly Color OvertimeColor = new(1, 0, 0, 1);

    UIViewStacker decisionViewStacker = null!;
    BattleRenderer battleRenderer = null!;
    SceneObject? overDecisions;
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

    /// <summary>
    /// A battle scene's field and interface canvas. Decision views stand between its fixed interface and its tabs.
    /// </summary>
    /// <param name="overDecisions">
    /// What is to stay in reach during a choice: it stands over the decision views, and under those that shade the
    /// whole field.
    /// </param>
    public static SceneObject Build(
        SceneObject? fixedInterface = null,
        SceneObject? tabs = null,
        SceneObject? overDecisions = null
    )
    {
        var launcher = new RoomLauncher { overDecisions = overDecisions };
        var decisions = Ui.Stack().With<UIViewStacker>().Into(out launcher.decisionViewStacker);
        return new SceneObject(nameof(RoomLauncher))
            .Holding(
                Ui.View<BattleRenderer>().Into(out launcher.battleRenderer),
                UICanvas.Build(fixedInterface, decisions, overDecisions, tabs)
            )
            .With(launcher);
    }

    /// <summary>The room that the party last lost a fight in and was sent back from, until the next room says so.</summary>
    public string? LostRoomTitle { get; set; }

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
        decisionViewStacker?.SetChangedStackEventListener(
            true,
            (stacker, top) =>
            {
                PlaceOverDecisions(stacker);
                OnDecisionStackChanged?.Invoke(top);
            }
        );

    void PlaceOverDecisions(UIViewStacker stacker)
    {
        if (overDecisions is null)
            return;
        var isShaded = stacker.GetViews().Any(view => view is IShadesField);
        var (index, stackIndex) = (overDecisions.SiblingIndex, stacker.Object.SiblingIndex);
        if (isShaded ? index > stackIndex : index < stackIndex)
            overDecisions.SiblingIndex = stackIndex;
    }

    protected override void OnFrame()
    {
        if (decisionViewStacker?.GetTopView() is not IDecisionTimer timer)
            return;

        var progress = timer.GetProgress();
        UICanvas.Instance.CurrencyBar.UpdateTimerBar(1 - progress % 1, progress > 1 ? OvertimeColor : CountdownColor);
    }
}
