using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Consumable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Decisions;

/// <summary>One offer of a shop.</summary>
public sealed class StoreProduct : ObjectPayloader<StoreProduct>
{
    // A shop lays out its offers by the handful, and each tracks just these two values: fields of their own, not an array.
    private IItem? saleItem;
    private bool isSoldOut;
    private bool isSoldOutSet;

    public StoreProduct(IItem saleItem, ICurrencyItem? costItem, bool isSoldOut)
    {
        SaleItem = saleItem;
        CostItem = costItem is Gold gold ? Gold.Share(gold) : costItem;
        IsSoldOut = isSoldOut;
    }

    /// <summary>An item, or a dice that is rolled at the purchase. Afterwards, a copy of what the player received.</summary>
    public IItem SaleItem
    {
        get => saleItem!;
        set => SetField(ref saleItem, Shared(value));
    }

    public bool IsSoldOut
    {
        get => isSoldOut;
        set => SetField(ref isSoldOut, ref isSoldOutSet, value);
    }

    public ICurrencyItem? CostItem { get; set; }

    public StoreProduct Copy() => new(SaleItem.Copy(), (ICurrencyItem?)CostItem?.Copy(), IsSoldOut);

    /// <summary>An item that never changes, as the one that every document shares.</summary>
    private static IItem? Shared(IItem? item) =>
        item switch
        {
            Gold gold => Gold.Share(gold),
            LevelCard card => LevelCard.Share(card),
            _ => item,
        };

    public bool IsFree() => CostItem is null || CostItem.Count == 0;

    /// <summary>A coupon price never stands in the way: a player without coupons watches an advertisement instead.</summary>
    public bool CanBuyItem(IPlayer player) =>
        !IsSoldOut && (IsFree() || CostItem is AdsCoupon || player.IsEnoughCurrency(CostItem));

    /// <summary>Buys the offer if the player can. Nobody pays for an item that their inventory refuses.</summary>
    public void BuyItem(DiceCaster caster, bool isAutoIdentify)
    {
        var player = caster.Player;
        if (!CanBuyItem(player))
            return;

        var item = SaleItem.UnpackSaleItem(caster).First();
        if (!player.TryAddItem(item, ItemState.Bag) && !IsFree())
            return;

        IsSoldOut = true;
        if (!IsFree())
            player.TryPay(CostItem);
        if (isAutoIdentify && item is IStorableItem storable)
            storable.Info?.Identify();
        SaleItem = item.Copy();
    }
}
