using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions.ChaosOfTower;

/// <summary>Where the two chains part: 0 leads the server to the end, 1 leads the client to the first floor.</summary>
public sealed class ChaosOfTowerStartDecision(IDecision? decision, int group)
    : TowerDecision<ChaosOfTowerStartDecision>(group, hasId: false)
{
    public IDecision? NextDecision { get; private set; } = decision;

    /// <summary>When the chain was built.</summary>
    public DateTime StartDateTime { get; private set; } = Clock.UtcNow;

    public override IDecision Copy() => CopiedInto(new(NextDecision?.Copy(), Group) { StartDateTime = StartDateTime });

    public override void Start(Room room) => ChosenIndex = IDecision.Undecided;

    public override IEnumerable<IDecision> GetNextDecisions() => Existing(NextDecision, ClientDecision);

    public override IDecision? GetChosenNextDecision() => Chosen(NextDecision, ClientDecision);
}
