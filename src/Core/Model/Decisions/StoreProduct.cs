using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Decisions;

/// <summary>One offer of a shop.</summary>
public sealed class StoreProduct : ObjectPayloader<StoreProduct>
{
    public StoreProduct(IItem saleItem, ICurrencyItem? costItem, bool isSoldOut)
    {
        SaleItem = saleItem;
        CostItem = costItem;
        IsSoldOut = isSoldOut;
    }

    /// <summary>An item, or a dice that is rolled at the purchase. Afterwards, a copy of what the player received.</summary>
    public IItem SaleItem
    {
        get => GetProperty<IItem>();
        set => SetProperty(value);
    }

    public bool IsSoldOut
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    public ICurrencyItem? CostItem { get; set; }

    public StoreProduct Copy() => new(SaleItem.Copy(), (ICurrencyItem?)CostItem?.Copy(), IsSoldOut);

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
