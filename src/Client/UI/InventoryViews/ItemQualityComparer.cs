using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.InventoryViews;

/// <summary>Orders equipment by quality, then by level.</summary>
public sealed class ItemQualityComparer : ItemKeyComparer
{
    protected override long GetKey(IStorableItem? item) =>
        item is Equip equip ? Ranked(equip.CalculateQuality(), equip.Level) : Unranked(item);
}
