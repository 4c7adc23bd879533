namespace Vantrel.Nodes.Decorators;

/// <summary>Whether a loop stops at its first failure or at its first success.</summary>
public enum LoopType
{
    Sequence,
    Selector,
}
