/*
 * Lets the player arrange the party for the tower while a 30-second countdown runs. Layout fills
 * the label, timer and button, the creation hooks wire them up, and the formation grid stays in
 * deploy mode from initialization until the answer. The button and the timer both end in Decide,
 * which answers once and leaves popping and the callback to DecisionView.
 */
using Vantrel.Battle;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DecisionViews;

/// <summary>The time to arrange the party for all the floors of the tower.</summary>
public sealed class ChaosOfTowerDeployDecisionView : DecisionView
{
    const float LimitSeconds = 30;

    GearTimer gearTimer = null!;
    Button closeButton = null!;
    ChaosOfTowerDeployDecision decision = null!;
    BattleRenderer battleRenderer = null!;
    Label prompt = null!;
    PromptKeeper promptKeeper = null!;

    public static ChaosOfTowerDeployDecisionView Push(
        SceneObject parent,
        Room room,
        ChaosOfTowerDeployDecision decision,
        BattleRenderer battleRenderer,
        Action completedAction
    ) =>
        Push<ChaosOfTowerDeployDecisionView>(
            parent,
            room.Key,
            completedAction,
            view => (view.decision, view.battleRenderer) = (decision, battleRenderer)
        );

    [ShowsDecision]
    static void Show(ChaosOfTowerDeployDecision decision, RoomDriver driver, Action next) =>
        Push(driver.ViewParent, driver.Room, decision, driver.Field, next);

    protected override void OnCreateView()
    {
        Object.KeepToField();
        // PromptKeeper takes the label itself, so Layout must have filled prompt by now.
        promptKeeper = new PromptKeeper(prompt);
        closeButton.Clicked.SetListener(Decide);
    }

    protected override void OnInitializeView()
    {
        // The countdown follows scaled time, so it slows or stops with the game. When it runs out,
        // Decide answers as if the button had been pressed.
        gearTimer.Init(LimitSeconds, appliesUnscaledTime: false, Decide);
        battleRenderer.FormationGrid.ActiveDeployMode(true);
    }

    protected override void OnFrame() => promptKeeper.OnFrame(battleRenderer);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerDeployDecisionView view) =>
        Ui.Stack(
            RoomKit.Prompt("영웅을\n배치하세요!").Into(out view.prompt),
            RoomKit.Lane(
                Ui.View<GearTimer>().Into(out view.gearTimer),
                Kit.PrimaryButton("전투", Glyph.SwordCross).Into(out view.closeButton)
            )
        );

    void Decide()
    {
        // A tap that meets the end of the timer gets false here, so deploy mode is left and the
        // answer sent a single time.
        if (!TryBeginAnswer())
            return;

        battleRenderer.FormationGrid.ActiveDeployMode(false);
        SendAnswer(decision);
    }
}
