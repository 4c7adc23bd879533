/*
 * Builds three offers for a room and sells them. CreateProducts starts with ethereal copies or
 * level cards, depending on the room, and fills the slots left over with equipment, potions or an
 * offer paid by coupon. HardcoreEtherealIds ties the two ends of an ethereal sale together:
 * CreateEtherealOffers writes which source each copy came from, and Buy looks the source up to add
 * it to the dungeon's HardcorePickedEquipIds. DrawEtherealSource skips the ids in both
 * collections, so a piece is not offered twice in one reward, nor again once its copy was picked.
 */
using Newtonsoft.Json;
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Dungeons.RoomKinds;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Consumable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Decisions;

/// <summary>
/// The reward of a won battle: levels for the party and odds and ends, or, after a hard fight in hardcore,
/// ethereal copies of the player's own deck equipment.
/// </summary>
public sealed class LevelCardDecision(int limitCount, IDecision? nextDecision)
    : CardDecision<LevelCardDecision>(limitCount, nextDecision)
{
    private const int OfferCount = 3;
    /// <summary>
    /// Otherwise two cards are aimed for, which leaves the last slot to a coupon, equipment or
    /// potion offer.
    /// </summary>
    private const double AllLevelCardsChance = 0.7;
    /// <summary>
    /// A hero this far ahead gets no card at all: with an average of 10, level 14 can still be
    /// drawn and level 15 cannot.
    /// </summary>
    private const int MaxLevelLead = 5;
    /// <summary>
    /// Multiplied once per level of lead, so a hero two levels ahead weighs 0.7 * 0.7 = 0.49
    /// against 1 for a hero at or below the average.
    /// </summary>
    private const double WeightPerLevelLead = 0.7;
    private const double EvenChance = 0.5;
    private const int MaxClearsForAds = 1;
    private const int MaxClearsForEquip = 2;
    private const int AdPotionCount = 5;

    private static readonly TimeSpan AdOfferInterval = TimeSpan.FromMinutes(10);
    private static readonly int[] PotionCounts = [1, 3, 5];

    /// <summary>The chances of none to three ethereal offers in a challenge room.</summary>
    private static readonly double[] ChallengeEtherealChances = [0.5, 0.2, 0.15, 0.15];

    /// <summary>The id of each ethereal copy offered, by the id of its source.</summary>
    public Dictionary<string, string>? HardcoreEtherealIds { get; private set; }

    [JsonIgnore]
    public override int LimitSeconds => 7;

    public override IDecision Copy() => CopiedInto(new(LimitCount, NextDecision?.Copy()));

    protected override void TakeStateOf(LevelCardDecision source)
    {
        base.TakeStateOf(source);
        // The copy gets its own dictionary, so an entry added to one decision does not show up in
        // the other.
        HardcoreEtherealIds = source.HardcoreEtherealIds is { } ids ? new(ids) : null;
    }

    /// <summary>The offers that the step takes by itself: ethereal equipment, then level cards, the cheapest first.</summary>
    public IEnumerable<int> GetAutoChoiceIndexes() =>
        from offer in StoreProducts.Index()
        let item = offer.Item.SaleItem
        where offer.Item.CostItem is Gold && item is LevelCard or Equip { IsEthereal: true }
        orderby item is LevelCard, offer.Item.CostItem?.Count
        select offer.Index;

    /// <summary>
    /// Ethereal pieces come first because false sorts before true in the query's first key; the
    /// price only orders offers within each group.
    /// </summary>
    protected override IEnumerable<int> GetAutoOrder(IPlayer player) => GetAutoChoiceIndexes();

    protected override void Buy(StoreProduct product, DiceCaster diceCaster)
    {
        // When no entry matches, FirstOrDefault gives a pair whose key is null, the pattern fails
        // and nothing is recorded. What is recorded is the id of the source, since later draws
        // look through the deck and not through the copies.
        if (
            product.SaleItem is Equip { IsEthereal: true } equip
            && HardcoreEtherealIds?.FirstOrDefault(ids => ids.Value == equip.Id).Key is { } sourceId
        )
            diceCaster.Player.Dungeon.HardcorePickedEquipIds.Add(sourceId);
        product.BuyItem(diceCaster, isAutoIdentify: true);
    }

    protected override IEnumerable<StoreProduct> CreateProducts(Room room)
    {
        var isEthereal =
            room.Difficult == DifficultyInfo.Hardcore && RoomKind.Of(room.ActivatedType).OffersEtherealOnHardcore;
        // ToList runs the lazy generator exactly once. Enumerating it again would roll new offers
        // and, for ethereal ones, add further ids.
        var offers = (isEthereal ? CreateEtherealOffers(room) : CreateLevelCardOffers(room)).ToList();
        while (offers.Count < OfferCount)
        {
            // Tested before TryClaimAdSlot, because a successful claim stamps the player's time
            // and must not happen for a slot that cannot hold the offer.
            var mayBeAd = !isEthereal && offers.Count == OfferCount - 1;
            offers.Add(
                mayBeAd && TryClaimAdSlot(room) ? CreateAdOffer(room.DiceCaster) : CreateEquipOrPotionOffer(room)
            );
        }
        return offers;
    }

    /// <summary>The further a hero is ahead of the party's average, the rarer its card.</summary>
    private static IEnumerable<StoreProduct> CreateLevelCardOffers(Room room)
    {
        var random = room.DiceCaster.Random;
        var average = room.Player.Dungeon.GetHeroLevelCardAvg();
        var heroes = room
            .Player.GetBattleHeroInfos(room.DungeonType)
            .Select(info => info.Hero)
            .Where(hero => !hero.IsMaxLevel && hero.Level - average < MaxLevelLead)
            .ToList();

        for (
            var left = random.NextChance(AllLevelCardsChance) ? OfferCount : OfferCount - 1;
            left > 0 && heroes.Count > 0;
            left--
        )
        {
            // Computed anew in each round, since the index drawn must match the list after the
            // removal below. With an average of 10, levels 9, 10 and 12 weigh 1, 1 and 0.49.
            var weights = heroes.Select(hero => Math.Pow(WeightPerLevelLead, Math.Max(hero.Level - average, 0)));
            var chosen = heroes[random.ChooseNormalizedChances(weights.ToArray())];
            // Keeps a hero from getting two cards in one reward; a small party may thus run out
            // before the slots do.
            heroes.Remove(chosen);
            yield return StoreProductFactory.Offer(new LevelCard(chosen.Code, 1), chosen.GetNextLevelPrice(1));
        }
    }

    /// <summary>
    /// Claims the slot by stamping the time, so the next claim has to wait out the interval. A
    /// refusal leaves the old time in place, and a gap of exactly ten minutes is enough.
    /// </summary>
    private static bool TryClaimAdSlot(Room room)
    {
        var now = Clock.UtcNow;
        if (
            room.ClearCount > MaxClearsForAds
            || !room.DiceCaster.Random.NextChance(AdOfferChance)
            || now - room.Player.LastStoreAdsTime < AdOfferInterval
        )
            return false;

        room.Player.LastStoreAdsTime = now;
        return true;
    }

    private static StoreProduct CreateAdOffer(DiceCaster caster) =>
        caster.Random.NextChance(EvenChance)
            ? StoreProductFactory.CreatePotionProduct(
                AdPotionCount,
                PotionType.Hero,
                new AdsCoupon(1),
                caster.BonusRemovedCaster
            )
            : StoreProductFactory.CreateEquipDiceProduct(
                0,
                EquipGrade.Uncommon,
                EquipGrade.Epic,
                new AdsCoupon(1),
                caster.BonusRemovedCaster
            );

    private static StoreProduct CreateEquipOrPotionOffer(Room room)
    {
        var random = room.DiceCaster.Random;
        var eventCaster = room.DiceCaster.BonusRemovedCaster;
        // After more than two clears the first test decides alone: the offer is a potion and no
        // chance is rolled.
        if (room.ClearCount > MaxClearsForEquip || !random.NextChance(EvenChance))
            return StoreProductFactory.CreateHeroPotionProduct(
                PotionCounts[random.Next() % PotionCounts.Length],
                eventCaster
            );

        // The grade is drawn here and passed as both minimum and maximum, which leaves the factory
        // no range to choose from.
        var grade = (EquipGrade)random.NextRange((int)EquipGrade.Common, (int)EquipGrade.Rare);
        return StoreProductFactory.CreateEquipProduct(0, grade, grade, eventCaster);
    }

    private IEnumerable<StoreProduct> CreateEtherealOffers(Room room)
    {
        // The index drawn serves as the count: index 0, with a chance of 0.5, means no ethereal
        // offer, and index 3 means three.
        var count =
            room.ActivatedType == RoomHiddenType.Challenge
                ? room.DiceCaster.Random.ChooseChances(ChallengeEtherealChances)
                : OfferCount;
        // A draw that finds nothing ends the loop, and CreateProducts fills the remaining slots.
        for (var i = 0; i < count && DrawEtherealSource(room) is { } source; i++)
        {
            // The pair is stored before the offer is handed out, so the next draw already leaves
            // this source aside.
            var copy = source.CloneToEthereal();
            (HardcoreEtherealIds ??= [])[source.Id] = copy.Id;
            yield return StoreProductFactory.Offer(copy, source.GetHardcorePrice());
        }
    }

    /// <summary>Draws a type, then a piece of that type from the deck; null when the deck has none that fits.</summary>
    private Equip? DrawEtherealSource(Room room)
    {
        var type = DataBase.Instance.EquipBases.Values.GetRandomItem(room.DiceCaster.BonusRemovedCaster.Random)?.Type;
        // A piece fits from its required stage up to its DropEnd, both included: with 10 and 30 it
        // can be drawn in stages 10 to 30. Before the first offer HardcoreEtherealIds is null,
        // which excludes nothing.
        var picked = room.Player.Dungeon.HardcorePickedEquipIds;
        return room
            .Player.GetItemInfos()
            .Where(info => info.HasState(ItemState.Stash | ItemState.Deck))
            .Select(info => info.Item)
            .OfType<Equip>()
            .Where(equip => equip.EquipBase.Type == type)
            .Where(equip => equip.GetRequiredStage() <= room.Stage && equip.EquipBase.DropEnd >= room.Stage)
            .Where(equip => !picked.Contains(equip.Id) && HardcoreEtherealIds?.ContainsKey(equip.Id) != true)
            .OrderByDescending(equip => equip.GetRequiredStage())
            .GetRandomItem(room.DiceCaster.Random);
    }
}
