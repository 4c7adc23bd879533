using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Takes the place of watching an advertisement.</summary>
[method: JsonConstructor]
public sealed record AdsCoupon(long Count) : CurrencyAmount(Count, "광고 스킵 쿠폰", Rate)
{
    public static readonly AdsCoupon Single = new(1);
    private const double Rate = 10;

    public AdsCoupon(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
