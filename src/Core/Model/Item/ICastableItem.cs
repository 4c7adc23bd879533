using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Item;

/// <summary>A dice: an item that stands for a roll until it is granted.</summary>
public interface ICastableItem : IItem
{
    /// <summary>Rolls lazily, drawing from the caster's random source anew on every enumeration.</summary>
    IEnumerable<IItem> CastItems(DiceCaster caster);
}
