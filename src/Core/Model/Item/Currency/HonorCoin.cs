using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Earned in the ranked modes and spent in their store.</summary>
[CurrencyDescription("명예로운 임무를 완수하면 획득할 수 있는 재화입니다. 상점에서 값진 아이템을 구매할 수 있습니다.")]
[method: JsonConstructor]
public sealed record HonorCoin(long Count) : CurrencyAmount(Count, "명예코인", Rate)
{
    private const double Rate = 2;

    public HonorCoin(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
