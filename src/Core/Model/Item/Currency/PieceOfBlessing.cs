using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>A guild-war supply.</summary>
[method: JsonConstructor]
public sealed record PieceOfBlessing(long Count) : CurrencyAmount(Count, "축복의 조각")
{
    public PieceOfBlessing(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
