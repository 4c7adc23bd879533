using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>A guild-war supply.</summary>
[method: JsonConstructor]
public sealed record PieceOfNepenthes(long Count) : CurrencyAmount(Count, "네펜데스의 조각")
{
    public PieceOfNepenthes(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
