using System.Text;
using Newtonsoft.Json;
using Vantrel.Common.Reflection;

namespace Vantrel.Nodes.Composites;

/// <summary>A node that decides from its children's reports which of them runs next.</summary>
public abstract class CompositeNode<T> : Node<T>, ICompositeParentNode
    where T : CompositeNode<T>, new()
{
    [JsonProperty, NonAccessed]
    public List<Node> Children { get; set; } = [];

    public T AddChildren(params IEnumerable<Node> children)
    {
        Children.AddRange(children);
        return (T)this;
    }

    public IEnumerable<Node?> GetChildren() => Children;

    public override Node Copy()
    {
        var copy = (CompositeNode<T>)base.Copy();
        copy.Children.Capacity = Children.Count;
        foreach (Node child in Children)
            copy.Children.Add(child.Copy());
        return copy;
    }

    public override void Destroy()
    {
        foreach (Node child in Children)
            child.Destroy();
    }

    public override void GetRunningNodes(List<string> strings)
    {
        base.GetRunningNodes(strings);
        foreach (Node child in Children.Where(child => child.IsActive))
            child.GetRunningNodes(strings);
    }

    public string ToStringWithChildren()
    {
        var text = new StringBuilder().AppendLine(ToString());
        foreach (Node child in Children)
            text.Append(child is IParentNode parent ? parent.ToStringWithChildren() : child.ToString());
        return text.ToString();
    }
}
