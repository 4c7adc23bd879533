/*
 * Declares the calls on items, cores, artifacts, shops and festivals, each answering with a
 * PayloadBundle alone and no result code. Single and plural forms stand side by side, such as
 * IdentifyItem and IdentifyItems, and the plural ones take a joined text or a count.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;

namespace Vantrel.Network.Hubs;

/// <summary>Items, shops and festivals. Several keys travel in one text, joined by commas.</summary>
public interface IItemHub
{
    Task<PayloadBundle> LockItem(string itemKey, bool isLock);
    Task<PayloadBundle> IdentifyItem(string itemKey);
    /// <summary>
    /// Two items travel as "k1,k2", so a key must not contain a comma itself.
    /// </summary>
    Task<PayloadBundle> IdentifyItems(string itemKeys);
    Task<PayloadBundle> LevelUpEquip(string equipId);
    /// <summary>
    /// Four strings in two pairs, target first and then source; a swapped pair still compiles but
    /// exchanges the roles of the two equips.
    /// </summary>
    Task<PayloadBundle> EnchantEquip(
        string targetEquipId,
        string targetAttributeKey,
        string sourceEquipId,
        string sourceAttributeKey
    );
    Task<PayloadBundle> RemoveItem(string itemKey);
    Task<PayloadBundle> LevelUpCore(string coreId);
    /// <summary>
    /// One target id, then the materials as a joined text.
    /// </summary>
    Task<PayloadBundle> SynthesisCore(string targetCoreId, string materialCoreIds);
    Task<PayloadBundle> RebuildCore(string coreId);
    Task<PayloadBundle> RemoveItems(string itemKeys);
    Task<PayloadBundle> PutItemInStash(string itemKey);
    Task<PayloadBundle> PutItemInBag(string itemKey);
    Task<PayloadBundle> PutItemInCollection(string itemKey);
    Task<PayloadBundle> AddEquipsToDeck(string equipIds);
    Task<PayloadBundle> RemoveEquipsFromDeck(string equipIds);
    Task<PayloadBundle> SynthesizeEquipStone(EquipGrade grade);
    Task<PayloadBundle> DisassembleTormentScroll(string tormentScrollKey);
    Task<PayloadBundle> BuyMarketProduct(MarketProductCode code);
    Task<PayloadBundle> BuyMarketProductWithAds(MarketProductCode code);
    Task<PayloadBundle> BuyStoreProduct(string key);
    Task<PayloadBundle> RechargeProduct(MarketProductCode code);
    Task<PayloadBundle> BuyPaidRefreshDailyStore();
    Task<PayloadBundle> UseCustomItem(CustomItemCode code);
    Task<PayloadBundle> UseCustomItems(CustomItemCode code, int count);
    /// <summary>
    /// Index and point are both plain ints, so their order matters.
    /// </summary>
    Task<PayloadBundle> AddFestivalPoint(FestivalType festivalType, int index, int point);
    Task<PayloadBundle> AddFestivalRewardItem(FestivalType festivalType, int rewardIndex);
    /// <summary>
    /// The method name is singular, but the argument can hold several keys.
    /// </summary>
    Task<PayloadBundle> EquipArtifact(string artifactKeys);
    Task<PayloadBundle> PutArtifactBoxEquip(string itemKeys);
    Task<PayloadBundle> OutArtifactBoxEquip(string itemKeys);
    Task<PayloadBundle> DisassembleArtifactBox(long egoDigestCount);
    Task<PayloadBundle> EnchantArtifact(ArtifactType artifactType, int level);
    /// <summary>
    /// The flag carries the wanted state, so the caller chooses on or off rather than flipping the
    /// current one.
    /// </summary>
    Task<PayloadBundle> ToggleTimeWarpPotionForExtraDungeons(bool active);
}
