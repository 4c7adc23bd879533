using Newtonsoft.Json;
using Vantrel.Model.Data;

namespace Vantrel.Model.Item.Currency;

/// <summary>Takes the place of watching an advertisement.</summary>
[CurrencyDescription("광고를 시청하지 않고 보상을 받을 수 있는 쿠폰입니다.")]
[method: JsonConstructor]
public sealed record AdsCoupon(long Count) : CurrencyAmount(Count, "광고 스킵 쿠폰", Rate)
{
    public static readonly AdsCoupon Single = new(1);
    private const double Rate = 10;

    public AdsCoupon(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }

    public override bool CanKeep(Game game, ItemState state) => IsFreeFor(game) || base.CanKeep(game, state);

    public override void Keep(Game game, ItemState state)
    {
        if (!IsFreeFor(game))
        {
            base.Keep(game, state);
        }
    }

    /// <summary>A holder of the unlimited coupon pays with coupons without spending any.</summary>
    private bool IsFreeFor(Game game) => Count < 0 && game.HasCustomItem(CustomItemCode.UnlimitedAdsCoupon);
}
