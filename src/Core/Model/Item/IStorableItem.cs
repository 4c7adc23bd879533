using Vantrel.Model.Data.Payloads;

namespace Vantrel.Model.Item;

/// <summary>An item with an identity of its own, kept in the inventory. A clone has a new identity.</summary>
public interface IStorableItem : IItem, IKey, IPayloader, ICloneable
{
    /// <summary>The inventory entry that holds the item; null while nobody owns it.</summary>
    ItemInfo? Info { get; set; }
}
