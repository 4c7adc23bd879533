/*
 * Sells the stock of one merchant, chosen by Type. CreateProducts and Refresh both get their
 * offers from RollStock, so the first stock and the new one follow the same list. PickItem buys or
 * refreshes without setting ChosenIndex, which is why the shop stays open for further purchases;
 * only Finish sets it and lets the chain go on. IsRefreshed is the state that limits the shop to
 * one new stock.
 */
using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Decisions;

/// <summary>A merchant's shop: the player buys as much as they like, and may have the stock rolled again once.</summary>
public sealed class MerchantDecision(MerchantType type, IDecision? nextDecision)
    : StoreDecision<MerchantDecision>(nextDecision),
        IStoreDecision,
        IPickableDecision
{
    public MerchantType Type { get; private set; } = type;

    public bool IsRefreshed
    {
        get => GetProperty<bool>();
        private set => SetProperty(value);
    }

    [JsonIgnore]
    public int LimitSeconds => 180;

    public IDecision Copy() => CopiedInto(new(Type, NextDecision?.Copy()));

    protected override void TakeStateOf(MerchantDecision source)
    {
        base.TakeStateOf(source);
        // Without this line a copy of a refreshed shop could be refreshed again.
        IsRefreshed = source.IsRefreshed;
    }

    public Fixed Finish(Room room, int nextIndex)
    {
        // The index passed in plays no part, as there is one way on. LinearDecision gives no next
        // step while ChosenIndex is negative, so it has to be set here.
        ChosenIndex = 0;
        return new Fixed(LimitSeconds);
    }

    /// <summary>Buys an offer; a negative index asks for new stock.</summary>
    public void PickItem(int index, DiceCaster diceCaster)
    {
        // With eight offers, -1 refreshes, 0 to 7 buy, and 8 or more does nothing. Only Stinger's
        // goods are identified on purchase.
        if (index < 0)
            Refresh(diceCaster);
        else if (index < StoreProducts.Count)
            StoreProducts[index].BuyItem(diceCaster, isAutoIdentify: Type == MerchantType.Stinger);
    }

    /// <summary>Nothing is ever bought on the player's behalf.</summary>
    public void PickItemAuto(DiceCaster diceCaster) { }

    protected override IEnumerable<StoreProduct> CreateProducts(Room room) => RollStock(room.DiceCaster);

    /// <summary>
    /// One piece of each grade from Common to Epic, fixed by passing the grade as minimum and
    /// maximum, then hero potions. The last five potions are the only offer here that may cost a
    /// coupon.
    /// </summary>
    private static StoreProduct[] RollStinger(DiceCaster caster)
    {
        var eventCaster = caster.BonusRemovedCaster;
        return
        [
            Equipment(EquipGrade.Common),
            Equipment(EquipGrade.Uncommon),
            Equipment(EquipGrade.Rare),
            Equipment(EquipGrade.Epic),
            Potions(1),
            Potions(3),
            Potions(5),
            StoreProductFactory.CreatePotionProduct(5, PotionType.Hero, RollAdOrGold(5, caster), eventCaster),
        ];

        StoreProduct Equipment(EquipGrade grade) =>
            StoreProductFactory.CreateEquipProduct(0, grade, grade, eventCaster);

        StoreProduct Potions(int count) => StoreProductFactory.CreateHeroPotionProduct(count, eventCaster);
    }

    private static StoreProduct[] RollAmber(DiceCaster caster)
    {
        // The highest grade comes from the caster's provider and bounds only the offers for
        // diamonds; those for gold or a coupon stop at Epic.
        var top = caster.Provider.GetMaxEquipGradeAllowed();
        return
        [
            DiceOffer(EquipGrade.Uncommon, top, new Diamond(20)),
            DiceOffer(EquipGrade.Rare, top, new Diamond(50)),
            DiceOffer(EquipGrade.Epic, top, new Diamond(200)),
            DiceOffer(EquipGrade.Epic, top, new Diamond(200)),
            DiceOffer(EquipGrade.Common, EquipGrade.Epic, StoreProductFactory.GoldWorth(4, caster)),
            DiceOffer(EquipGrade.Common, EquipGrade.Epic, StoreProductFactory.GoldWorth(4, caster)),
            DiceOffer(EquipGrade.Uncommon, EquipGrade.Epic, StoreProductFactory.GoldWorth(10, caster)),
            DiceOffer(EquipGrade.Uncommon, EquipGrade.Epic, RollAdOrGold(10, caster)),
        ];

        StoreProduct DiceOffer(EquipGrade min, EquipGrade max, ICurrencyItem price) =>
            StoreProductFactory.CreateEquipDiceProduct(0, min, max, price, caster.BonusRemovedCaster);
    }

    /// <summary>
    /// The four scroll dice split levels 1 to 39 into ranges without gap or overlap, while the last
    /// offer draws from the whole range.
    /// </summary>
    private static StoreProduct[] RollStella(DiceCaster caster)
    {
        var eventCaster = caster.BonusRemovedCaster;
        return
        [
            StoreProductFactory.CreateTormentScrollDiceProduct(1, 9),
            StoreProductFactory.CreateTormentScrollDiceProduct(10, 19),
            StoreProductFactory.CreateTormentScrollDiceProduct(20, 29),
            StoreProductFactory.CreateTormentScrollDiceProduct(30, 39),
            StoreProductFactory.Offer(new Potion(PotionBase.TimeWarpPotion, 50), new SoulCrystal(50)),
            StoreProductFactory.CreateEquipDiceProduct(
                0,
                EquipType.All,
                EquipGrade.Epic,
                EquipGrade.Set,
                new SoulCrystal(50),
                eventCaster
            ),
            StoreProductFactory.CreateEquipDiceProduct(
                0,
                EquipGrade.Epic,
                EquipGrade.Set,
                new SoulCrystal(95),
                eventCaster
            ),
            KnownScroll(new TormentScrollDice(1, 39).Cast(eventCaster.Random)),
        ];

        // This scroll is cast while the stock is rolled, because its price is worked out from the
        // scroll itself.
        static StoreProduct KnownScroll(TormentScroll scroll) =>
            StoreProductFactory.Offer(scroll, new SoulCrystal(scroll.GetPrice(multiple: 3)));
    }

    /// <summary>
    /// The amount in diamonds only sets the gold price: RollAdOrGold(10, caster) gives either one
    /// coupon or the gold worth of 10 diamonds.
    /// </summary>
    private static ICurrencyItem RollAdOrGold(int diamonds, DiceCaster caster) =>
        caster.Random.NextChance(AdOfferChance) ? new AdsCoupon(1) : StoreProductFactory.GoldWorth(diamonds, caster);

    /// <summary>
    /// A merchant added to the enum needs a case here, or creating its stock throws.
    /// </summary>
    private StoreProduct[] RollStock(DiceCaster caster) =>
        Type switch
        {
            MerchantType.Stinger => RollStinger(caster),
            MerchantType.Amber => RollAmber(caster),
            MerchantType.Stella => RollStella(caster),
            _ => throw new InvalidOperationException($"[MerchantDecision] Unknown merchant {Type}."),
        };

    /// <summary>Takes a coupon if there is one; a player without has watched an advertisement instead.</summary>
    private void Refresh(DiceCaster caster)
    {
        // Checked before the payment, so a repeated request neither takes a second coupon nor
        // changes the stock.
        if (IsRefreshed)
            return;

        caster.Player.TryPay(new AdsCoupon(1));
        IsRefreshed = true;
        // From here on the indexes passed to PickItem refer to the new offers.
        StoreProducts.Replace(RollStock(caster));
    }
}
