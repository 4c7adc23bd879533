/*
 * Plays one floor of the tower and decides at its end whether to climb on or report. OnBattleEnded
 * has three outcomes: a defeat reports the floors won before this one, a victory with no next
 * decision reports this floor too, and any other victory completes the view without a server call.
 * The running state of the climb is read from the controller's config when ReportClimb sends it.
 */
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Framework.Resources;
using Vantrel.Model.Battle;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.UI.DecisionViews;

/// <summary>One floor of the tower. The server hears of the climb only when it ends, at the top or in a defeat.</summary>
public sealed class ChaosOfTowerBattleDecisionView : FightView
{
    /// <summary>
    /// These indices tell the decision's Finish which way the climb goes: on to the next floor, or
    /// to its end.
    /// </summary>
    const int OnwardIndex = 0;
    const int EndIndex = 1;

    ChaosOfTowerBattleDecision decision = null!;

    protected override IBattleDecision Decision => decision;
    protected override IReadOnlyList<LootItem> LootItems => decision.LootItems;

    /// <summary>
    /// Only valid in a battle whose controller carries a tower config. With a null one, the first
    /// member read from it throws.
    /// </summary>
    ChaosOfTowerConfig Config => Controller.ChaosOfTowerConfig!;

    public static ChaosOfTowerBattleDecisionView Push(
        SceneObject parent,
        ChaosOfTowerBattleDecision decision,
        BattleRenderer battleRenderer,
        Action completedAction
    ) =>
        Push<ChaosOfTowerBattleDecisionView>(parent, battleRenderer, completedAction, view => view.decision = decision);

    [ShowsDecision]
    static void Show(ChaosOfTowerBattleDecision decision, RoomDriver driver, Action next) =>
        Push(driver.ViewParent, decision, driver.Field, next);

    protected override void OnBattleEnded()
    {
        if (!Controller.IsVictory())
        {
            // The lost floor does not count: a defeat on stage 5 reports 4, and one on stage 1
            // reports 0.
            FreezeField();
            ReportClimb(Config.ChaosOfTowerStage - 1);
        }
        else if (decision.GetClientNextDecision() is null)
        {
            // The decision is finished before the report, and the floor just won is counted: a
            // victory on a last stage 10 reports 10.
            decision.Finish(Room, EndIndex);
            ReportClimb(Config.ChaosOfTowerStage);
        }
        else
        {
            // Nothing is sent here, so the result of this floor reaches the server only through a
            // later floor's report.
            decision.Finish(Room, OnwardIndex);
            Complete();
        }
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerBattleDecisionView view) => Banner();

    /// <summary>
    /// Sends the whole climb in one call: floors won, points, the spawn counts of four named
    /// monsters, and the revive and heal settings as 1 or 0. The decision's id is null when the
    /// room has no root decision or no next one was chosen.
    /// </summary>
    void ReportClimb(int floorsWon) =>
        CompleteAfter(
            Client.GameHub.CompleteChaosOfTowerRoom(
                RoomKey,
                Room.RootDecision?.GetChosenNextDecision()?.Id,
                floorsWon,
                Config.ChaosOfTowerPoint,
                Config.GetSpawnCount("GhostBrideAngela"),
                Config.GetSpawnCount("SandWyrm"),
                Config.GetSpawnCount("Wendigo"),
                Config.GetSpawnCount("Kargath"),
                Config.IsHeroReviveEnabled ? 1 : 0,
                Config.IsHeroHealEnabled ? 1 : 0
            )
        );
}
