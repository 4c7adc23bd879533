/*
 * Stocks the daily, weekly and skin stores and sells from them. A restock empties a store and
 * files its new offers under fresh keys, so a key from before the restock finds nothing, and
 * buying with it leads to a content update instead. The daily reset restocks the daily store, and
 * at the turn of a week the weekly one too.
 */
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    private const int WeeklyStoreSize = 3;

    /// <summary>The offer of the daily, weekly or skin store under a key.</summary>
    public StoreProduct? FindStoreProduct(string key) =>
        DailyStoreProducts.TryGetValue(key, out var product)
        || WeeklyStoreProducts.TryGetValue(key, out product)
        || SkinStoreProducts.TryGetValue(key, out product)
            ? product
            : null;

    /// <summary>Whether a good would take the player's tickets of its kind beyond the most that can be held.</summary>
    public bool WouldOverflowTickets(IItem good) =>
        good switch
        {
            ArenaTicket ticket => GetCurrency<ArenaTicket>().IsOverFlow(ticket.Count),
            WorldBossTicket ticket => GetCurrency<WorldBossTicket>().IsOverFlow(ticket.Count),
            HardcoreTicket ticket => GetCurrency<HardcoreTicket>().IsOverFlow(ticket.Count),
            _ => false,
        };

    /// <summary>An unknown key means that the buyer's store is out of date, so the contents are updated instead.</summary>
    public void BuyStoreProduct(string key)
    {
        if (FindStoreProduct(key) is not { } product)
        {
            // The purchase is dropped either way; within 30 seconds of the last update this call
            // does nothing.
            TryUpdateContents();
        }
        else if (product.SaleItem is not Skin skin || CanBuySkin(skin, product.CostItem))
        {
            product.BuyItem(new DiceCaster(this, EmptyDiceProvider.Default), isAutoIdentify: false);
        }
    }

    public void RefreshDailyStore() =>
        Restock(
            DailyStoreProducts,
            DailyStore.DrawOffers(RandomGenerator.CreateRandom(), offersEgoDigest: AreArtifactsUnlocked)
        );

    public void RefreshWeeklyStore()
    {
        // Shuffling before taking draws without repeats. With fewer than three free skins the
        // store is simply smaller, and skins already owned can still take a place.
        var skins = DataBase
            .Instance.SkinBases.Values.Where(skin => skin.IsForFree())
            .Shuffle(RandomGenerator.CreateRandom())
            .Take(WeeklyStoreSize);
        Restock(WeeklyStoreProducts, skins.Select(skin => OfferSkin(skin, new HonorCoin(GetPrice(skin)))));
    }

    public void RefreshSkinStore()
    {
        var skins = DataBase.Instance.SkinBases.Values.Where(skin => skin.IsForPaid()).OrderBy(skin => skin.Order);
        Restock(SkinStoreProducts, skins.Select(skin => OfferSkin(skin, GetPrice(skin))));
    }

    private static PrismStone GetPrice(SkinBase skin) => skin.Grade.GetPrice();

    /// <summary>
    /// The store is emptied before the offers are enumerated, so a lazily built sequence must not
    /// read from that same store.
    /// </summary>
    private static void Restock(DictionaryPayloader<string, StoreProduct> store, IEnumerable<StoreProduct> offers)
    {
        store.Clear();
        foreach (var offer in offers)
        {
            store.Add(ShortGuid.NewGuid().ToString(), offer);
        }
    }

    /// <summary>
    /// Ownership is recorded as it stands at restocking, so CanBuySkin checks SkinCodes again at
    /// the purchase.
    /// </summary>
    private StoreProduct OfferSkin(SkinBase skin, ICurrencyItem price) =>
        new(new Skin(skin.Code), price, SkinCodes.Contains(skin.Code));

    /// <summary>
    /// Prism stones buy only skins for paid; any other price, a missing one included, buys only
    /// free ones.
    /// </summary>
    private bool CanBuySkin(Skin skin, ICurrencyItem? price) =>
        !SkinCodes.Contains(skin.Code) && (price is PrismStone ? skin.SkinBase.IsForPaid() : skin.SkinBase.IsForFree());
}
