using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>The shape that all currencies share: an immutable count, compared by value and keyed by its class name.</summary>
public abstract record CurrencyAmount : ICurrencyItem
{
    protected CurrencyAmount(long count, string title, double exchangeRate = 1)
    {
        Count = count;
        Title = title;
        ExchangeRate = exchangeRate;
    }

    public double ExchangeRate { get; }
    public string Title { get; }
    public long Count { get; init; }

    [JsonProperty]
    public virtual string Key => GetType().Name;

    public virtual IStackableItem Add(long count) => this with { Count = Count + count };

    public IStackableItem Reverse() => this with { Count = -Count };

    /// <summary>The whole units, at the given rate, that another currency is worth.</summary>
    protected static long Exchange(ICurrencyItem departure, double rate = 1) =>
        (long)(departure.ExchangeRate * departure.Count / rate);
}
