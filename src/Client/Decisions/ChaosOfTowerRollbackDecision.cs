using Vantrel.Model.Battle;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Dungeons;

namespace Vantrel.Decisions;

/// <summary>The regrouping after a won floor: the heroes walk back, and the portals open again.</summary>
public sealed class ChaosOfTowerRollbackDecision(
    IChaosOfTowerDecision? nextDecision,
    int group,
    BattleController battleController
) : TowerInterlude<ChaosOfTowerRollbackDecision>(nextDecision, group)
{
    protected override int PlaySeconds => 3;

    /// <summary>The fight is the floors' own, not a stored member: a copy goes on with the same one.</summary>
    public override IDecision Copy() => CopiedInto(new(nextDecision: null, Group, battleController));

    public override void Start(Room room) => battleController.Start();

    public override Fixed Finish(Room room, int nextIndex)
    {
        battleController.ChaosOfTowerConfig!.ChaosOfTowerStage++;
        battleController.SpawnEntities(room.RedSpawners);
        return base.Finish(room, nextIndex);
    }
}
