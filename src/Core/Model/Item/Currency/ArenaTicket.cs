using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>One entry to the arena.</summary>
[method: JsonConstructor]
public sealed record ArenaTicket(long Count) : CappedTicket(Count, "투기장 입장권", Rate, MaxCount)
{
    public const int MaxCount = 3;
    private const double Rate = 20;

    public ArenaTicket(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }
}
