using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Dungeons;

namespace Vantrel.Decisions;

/// <summary>A step between two floors of the tower. It has one way on, and the server never hears of it.</summary>
public abstract class TowerInterlude<T> : TowerDecision<T>
    where T : TowerInterlude<T>
{
    protected TowerInterlude(IChaosOfTowerDecision? nextDecision, int group)
        : base(group) => ClientDecision = nextDecision;

    protected abstract int PlaySeconds { get; }

    public override Fixed Finish(Room room, int nextIndex)
    {
        ChosenIndex = 0;
        return new Fixed(PlaySeconds);
    }

    public override IEnumerable<IDecision> GetNextDecisions() => Existing(ClientDecision);

    public override IDecision? GetChosenNextDecision() => Chosen(ClientDecision);
}
