using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions.ChaosOfTower;

/// <summary>What the steps of a tower run share. Their answer is the index of the branch to take.</summary>
public abstract class TowerDecision<T>(int group, bool hasId = true) : Decision<T>(hasId), IChaosOfTowerDecision
    where T : TowerDecision<T>
{
    public int Group { get; set; } = group;
    public int LimitSeconds { get; set; }
    public IChaosOfTowerDecision? ClientDecision { get; set; }

    public virtual Fixed Finish(Room room, int nextIndex)
    {
        ChosenIndex = nextIndex;
        return Fixed.One;
    }

    public virtual IDecision? GetClientNextDecision() => ClientDecision;

    public abstract IEnumerable<IDecision> GetNextDecisions();

    public abstract IDecision? GetChosenNextDecision();
}
