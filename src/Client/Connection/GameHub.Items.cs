/*
 * Logs item locks, custom item use and purchases, and holds the lookups that other hooks of the
 * hub share. A purchase is logged from the product found by its key or code, in the game's own
 * lists or in stores that the caller passes. What cannot be found is skipped silently, so a
 * missing event can mean a missing entry.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Connection;

// Lists of keys travel as one text, joined with commas.
partial class GameHub
{
    /// <summary>
    /// Unlocking is not logged, nor is locking an item that is not an Equip.
    /// </summary>
    partial void LogLockItem(string itemKey, bool isLock)
    {
        if (isLock && FindItem(itemKey) is Equip equip)
            Client.Instance.LogEvent(nameof(LockItem), "EquipCode", equip.Code);
    }

    partial void LogBuyMarketProduct(MarketProductCode code)
    {
        LogPurchase(code);
    }

    partial void LogBuyMarketProductWithAds(MarketProductCode code)
    {
        LogPurchase(code);
    }

    partial void LogBuyStoreProduct(string key)
    {
        LogPurchase(key, Game.SkinStoreProducts, Game.DailyStoreProducts, Game.WeeklyStoreProducts);
    }

    partial void LogUseCustomItem(CustomItemCode code)
    {
        Client.Instance.LogEvent(nameof(UseCustomItem), nameof(CustomItemCode), code.ToString());
    }

    partial void LogUseCustomItems(CustomItemCode code, int count)
    {
        Client.Instance.LogEvent(nameof(UseCustomItem), nameof(CustomItemCode), code.ToString());
    }

    /// <summary>
    /// Stores are searched in the order given and the first that holds the key supplies the
    /// product: a key in both the skin and the daily store is logged from the skin store.
    /// </summary>
    static void LogPurchase(string key, params IEnumerable<DictionaryPayloader<string, StoreProduct>> stores)
    {
        if (stores.FirstOrDefault(store => store.ContainsKey(key)) is { } seller)
            Client.Instance.LogEventWithStoreProduct(seller[key]);
    }

    void LogPurchase(MarketProductCode code)
    {
        if (Game.MarketProducts.TryGetValue(code, out var product))
            Client.Instance.LogEventWithMarketProduct(product);
    }

    /// <summary>
    /// Null both for an unknown key and for an entry without an item, so callers test the result
    /// with a type pattern.
    /// </summary>
    IItem? FindItem(string itemKey) => Game.ItemInfos.GetValueOrDefault(itemKey)?.Item;
}
