namespace Vantrel.Nodes;

/// <summary>An output of a node: the key of the board variable that it writes.</summary>
public sealed class OutputAttribute : InOutAttribute
{
    private const int DescribedOrder = 42;

    public OutputAttribute()
        : base(0) { }

    public OutputAttribute(object? defaultValue, string? description = null)
        : base(defaultValue, description, DescribedOrder) { }
}
