using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>A defender's token of the guild-war season.</summary>
[method: JsonConstructor]
public sealed record SymbolOfProtection(long Count) : CurrencyAmount(Count, "차원의 수호 문장")
{
    public SymbolOfProtection(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
