using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions.ChaosOfTower;

namespace Vantrel.Decisions;

/// <summary>Builds the floors that the client plays between the start and the end of a tower run.</summary>
public static class TowerFloors
{
    const int FloorSeconds = 30;

    /// <summary>Hangs waiting, battle and regrouping for every floor off the run's start. The top has no regrouping.</summary>
    public static void Attach(ChaosOfTowerDeployDecision deploy, BattleController controller, int group)
    {
        if (deploy.GetNextDecisions().FirstOrDefault() is not ChaosOfTowerStartDecision start)
            return;

        IChaosOfTowerDecision? above = null;
        for (var floor = Game.ChaosOfTowerTopStage - 1; floor >= 0; floor--)
        {
            var rollback = above is null ? null : new ChaosOfTowerRollbackDecision(above, group, controller);
            var battle = new ChaosOfTowerBattleDecision(
                FloorSeconds,
                controller,
                group,
                floor,
                rollback,
                start.NextDecision
            );
            above = new ChaosOfTowerWaitingDecision(battle, group);
        }
        start.ClientDecision = above;
    }
}
