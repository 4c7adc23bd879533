namespace Vantrel.Nodes.Tasks;

/// <summary>Spawns an entity at every run.</summary>
public sealed class SpawnEntityNode : SpawnNode<SpawnEntityNode>;
