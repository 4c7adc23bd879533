namespace Vantrel.Nodes.Decorators;

/// <summary>Succeeds however its child ends.</summary>
public sealed class ForceSuccessNode() : ResultNode<ForceSuccessNode>(State.Success, State.Success);
