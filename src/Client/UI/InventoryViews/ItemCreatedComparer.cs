using Vantrel.Model.Item;

namespace Vantrel.UI.InventoryViews;

/// <summary>Orders items by when they were acquired.</summary>
public sealed class ItemCreatedComparer : ItemKeyComparer
{
    protected override long GetKey(IStorableItem? item) => item?.Info?.Created.Ticks ?? 0;
}
