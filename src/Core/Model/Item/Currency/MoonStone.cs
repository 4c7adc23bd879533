/*
 * Counts moon stones worth 100 diamonds each; converting 250 diamonds gives 2 stones and drops the
 * remainder.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Pays for the lesser rebirth.</summary>
[CurrencyDescription("환생에 사용되는 보석입니다. 던전 진행도에 따라 일정량의 타임스톤을 획득할 수 있습니다.")]
[method: JsonConstructor]
public sealed record MoonStone(long Count) : CurrencyAmount(Count, "문스톤", Rate)
{
    private const double Rate = 100;

    public MoonStone(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
