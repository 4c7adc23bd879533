/*
 * Supplies the shared capped-ticket base with a title, a rate and a ceiling of 5, which the
 * description attribute repeats as its Cap; conversion from another currency uses the same rate.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>One attempt at the world boss.</summary>
[CurrencyDescription("월드보스 도전에 사용되는 티켓입니다.", Cap = WorldBossTicket.MaxCount)]
[method: JsonConstructor]
public sealed record WorldBossTicket(long Count) : CappedTicket(Count, "월드보스 입장권", Rate, MaxCount)
{
    public const int MaxCount = 5;
    public const int RefreshCount = 3;
    private const double Rate = 20;

    public WorldBossTicket(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
