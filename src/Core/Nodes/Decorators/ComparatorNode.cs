/*
 * Applies Operator to two board values, as numbers when both are numeric and otherwise as texts.
 * Both ways end in CompareTypeExtension.Apply, whose null for an unknown operator is turned into
 * an exception.
 */
namespace Vantrel.Nodes.Decorators;

/// <summary>Compares two numbers, or else the texts of two values without regard to case.</summary>
public sealed class ComparatorNode : ConditionNode<ComparatorNode>
{
    /// <summary>
    /// The constant hides the enum of the same name inside this class, hence the System prefix.
    /// </summary>
    public const StringComparison StringComparison = System.StringComparison.OrdinalIgnoreCase;

    [Input]
    public BoardValue ValueA { get; set; }

    [Input]
    public CompareType Operator { get; set; }

    [Input]
    public BoardValue ValueB { get; set; }

    public ComparatorNode SetInOuts(
        object? valueA,
        CompareType compareType,
        object? valueB,
        AbortType abortOption = AbortType.None
    )
    {
        // Drops all earlier entries before adding these four.
        InOuts = [];
        return With(nameof(ValueA), valueA)
            .With(nameof(Operator), compareType)
            .With(nameof(ValueB), valueB)
            .With(nameof(AbortOption), abortOption);
    }

    protected override bool CheckCondition()
    {
        (BoardValue a, BoardValue b) = (ValueA, ValueB);
        // One number is not enough: 10 against the text "9" is compared as text, where "10" comes
        // first and Less holds.
        return (a.IsNumeric && b.IsNumeric ? Operator.Apply(a.ToFixed(), b.ToFixed()) : CompareTexts(a, b))
            ?? throw Operator.Refuse(a, b);
    }

    /// <summary>
    /// Vectors and absent values have a null Reference, so they are refused.
    /// </summary>
    private static bool HasOrder(BoardValue value) => value.IsNumeric || value.Reference is IComparable;

    private bool? CompareTexts(BoardValue a, BoardValue b)
    {
        if (!HasOrder(a) || !HasOrder(b))
            throw new NotSupportedException($"Doesn't support comparison. ({a}{Operator}{b})");
        // Only the sign matters: a negative order is below zero, so Less holds.
        int order = string.Compare(a.ToString(), b.ToString(), StringComparison);
        return Operator.Apply(new Fixed(order), Fixed.Zero);
    }
}
