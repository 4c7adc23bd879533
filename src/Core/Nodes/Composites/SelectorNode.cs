namespace Vantrel.Nodes.Composites;

/// <summary>Runs its children in order until one succeeds.</summary>
public sealed class SelectorNode() : SerialNode<SelectorNode>(State.Failure);
