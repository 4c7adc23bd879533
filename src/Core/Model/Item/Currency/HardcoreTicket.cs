/*
 * Counts hardcore tickets worth 300 diamonds each.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>One hardcore run.</summary>
[CurrencyDescription("하드코어 던전에 입장하기 위해 필요한 티켓입니다.", Cap = HardcoreTicket.MaxCount)]
[method: JsonConstructor]
public sealed record HardcoreTicket(long Count) : CappedTicket(Count, "하드코어 입장권", Rate, MaxCount)
{
    /// <summary>
    /// Read by both the description and the clamp in Add, so the two follow one number.
    /// </summary>
    public const int MaxCount = 3;
    private const double Rate = 300;

    public HardcoreTicket(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
