namespace Vantrel.Nodes.Decorators;

/// <summary>How a condition compares two values.</summary>
public enum CompareType
{
    Equal,
    NotEqual,
    Greater,
    Less,
    GreaterOrEqual,
    LessOrEqual,
}
