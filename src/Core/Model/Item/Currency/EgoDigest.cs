using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Adds to the yield of the artifact box.</summary>
[CurrencyDescription(
    "오리할콘 획득량을 100개 증가시키는 재화입니다.",
    "장비 흡수 시 200개의 오리할콘 획득 단위마다 사용 가능합니다."
)]
[method: JsonConstructor]
public sealed record EgoDigest(long Count) : CurrencyAmount(Count, "에고 소화제")
{
    public EgoDigest()
        : this(0) { }
}
