namespace Vantrel.Model.Decisions.ChaosOfTower;

/// <summary>
/// A step of a tower run. The server walks deploy, start and end; the floors in between are fought on the client,
/// along a chain of its own.
/// </summary>
public interface IChaosOfTowerDecision : IDecision
{
    int Group { get; }

    /// <summary>The next step of the client's chain.</summary>
    IChaosOfTowerDecision? ClientDecision { get; set; }

    IDecision? GetClientNextDecision();
}
