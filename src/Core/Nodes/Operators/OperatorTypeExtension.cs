/*
 * Holds the arithmetic that operator nodes share: Apply computes, and where it returns null the
 * caller throws the exception that Refuse builds.
 */
namespace Vantrel.Nodes.Operators;

/// <summary>Carries out the arithmetic.</summary>
internal static class OperatorTypeExtension
{
    /// <summary>Null for an unknown operator.</summary>
    public static Fixed? Apply(this OperatorType operatorType, Fixed a, Fixed b) =>
        operatorType switch
        {
            OperatorType.Add => a + b,
            OperatorType.Subtract => a - b,
            OperatorType.Multiple => a * b,
            OperatorType.Divide => a / b,
            _ => null,
        };

    /// <summary>
    /// Only builds the exception and returns it, so that callers can write the throw after ?? in
    /// one expression.
    /// </summary>
    public static NotSupportedException Refuse(this OperatorType operatorType, BoardValue a, BoardValue b) =>
        new($"Doesn't support Operation. {a}{operatorType}{b}");
}
