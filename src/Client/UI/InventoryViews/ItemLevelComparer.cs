using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.InventoryViews;

/// <summary>Orders cores by level, then by grade.</summary>
public sealed class ItemLevelComparer : ItemKeyComparer
{
    protected override long GetKey(IStorableItem? item) => item is Core core ? Ranked(core.Level, (int)core.Grade) : 0;
}
