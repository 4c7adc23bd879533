namespace Vantrel.Nodes.Composites;

/// <summary>Runs its children in order while they succeed.</summary>
public sealed class SequenceNode() : SerialNode<SequenceNode>(State.Success);
