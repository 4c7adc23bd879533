/*
 * Counts tower tickets worth 20 diamonds each, converting other currencies down to whole tickets.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>One entry to the tower.</summary>
[CurrencyDescription("혼돈의탑 도전에 사용되는 티켓입니다.", "최대 3개까지 보유할 수 있습니다.")]
[method: JsonConstructor]
public sealed record ChaosOfTowerTicket(long Count) : CappedTicket(Count, "혼돈의 탑 입장권", Rate, MaxCount)
{
    /// <summary>
    /// The description text also states this cap, so the two must change together.
    /// </summary>
    public const int MaxCount = 3;
    private const double Rate = 20;

    public ChaosOfTowerTicket(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
