/*
 * Holds a tower run for two seconds before a battle; the same PlaySeconds sets the limit here and
 * the time that the inherited Finish returns.
 */
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;

namespace Vantrel.Decisions;

/// <summary>The pause before a floor of the tower.</summary>
public sealed class ChaosOfTowerWaitingDecision : TowerInterlude<ChaosOfTowerWaitingDecision>
{
    public ChaosOfTowerWaitingDecision(IChaosOfTowerDecision? nextDecision, int group)
        : base(nextDecision, group) => LimitSeconds = PlaySeconds;

    protected override int PlaySeconds => 2;

    public override IDecision Copy() => CopiedInto(new(nextDecision: null, Group));
}
