using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.InventoryViews;

/// <summary>Orders equipment and cores by grade, then by level.</summary>
public sealed class ItemGradeComparer : ItemKeyComparer
{
    protected override long GetKey(IStorableItem? item) =>
        item switch
        {
            Equip equip => Ranked((int)equip.Grade, equip.Level),
            Core core => Ranked((int)core.Grade, core.Level),
            _ => Unranked(item),
        };
}
