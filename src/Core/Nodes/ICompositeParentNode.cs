namespace Vantrel.Nodes;

/// <summary>A node that holds a list of children, not just one.</summary>
public interface ICompositeParentNode : IParentNode;
