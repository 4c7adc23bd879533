using Newtonsoft.Json;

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
}
