namespace Vantrel.Nodes.Operators;

/// <summary>The arithmetic of an operator node.</summary>
public enum OperatorType
{
    Add,
    Subtract,
    Multiple,
    Divide,
}
