namespace Vantrel.Nodes.Decorators;

/// <summary>The order of a loop's items: as they come, by distance, or at random.</summary>
public enum OrderType
{
    None,
    Asc,
    Desc,
    Rand,
}
