namespace Vantrel.Nodes.Decorators;

/// <summary>Fails however its child ends.</summary>
public sealed class ForceFailureNode() : ResultNode<ForceFailureNode>(State.Failure, State.Failure);
