/*
 * Maps each operator to the matching one of Fixed, so equality here is what Fixed takes it to be.
 * Callers pair the two methods, throwing what Refuse returns when Apply gives null.
 */
using System.Runtime.CompilerServices;

namespace Vantrel.Nodes.Decorators;

/// <summary>Carries out the comparisons.</summary>
internal static class CompareTypeExtension
{
    /// <summary>Null for an unknown operator.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool? Apply(this CompareType compareType, Fixed a, Fixed b) =>
        compareType switch
        {
            CompareType.Equal => a == b,
            CompareType.NotEqual => a != b,
            CompareType.Greater => a > b,
            CompareType.Less => a < b,
            CompareType.GreaterOrEqual => a >= b,
            CompareType.LessOrEqual => a <= b,
            _ => null,
        };

    /// <summary>
    /// Returns the exception without throwing it. Fixed arguments convert to BoardValue implicitly.
    /// </summary>
    public static NotSupportedException Refuse(this CompareType compareType, BoardValue a, BoardValue b) =>
        new($"Doesn't support comparison. {a}{compareType}{b}");
}
