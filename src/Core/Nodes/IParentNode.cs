namespace Vantrel.Nodes;

/// <summary>A node with children.</summary>
public interface IParentNode
{
    string ToStringWithChildren();

    IEnumerable<Node?> GetChildren();
}
