using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>A guild-war supply.</summary>
[method: JsonConstructor]
public sealed record PieceOfTalaria(long Count) : CurrencyAmount(Count, "탈라리아의 조각")
{
    public PieceOfTalaria(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
