/*
 * Counts sun stones worth 300 diamonds each, so 3 moon stones at 100 convert to exactly one.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Pays for the greater rebirth.</summary>
[CurrencyDescription("환생에 사용되는 고급 보석입니다. 타임스톤 획득량을 증가시킵니다.")]
[method: JsonConstructor]
public sealed record SunStone(long Count) : CurrencyAmount(Count, "썬스톤", Rate)
{
    private const double Rate = 300;

    public SunStone(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
