using System.Text;
using Newtonsoft.Json;
using Vantrel.Common.Reflection;

namespace Vantrel.Nodes.Composites;

/// <summary>A node that decides from its children's reports which of them runs next.</summary>
public abstract class CompositeNode<T> : Node<T>, ICompositeParentNode
    where T : CompositeNode<T>, new()
{
    [KeptOnReset]
    private List<Node> children = [];

    // The node this copy was made from, until its children are first asked for: a branch that never runs is never
    // copied. The source is a template or a copy of one, and neither changes its children once copied.
    [KeptOnReset]
    private CompositeNode<T>? source;

    [JsonProperty, NonAccessed]
    public List<Node> Children
    {
        get
        {
            if (source is { } original)
                CopyChildren(original);
            return children;
        }
        set => (children, source) = (value, null);
    }

    /// <summary>The children as a run attached them, for a node that has run: they were copied by then.</summary>
    protected List<Node> RunChildren => children;

    public T AddChildren(params IEnumerable<Node> children)
    {
        Children.AddRange(children);
        return (T)this;
    }

    public IEnumerable<Node?> GetChildren() => Children;

    public override Node Copy()
    {
        var copy = (CompositeNode<T>)base.Copy();
        copy.source = this;
        return copy;
    }

    private void CopyChildren(CompositeNode<T> original)
    {
        source = null;
        List<Node> originals = original.Children;
        children.Capacity = originals.Count;
        foreach (Node child in originals)
            children.Add(child.Copy());
    }

    // Children not yet copied, or not attached since their last reset, have not run: nothing of theirs listens.
    public override void Destroy()
    {
        foreach (Node child in children)
        {
            if (child.IsAttached)
                child.Destroy();
        }
    }

    // The children copied so far stay, each reset; those not yet copied are still to be copied from the source.
    private protected override void ResetChildren()
    {
        foreach (Node child in children)
            child.Reset();
    }

    public override void GetRunningNodes(List<string> strings)
    {
        base.GetRunningNodes(strings);
        foreach (Node child in children.Where(child => child.IsActive))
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
