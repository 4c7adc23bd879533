using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Adds to the yield of the artifact box.</summary>
[method: JsonConstructor]
public sealed record EgoDigest(long Count) : CurrencyAmount(Count, "에고 소화제")
{
    public EgoDigest()
        : this(0) { }
}
