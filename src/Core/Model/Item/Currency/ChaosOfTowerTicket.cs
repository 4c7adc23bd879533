using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>One entry to the tower.</summary>
[method: JsonConstructor]
public sealed record ChaosOfTowerTicket(long Count) : CappedTicket(Count, "혼돈의 탑 입장권", Rate, MaxCount)
{
    public const int MaxCount = 3;
    private const double Rate = 20;

    public ChaosOfTowerTicket(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
