namespace Vantrel.Model.Item;

/// <summary>An immutable amount of one kind of thing. Items with the same key are amounts of the same thing.</summary>
public interface IStackableItem : IItem, IKey
{
    long Count { get; }

    /// <summary>A new item of the same kind holding the sum.</summary>
    IStackableItem Add(long count);

    /// <summary>A new item of the same kind with the negated count; adding it takes the amount away.</summary>
    IStackableItem Reverse();
}
