namespace Vantrel.Nodes;

/// <summary>Marks a property that a board configures. The default is for the editor only and never applies in a battle.</summary>
[AttributeUsage(AttributeTargets.Property)]
public abstract class InOutAttribute(object? defaultValue, string? description, int order) : Attribute
{
    protected InOutAttribute(int order)
        : this(null, null, order) { }

    public object? Default { get; } = defaultValue;
    public string? Description { get; } = description;
    public int Order { get; } = order;
}
