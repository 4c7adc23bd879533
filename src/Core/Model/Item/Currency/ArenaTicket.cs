/*
 * Counts arena tickets worth 20 diamonds each, of which Add keeps at most three.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>One entry to the arena.</summary>
[CurrencyDescription("투기장 도전에 사용되는 티켓입니다.", Cap = ArenaTicket.MaxCount)]
[method: JsonConstructor]
public sealed record ArenaTicket(long Count) : CappedTicket(Count, "투기장 입장권", Rate, MaxCount)
{
    public const int MaxCount = 3;
    private const double Rate = 20;

    /// <summary>
    /// No clamp happens here: 100 diamonds become 5 tickets.
    /// </summary>
    public ArenaTicket(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
