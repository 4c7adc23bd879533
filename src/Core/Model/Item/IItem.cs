namespace Vantrel.Model.Item;

/// <summary>Anything that can be granted, stored, priced or shown as a reward.</summary>
public interface IItem
{
    /// <summary>
    /// The same item again, with its id and every member that it stores, sharing nothing that can change with this
    /// one: the copy that a step keeps of what it gave, and that a recorded room keeps of its steps.
    /// </summary>
    IItem Copy();
}
