/*
 * Picks equipment out of the game's item entries through lazy queries, which search again each
 * time they are walked. GetCopies narrows GetLastingEquips to one code.
 */
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.InventoryViews;

/// <summary>The equipment that counts for collections and serves as material: all but the ethereal.</summary>
static class EquipCopies
{
    public static IEnumerable<Equip> GetLastingEquips(this Game game) =>
        game.GetItemInfos().Select(entry => entry.Item).OfType<Equip>().Where(equip => !equip.IsEthereal);

    public static IEnumerable<Equip> GetCopies(this Game game, string code) =>
        game.GetLastingEquips().Where(equip => equip.Code == code);

    /// <summary>
    /// Repeats the two tests of GetCopies for a single entry, so both must change together.
    /// </summary>
    public static bool HoldsCopyOf(this ItemInfo entry, string code) =>
        entry.Item is Equip { IsEthereal: false } equip && equip.Code == code;

    public static bool IsCollected(Equip equip) => Belongings.HasState(equip, ItemState.Collected);
}
