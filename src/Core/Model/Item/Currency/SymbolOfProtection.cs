/*
 * Passes a count and a Korean title to the shared currency base; converting from another currency
 * takes the count from Exchange instead.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>A defender's token of the guild-war season.</summary>
[CurrencyDescription("차원의 전장 전투에서 건물 방어에 사용되는 문장입니다. 새로운 전장이 시작할 때마다 재충전됩니다.")]
[method: JsonConstructor]
public sealed record SymbolOfProtection(long Count) : CurrencyAmount(Count, "차원의 수호 문장")
{
    public SymbolOfProtection(ICurrencyItem departure)
        : this(Exchange(departure)) { }
}
