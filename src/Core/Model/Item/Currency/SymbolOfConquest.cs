using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>An attacker's token of the guild-war season.</summary>
[method: JsonConstructor]
public sealed record SymbolOfConquest(long Count) : CurrencyAmount(Count, "차원의 정복 문장")
{
    public SymbolOfConquest(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
