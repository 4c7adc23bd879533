using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>A fragment of a symbol of conquest.</summary>
[method: JsonConstructor]
public sealed record PieceOfConquest(long Count) : CurrencyAmount(Count, "정복 문장의 조각")
{
    public PieceOfConquest(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
