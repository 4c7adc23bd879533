namespace Vantrel.Model.Decisions;

/// <summary>A step with one way on, whatever the answer.</summary>
public abstract class LinearDecision<T>(IDecision? nextDecision, bool hasId = true) : Decision<T>(hasId)
    where T : LinearDecision<T>
{
    public IDecision? NextDecision { get; protected set; } = nextDecision;

    public IEnumerable<IDecision> GetNextDecisions() => Existing(NextDecision);

    public virtual IDecision? GetChosenNextDecision() => ChosenIndex < 0 ? null : NextDecision;
}
