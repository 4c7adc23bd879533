/*
 * Checks what rooms offer for sale and what a purchase does to the buyer, from single products to
 * merchants, level cards and hero cards. A test usually gives currency, opens a room with a
 * decision, buys through PickItem or Answer, and then compares the items and currency left. Offers
 * are drawn at random, so tests of rare offers repeat the visit many times under the fixed seed.
 */
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Consumable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Model.Runs;

public sealed class ShopTests : RunTestBase
{
    private DiceCaster Caster => Game.DefaultCaster;

    [Fact]
    public void AnOfferIsSoldOnceAndThenShowsACopyOfWhatWasRolled()
    {
        var product = StoreProductFactory.CreateEquipDiceProduct(
            0,
            EquipType.Sword,
            EquipGrade.Common,
            EquipGrade.Common,
            new Diamond(5),
            Enter(RoomHiddenType.Normal).DiceCaster
        );
        // Nothing is owned yet, so this purchase fails and must leave the offer open.
        product.BuyItem(Caster, isAutoIdentify: true);
        Assert.False(product.IsSoldOut);

        Give(new Diamond(12));
        product.BuyItem(Caster, isAutoIdentify: true);
        product.BuyItem(Caster, isAutoIdentify: true);

        var owned = Assert.Single(Game.GetItemInfos());
        // Two purchases were tried with 12 diamonds, but only one is charged: 12 less 5 leaves 7.
        Assert.Equal(7, Game.GetCurrencyCount<Diamond>());
        Assert.False(owned.HasState(ItemState.Unidentified));
        Assert.Equal(owned.Key, Assert.IsType<Equip>(product.SaleItem).Id);
        // The shelf shows an item with the same id as the one owned but as a separate object, so a
        // change to the owned piece does not reach the shop.
        Assert.NotSame(owned.Item, product.SaleItem);
    }

    [Fact]
    public void ACouponPriceNeverBlocks()
    {
        // No coupon is owned, yet the diamonds arrive and the coupon count stays at 0 instead of
        // going negative.
        new StoreProduct(new Diamond(2), new AdsCoupon(1), false).BuyItem(Caster, false);
        Assert.Equal((2, 0), (Game.GetCurrencyCount<Diamond>(), Game.GetCurrencyCount<AdsCoupon>()));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(0, true)]
    public void ARefusedItemCostsNothingButAFreeOneIsSpent(long price, bool isSoldOut)
    {
        Give(new Diamond(5));
        // RunData has no hero called Nobody, so the card cannot be taken. At a price of 5 the
        // offer stays open and the 5 diamonds are kept. At 0 the offer is spent although nothing
        // was received.
        var product = new StoreProduct(new HeroCard("Nobody", null), new Diamond(price), false);
        product.BuyItem(Caster, false);
        Assert.Equal((isSoldOut, 5), (product.IsSoldOut, Game.GetCurrencyCount<Diamond>()));
    }

    [Theory]
    [InlineData(MerchantType.Stinger)]
    [InlineData(MerchantType.Amber)]
    [InlineData(MerchantType.Stella)]
    public void AMerchantRestocksOnce(MerchantType type)
    {
        Give(new AdsCoupon(2));
        var room = Enter(RoomHiddenType.Normal);
        var merchant = new MerchantDecision(type, null);
        room.Open(merchant, Game);
        var first = merchant.StoreProducts[0];

        // Index -1 asks for a restock, not for a product. It takes one of the two coupons; the
        // second request keeps the same stock and takes nothing.
        merchant.PickItem(-1, room.DiceCaster);
        var second = merchant.StoreProducts[0];
        merchant.PickItem(-1, room.DiceCaster);

        Assert.NotSame(first, second);
        Assert.Same(second, merchant.StoreProducts[0]);
        Assert.Equal((8, 1), (DataBase.Copy(merchant).StoreProducts.Count, Game.GetCurrencyCount<AdsCoupon>()));
    }

    [Fact]
    public void LevelCardsSkipWhoeverIsFarAheadAndTheCheapestIsTakenByItself()
    {
        // Lunella stays at level 0. Kyle is too far ahead of her and gets no card, while Shine,
        // one level lower than Kyle, still does.
        Deploy("Kyle").Hero.LevelUp(5);
        Deploy("Shine").Hero.LevelUp(4);
        var behind = Deploy("Lunella").Hero;
        Give(new Gold(100));
        var room = Enter(RoomHiddenType.Normal);
        var cards = new LevelCardDecision(1, null);
        room.Open(cards, Game);

        Assert.Equal(3, cards.StoreProducts.Count);
        // The third offer is something other than a level card, so OfType leaves it out of the
        // comparison.
        Assert.Equal(
            ["Lunella", "Shine"],
            cards
                .StoreProducts.Select(offer => offer.SaleItem)
                .OfType<LevelCard>()
                .Select(card => card.HeroCode)
                .Order()
        );

        Answer(room, IDecision.AutoIndex);
        cards.PickItem(0, room.DiceCaster);
        cards.PickItem(1, room.DiceCaster);
        // Lunella gains exactly one level and the whole spend is 21 of the 100 gold, so the two
        // picks after the automatic answer have no effect.
        Assert.Equal((1, 79), (behind.Level, Game.GetCurrencyCount<Gold>()));
    }

