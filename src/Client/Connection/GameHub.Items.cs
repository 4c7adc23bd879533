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
    public Task<PayloadBundle?> LockItem(string itemKey, bool isLock)
    {
        if (isLock && FindItem(itemKey) is Equip equip)
            Client.Instance.LogEvent(nameof(LockItem), "EquipCode", equip.Code);
        return RequestPayloadBundle([itemKey, isLock]);
    }

    public Task<PayloadBundle?> IdentifyItem(string itemKey) => RequestPayloadBundle([itemKey]);

    public Task<PayloadBundle?> IdentifyItems(string itemKeys) => RequestPayloadBundle([itemKeys]);

    public Task<PayloadBundle?> LevelUpEquip(string equipId) => RequestPayloadBundle([equipId]);

    public Task<PayloadBundle?> EnchantEquip(
        string targetEquipId,
        string targetAttributeKey,
        string sourceEquipId,
        string sourceAttributeKey
    ) => RequestPayloadBundle([targetEquipId, targetAttributeKey, sourceEquipId, sourceAttributeKey]);

    public Task<PayloadBundle?> RemoveItem(string itemKey) => RequestPayloadBundle([itemKey]);

    public Task<PayloadBundle?> LevelUpCore(string coreId) => RequestPayloadBundle([coreId]);

    public Task<PayloadBundle?> SynthesisCore(string targetCoreId, string materialCoreIds) =>
        RequestPayloadBundle([targetCoreId, materialCoreIds]);

    public Task<PayloadBundle?> RebuildCore(string coreId) => RequestPayloadBundle([coreId]);

    public Task<PayloadBundle?> RemoveItems(string itemKeys) => RequestPayloadBundle([itemKeys]);

    public Task<PayloadBundle?> PutItemInStash(string itemKey) => RequestPayloadBundle([itemKey]);

    public Task<PayloadBundle?> PutItemInBag(string itemKey) => RequestPayloadBundle([itemKey]);

    public Task<PayloadBundle?> PutItemInCollection(string itemKey) => RequestPayloadBundle([itemKey]);

    public Task<PayloadBundle?> AddEquipsToDeck(string equipIds) => RequestPayloadBundle([equipIds]);

    public Task<PayloadBundle?> RemoveEquipsFromDeck(string equipIds) => RequestPayloadBundle([equipIds]);

    public Task<PayloadBundle?> SynthesizeEquipStone(EquipGrade grade) => RequestPayloadBundle([grade]);

    public Task<PayloadBundle?> DisassembleTormentScroll(string tormentScrollKey) =>
        RequestPayloadBundle([tormentScrollKey]);

    public Task<PayloadBundle?> BuyMarketProduct(MarketProductCode code)
    {
        LogPurchase(code);
        return RequestPayloadBundle([code]);
    }

    public Task<PayloadBundle?> BuyMarketProductWithAds(MarketProductCode code)
    {
        LogPurchase(code);
        return RequestPayloadBundle([code]);
    }

    public Task<PayloadBundle?> BuyStoreProduct(string key)
    {
        LogPurchase(key, Game.SkinStoreProducts, Game.DailyStoreProducts, Game.WeeklyStoreProducts);
        return RequestPayloadBundle([key]);
    }

    public Task<PayloadBundle?> RechargeProduct(MarketProductCode code) => RequestPayloadBundle([code]);

    public Task<PayloadBundle?> BuyPaidRefreshDailyStore() => RequestPayloadBundle([]);

    public Task<PayloadBundle?> UseCustomItem(CustomItemCode code)
    {
        Client.Instance.LogEvent(nameof(UseCustomItem), nameof(CustomItemCode), code.ToString());
        return RequestPayloadBundle([code]);
    }

    public Task<PayloadBundle?> UseCustomItems(CustomItemCode code, int count)
    {
        Client.Instance.LogEvent(nameof(UseCustomItem), nameof(CustomItemCode), code.ToString());
        return RequestPayloadBundle([code, count]);
    }

    public Task<PayloadBundle?> AddFestivalPoint(FestivalType festivalType, int index, int point) =>
        RequestPayloadBundle([festivalType, index, point]);

    public Task<PayloadBundle?> AddFestivalRewardItem(FestivalType festivalType, int rewardIndex) =>
        RequestPayloadBundle([festivalType, rewardIndex]);

    public Task<PayloadBundle?> EquipArtifact(string artifactKeys) => RequestPayloadBundle([artifactKeys]);

    public Task<PayloadBundle?> PutArtifactBoxEquip(string itemKeys) => RequestPayloadBundle([itemKeys]);

    public Task<PayloadBundle?> OutArtifactBoxEquip(string itemKeys) => RequestPayloadBundle([itemKeys]);

    public Task<PayloadBundle?> DisassembleArtifactBox(long egoDigestCount) => RequestPayloadBundle([egoDigestCount]);

    public Task<PayloadBundle?> EnchantArtifact(ArtifactType artifactType, int level) =>
        RequestPayloadBundle([artifactType, level]);

    public Task<PayloadBundle?> ToggleTimeWarpPotionForExtraDungeons(bool active) => RequestPayloadBundle([active]);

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

    IItem? FindItem(string itemKey) => Game.ItemInfos.GetValueOrDefault(itemKey)?.Item;
}
