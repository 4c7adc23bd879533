namespace Vantrel.Nodes.Decorators;

/// <summary>Fails when its child succeeds, and the other way round.</summary>
public sealed class InverseResultNode() : ResultNode<InverseResultNode>(State.Failure, State.Success);