    [Fact]
    public void AnAdOfferComesOnlyLastAndOnceInTenMinutes()
    {
        var room = Enter(RoomHiddenType.Normal);
        var cards = new LevelCardDecision(1, null);
        List<int> adSlots = [];
        for (var minute = 0; minute < 20; minute++, Time.Advance(TimeSpan.FromMinutes(1)))
        {
            // Thirty draws a minute for twenty minutes give a random offer ample chances, so the
            // count shows the time limit and not luck. Two appearances fit into twenty minutes,
            // both in slot 2, the last of three.
            for (var visit = 0; visit < 30; visit++)
            {
                cards.Init(room);
                adSlots.AddRange(
                    cards
                        .StoreProducts.Index()
                        .Where(offer => offer.Item.CostItem is AdsCoupon)
                        .Select(offer => offer.Index)
                );
            }
        }
        Assert.Equal([2, 2], adSlots);
    }

    [Fact]
    public void HardcoreOffersAnEtherealCopyOfEachDeckPieceOnce()
    {
        // Only the Sword is in the deck. The Gloves lie in the stash alone and must not be
        // offered.
        var source = Own("Sword", ItemState.Stash | ItemState.Deck);
        Own("Gloves", ItemState.Stash);
        Give(new Gold(10_000));
        // The large purse keeps price from deciding the outcome. After a hundred boss rooms there
        // is still a single ethereal Sword, and the id remembered is that of the source, not of
        // the copy.
        for (var visit = 0; visit < 100; visit++)
        {
            var room = Enter(RoomHiddenType.Boss, DifficultyInfo.Hardcore);
            room.Open(new LevelCardDecision(1, null), Game);
            Answer(room, IDecision.AutoIndex);
        }

        Assert.Equal(
            "Sword",
            Assert.Single(Game.GetItemInfos().Select(info => info.Item).OfType<Equip>(), equip => equip.IsEthereal).Code
        );
        Assert.Equal([source.Id], Dungeon.HardcorePickedEquipIds);
    }

    [Fact]
    public void ANewPlayerIsOfferedTheStartersAndTakesThemByPriority()
    {
        StartRun();
        Dungeon.SetHeroPriorityList(["Shine", "Estelle", "Kyle"]);
        var room = Dungeon.GetCurrentRoom()!;
        // The query is lazy and reads the offers when it is compared, so that comparison has to
        // come before the answer that buys from them.
        var offered = ((HeroCardDecision)room.RootDecision!).StoreProducts.Select(offer =>
            ((HeroCard)offer.SaleItem).HeroCode
        );
        Assert.Equal(["Estelle", "Khaladria", "Kyle", "Lunella"], offered.Order());

        Answer(room, IDecision.AutoIndex);
        // Shine leads the priority list but is not offered, so the next two, Estelle and Kyle, are
        // taken. Sorting by deck state shows them in the order they were placed.
        Assert.Equal(
            ["Estelle", "Kyle"],
            Game.GetBattleHeroInfos(DungeonType.Stage).OrderBy(info => info.DeckState).Select(info => info.Hero.Code)
        );
    }

    [Fact]
    public void TheTraitsOfAHeroCardBalanceEachOther()
    {
        // With two traits a card and points of -3, -1, 1 and 3, a sum of 0 is possible only as -3
        // with 3 or -1 with 1. The target rank must match the Hero rank that RunData gives its
        // heroes, or no trait would fit.
        DataBase.Instance.DifficultyInfos[2] = new DifficultyInfo { Difficulty = 2, TraitCount = 2 };
        foreach (var point in new[] { -3, -1, 1, 3 })
            DataBase.Instance.TraitBases[$"{point}"] = new()
            {
                Code = $"{point}",
                Point = point,
                TargetRanks = [EntityRank.Hero],
            };

        var offers = ((HeroCardDecision)Enter(RoomHiddenType.Hero, difficult: 2).RootDecision!).StoreProducts;
        Assert.All(
            offers.Select(offer => ((HeroCard)offer.SaleItem).GetTraits().ToList()),
            traits => Assert.Equal((2, 0), (traits.Count, traits.Sum(trait => trait.TraitBase.Point)))
        );
    }
}
