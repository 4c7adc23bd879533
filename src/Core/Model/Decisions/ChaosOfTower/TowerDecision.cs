using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions.ChaosOfTower;

/// <summary>What the steps of a tower run share. Their answer is the index of the branch to take.</summary>
public abstract class TowerDecision<T>(int group, bool hasId = true) : Decision<T>(hasId), IChaosOfTowerDecision
    where T : TowerDecision<T>
{
    public int Group { get; set; } = group;
    public int LimitSeconds { get; set; }
    public IChaosOfTowerDecision? ClientDecision { get; set; }

    /// <summary>The client's chain is copied here, once; a constructor of a copy leaves it out.</summary>
    protected override void TakeStateOf(T source)
    {
        base.TakeStateOf(source);
        Group = source.Group;
        LimitSeconds = source.LimitSeconds;
        ClientDecision = (IChaosOfTowerDecision?)source.ClientDecision?.Copy();
    }

    public abstract IDecision Copy();

    public virtual Fixed Finish(Room room, int nextIndex)
    {
        ChosenIndex = nextIndex;
        return Fixed.One;
    }

    public virtual IDecision? GetClientNextDecision() => ClientDecision;

    public abstract IEnumerable<IDecision> GetNextDecisions();

    public abstract IDecision? GetChosenNextDecision();
}
