namespace Vantrel.Nodes;

/// <summary>An input of a node: a literal, or a board variable that is read at every start.</summary>
public sealed class InputAttribute : InOutAttribute
{
    private const int DescribedOrder = 31;

    public InputAttribute()
        : base(0) { }

    public InputAttribute(object? defaultValue, string? description = null)
        : base(defaultValue, description, DescribedOrder) { }
}
