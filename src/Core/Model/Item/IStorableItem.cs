using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Model.Item;

/// <summary>An item with an identity of its own, kept in the inventory. A clone has a new identity.</summary>
public interface IStorableItem : IKeptItem, IKey, IPayloader, ICloneable
{
    /// <summary>The inventory entry that holds the item; null while nobody owns it.</summary>
    ItemInfo? Info { get; set; }

    /// <summary>The flags of the entry that stores the item, from those of the place it arrives in.</summary>
    ItemState StateWhenStored(ItemState state);

    /// <summary>Adds the item to a stack of its kind that the place already holds; false when there is none.</summary>
    bool TryJoinStack(Game game, ItemState state);

    /// <summary>Takes the item out of the inventory, breaking it down where it is worth something.</summary>
    void Discard(Game game);
}
