/*
 * Runs a room's battle on screen while keeping the server up to date with its ticks. Show lines up
 * the room and pushes the view. During the fight, both the tick count and enemy deaths lead to
 * ScheduleReport, which sends a delayed report and ignores the answer. OnBattleEnded cancels any
 * waiting report and sends the final one, whose answer goes to ShowResult.
 */
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Event;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;

namespace Vantrel.UI.DecisionViews;

/// <summary>The battle of a room. The server follows the ticks reported here, grants the loot and names the result.</summary>
public sealed partial class BattleDecisionView : FightView, IDecisionTimer
{
    const int TicksPerReport = 100;
    const float ReportDelay = 0.5f;
    const float ResultDelay = 1;

    BattleDecision battleDecision = null!;
    /// <summary>
    /// Holds the last computed progress, so that GetProgress has a value to give outside the Battle
    /// and Overtime states.
    /// </summary>
    float battleProgress;
    Routine? battleSyncRoutine;

    protected override IBattleDecision Decision => battleDecision;
    protected override IReadOnlyList<LootItem> LootItems => battleDecision.LootItems;

    public static BattleDecisionView Push(
        SceneObject parent,
        BattleDecision battleDecision,
        BattleRenderer battleRenderer,
        Action completedAction
    ) =>
        Push<BattleDecisionView>(parent, battleRenderer, completedAction, view => view.battleDecision = battleDecision);

    /// <summary>The field is first made what the server fights on.</summary>
    [ShowsDecision]
    static void Show(BattleDecision decision, RoomDriver driver, Action next)
    {
        driver.LineUp();
        Push(driver.ViewParent, decision, driver.Field, next);
    }

    /// <summary>
    /// Runs from 0 to 1 in normal time and goes on from 1 in overtime. With a limit of 90 seconds,
    /// 45 elapsed give 0.5; 15 of 30 overtime seconds give 1.5. In any other state the last value
    /// stands.
    /// </summary>
    public float GetProgress() =>
        battleProgress = Controller.State switch
        {
            BattleController.BattleState.Battle => Controller.GetTotalElapsedTime() / Controller.LimitSeconds,
            BattleController.BattleState.Overtime => 1
                + (float)(Controller.GetElapsedOvertime() / Controller.OvertimeLimitSeconds),
            _ => battleProgress,
        };

    public void Pause() => Client.PauseBattle();

    public void Resume() => Client.ResumeBattle();

    protected override void OnActiveView(bool active) =>
        Controller.EventPublisher.SetActiveEvent<EntityDeadEvent>(active, OnEntityDead);

    protected override void OnBattleTick()
    {
        // True at ticks 100, 200 and so on, which keeps reports coming when nobody dies.
        if (Controller.TickCount % TicksPerReport == 0)
            ScheduleReport();
    }

    protected override void OnBattleEnded()
    {
        // A report still waiting must not go out after the final one.
        this.StopRoutineWithNull(ref battleSyncRoutine);
        FreezeField();
        // The largest int is at or above any tick count, so the final report is not bound to the
        // tick reached here. The call itself starts at once, as it is an argument.
        this.RunWithDelay(ResultDelay, Report(int.MaxValue), ShowResult);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(BattleDecisionView view) => Banner();

    void OnEntityDead(object sender, EventArgs args)
    {
        // Red is the side that cheers in a defeat, so only the deaths of the player's opponents
        // bring a report forward.
        if (((EntityDeadEvent)args).Taker.General.Team == General.TeamType.Red)
            ScheduleReport();
    }

    /// <summary>A later call replaces an earlier one, so that a burst of deaths costs one request.</summary>
    void ScheduleReport()
    {
        // Each call starts the wait again: deaths at 0 and 0.3 seconds cause one report at 0.8.
        // The tick is read when the wait ends, so the report carries the latest count.
        this.StopRoutineWithNull(ref battleSyncRoutine);
        battleSyncRoutine = this.RunAfter(ReportDelay, () => Report(Controller.TickCount).Forget());
    }

    Task<PayloadBundle?> Report(int tick) => Client.GameHub.PlayBattle(RoomKey, battleDecision.Id, tick, logs: null);
}
