using Vantrel.Model;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes;

/// <summary>A node of a behaviour tree. It reports every change of its state to its parent, who reacts at once.</summary>
public interface INode : ITicker
{
    Node? Parent { get; }
    NodeBoard NodeBoard { get; }
    Entity Owner { get; }
    State State { get; }

    /// <summary>Sets the literal inputs and the outputs; happens by itself at the first start.</summary>
    void InitInputVariables();

    /// <summary>Attaches the node as a child, in state Success and without a report.</summary>
    Node Init(Node parent, Action<Node, State>? stateChangedEvent);

    Node InitRoot(NodeBoard nodeBoard, Action<Node, State>? stateChangedEvent);

    /// <summary>Reports Failure, and leaves the children as they are.</summary>
    void Abort();

    void Destroy();

    /// <summary>A fresh, unattached tree with the same configuration.</summary>
    Node Copy();

    string ToStringWithParent();

    void GetRunningNodes(List<string> strings);
}
