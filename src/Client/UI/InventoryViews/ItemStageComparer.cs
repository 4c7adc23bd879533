using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.InventoryViews;

/// <summary>Orders equipment by the floor that it requires, then by level.</summary>
public sealed class ItemStageComparer : ItemKeyComparer
{
    protected override long GetKey(IStorableItem? item) =>
        item is Equip equip ? Ranked(equip.GetRequiredStage(), equip.Level) : Unranked(item);
}
