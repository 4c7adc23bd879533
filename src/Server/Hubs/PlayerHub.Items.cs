/*
 * Turns the client's calls on items, cores, shop products, festivals and artifacts into operations
 * on the player's game, each answered with a payload bundle. A list arrives as one string and is
 * split by CommaList inside the operation, so the whole list is handled in a single run and yields
 * one bundle. Most calls need only the game and go through Run; the two festival calls go through
 * RunLive, because their methods belong to the live game around it.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Network.Hubs;
using Vantrel.Server.Requests;

namespace Vantrel.Server.Hubs;

internal sealed partial class PlayerHub : IItemHub
{
    public Task<PayloadBundle> LockItem(string itemKey, bool isLock) => Run(game => game.LockItem(itemKey, isLock));

    public Task<PayloadBundle> IdentifyItem(string itemKey) => Run(game => game.IdentifyItem(itemKey));

    /// <summary>
    /// The keys are identified one after another within one operation. An exception at one key ends
    /// the loop: if the second of three fails, the third is not tried.
    /// </summary>
    public Task<PayloadBundle> IdentifyItems(string itemKeys) =>
        Run(game => CommaList.Keys(itemKeys).ForEach(game.IdentifyItem));

    public Task<PayloadBundle> LevelUpEquip(string equipId) => Run(game => game.LevelUpEquip(equipId));

    public Task<PayloadBundle> EnchantEquip(
        string targetEquipId,
        string targetAttributeKey,
        string sourceEquipId,
        string sourceAttributeKey
    ) => Run(game => game.EnchantEquip(targetEquipId, targetAttributeKey, sourceEquipId, sourceAttributeKey));

    /// <summary>
    /// The lock is never overridden from here: ignoreLock is fixed to false and is no argument of
    /// the call, so a client cannot ask for it.
    /// </summary>
    public Task<PayloadBundle> RemoveItem(string itemKey) => Run(game => game.RemoveItem(itemKey, ignoreLock: false));

    /// <summary>
    /// Each key is removed under the same lock rule as in RemoveItem; keep the two alike, or a list
    /// would become a way around the lock.
    /// </summary>
    public Task<PayloadBundle> RemoveItems(string itemKeys) =>
        Run(game => CommaList.Keys(itemKeys).ForEach(key => game.RemoveItem(key, ignoreLock: false)));

    public Task<PayloadBundle> LevelUpCore(string coreId) => Run(game => game.LevelUpCore(coreId));

    /// <summary>
    /// The client names only the cores. The random source is created on the server, anew each time
    /// the operation runs, so the client neither supplies nor picks it.
    /// </summary>
    public Task<PayloadBundle> SynthesisCore(string targetCoreId, string materialCoreIds) =>
        Run(game =>
            game.TrySynthesisCore(targetCoreId, CommaList.Keys(materialCoreIds), RandomGenerator.CreateRandom())
        );

    public Task<PayloadBundle> RebuildCore(string coreId) => Run(game => game.RebuildCore(coreId));

    public Task<PayloadBundle> PutItemInStash(string itemKey) => Run(game => game.PutItemInStash(itemKey));

    public Task<PayloadBundle> PutItemInBag(string itemKey) => Run(game => game.PutItemInBag(itemKey));

    public Task<PayloadBundle> PutItemInCollection(string itemKey) => Run(game => game.Collect(itemKey));

    /// <summary>
    /// The keys are first resolved to deck entries, and only the entries that GetDeckCandidates
    /// returns are touched. RemoveEquipsFromDeck resolves its keys the same way, so a change to
    /// that method affects both directions.
    /// </summary>
    public Task<PayloadBundle> AddEquipsToDeck(string equipIds) =>
        Run(game => game.GetDeckCandidates(CommaList.Keys(equipIds)).ForEach(entry => entry.AddDeck()));

    public Task<PayloadBundle> RemoveEquipsFromDeck(string equipIds) =>
        Run(game => game.GetDeckCandidates(CommaList.Keys(equipIds)).ForEach(entry => entry.RemoveDeck()));

    public Task<PayloadBundle> SynthesizeEquipStone(EquipGrade grade) => Run(game => game.SynthesizeEquipStone(grade));

    public Task<PayloadBundle> DisassembleTormentScroll(string tormentScrollKey) =>
        Run(game => game.DisassembleTormentScroll(tormentScrollKey));

    /// <summary>
    /// The purchase is passed as a method and not called here, so BuyIfOffered decides whether it
    /// happens. BuyMarketProductWithAds takes the same path and differs only in the method it
    /// passes.
    /// </summary>
    public Task<PayloadBundle> BuyMarketProduct(MarketProductCode code) =>
        Run(game => game.BuyIfOffered(code, game.BuyProductWithCost));

    public Task<PayloadBundle> BuyMarketProductWithAds(MarketProductCode code) =>
        Run(game => game.BuyIfOffered(code, game.BuyProductWithAds));

    public Task<PayloadBundle> BuyStoreProduct(string key) => Run(game => game.BuyWithinTicketCaps(key));

    public Task<PayloadBundle> RechargeProduct(MarketProductCode code) => Run(game => game.RechargeMarketProduct(code));

    public Task<PayloadBundle> BuyPaidRefreshDailyStore() => Run(game => game.BuyNewDailyStore());

    /// <summary>
    /// The same path as UseCustomItems with a count of 1, so a change to OpenBoxes reaches both.
    /// </summary>
    public Task<PayloadBundle> UseCustomItem(CustomItemCode code) => Run(game => game.OpenBoxes(code, 1));

    public Task<PayloadBundle> UseCustomItems(CustomItemCode code, int count) =>
        Run(game => game.OpenBoxes(code, count));

    public Task<PayloadBundle> AddFestivalPoint(FestivalType festivalType, int index, int point) =>
        RunLive(live => live.PlayFestival(festivalType, index, point));

    public Task<PayloadBundle> AddFestivalRewardItem(FestivalType festivalType, int rewardIndex) =>
        RunLive(live => live.ClaimFestivalReward(festivalType, rewardIndex));

    public Task<PayloadBundle> EquipArtifact(string artifactKeys) =>
        Run(game => game.EquipArtifact(CommaList.Names<ArtifactType>(artifactKeys)));

    public Task<PayloadBundle> PutArtifactBoxEquip(string itemKeys) =>
        Run(game => game.FillArtifactBox(CommaList.Keys(itemKeys)));

    public Task<PayloadBundle> OutArtifactBoxEquip(string itemKeys) =>
        Run(game => game.OutArtifactBoxEquip(CommaList.Keys(itemKeys)));

    /// <summary>
    /// Zero passes and goes on to the game; only a negative count fails the condition.
    /// </summary>
    public Task<PayloadBundle> DisassembleArtifactBox(long egoDigestCount) =>
        RunIf(egoDigestCount >= 0, game => game.DisassembleArtifactBox(egoDigestCount));

    public Task<PayloadBundle> EnchantArtifact(ArtifactType artifactType, int level) =>
        Run(game => game.EnchantArtifact(artifactType, level));

    /// <summary>The document keeps no such switch: each extra-dungeon call says whether potions are used.</summary>
    public Task<PayloadBundle> ToggleTimeWarpPotionForExtraDungeons(bool active) => Refuse();
}
