/*
 * Runs the battle controller after a won floor until the heroes are ready, then answers the
 * decision without any input. OnInitializeView starts the decision, and each fixed step ticks the
 * controller and looks at its state. Prepare is the state that leads to Decide.
 */
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Decisions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Battle;
using Vantrel.Model.Dungeons;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DecisionViews;

/// <summary>The regrouping after a won floor. It ends as soon as the heroes are back in their places.</summary>
public sealed class ChaosOfTowerRollbackDecisionView : TowerInterludeView
{
    BattleController battleController = null!;

    public static ChaosOfTowerRollbackDecisionView Push(
        SceneObject parent,
        Room room,
        ChaosOfTowerRollbackDecision decision,
        BattleRenderer battleRenderer,
        Action completedAction
    ) =>
        Push<ChaosOfTowerRollbackDecisionView>(
            parent,
            room.Key,
            completedAction,
            view => (view.Room, view.Decision, view.battleController) = (room, decision, battleRenderer.Controller)
        );

    [ShowsDecision]
    static void Show(ChaosOfTowerRollbackDecision decision, RoomDriver driver, Action next) =>
        Push(driver.ViewParent, driver.Room, decision, driver.Field, next);

    protected override void OnInitializeView()
    {
        Decision.Init(Room);
        Decision.Start(Room);
        // The floor comes from the tower config, so the controller must carry one here; a null
        // config would throw.
        Client.Instance.LogEventWithProgress(
            "ChaosOfTowerRoomClear",
            ("Floor", battleController.ChaosOfTowerConfig!.ChaosOfTowerStage)
        );
    }

    protected override void OnFixedStep()
    {
        // The view can outlive its answer while the request runs, and without this check it would
        // go on ticking the battle.
        if (IsAnswered)
            return;

        battleController.Tick();
        // Checked after the tick, so the step that brings the state to Prepare also answers.
        if (battleController.State == BattleController.BattleState.Prepare)
            Decide();
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerRollbackDecisionView view) => view.Notice(Glyph.ShieldRefresh, "재정비");
}
