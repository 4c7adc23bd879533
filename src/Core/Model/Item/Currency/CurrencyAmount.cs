using System.Collections.Concurrent;
using Newtonsoft.Json;
using Vantrel.Model.Data;

namespace Vantrel.Model.Item.Currency;

/// <summary>The shape that all currencies share: an immutable count, compared by value and keyed by its class name.</summary>
public abstract record CurrencyAmount : ICurrencyItem
{
    protected CurrencyAmount(long count, string title, double exchangeRate = 1)
    {
        Count = count;
        kind = Kind.Of(title, exchangeRate);
    }

    /// <summary>
    /// The title and the rate, which every amount of a currency (of a grade, for stones) shares: a run makes amounts
    /// by the dozen for its loot, prices and balances, and one shared object in their place is a value less in each.
    /// </summary>
    private readonly Kind kind;

    public double ExchangeRate => kind.ExchangeRate;
    public string Title => kind.Title;
    public long Count { get; init; }

    [JsonProperty]
    public virtual string Key => GetType().Name;

    public IItem Copy() => this with { };

    public virtual IStackableItem Add(long count) => this with { Count = Count + count };

    public IStackableItem Reverse() => this with { Count = -Count };

    /// <summary>A gain is always taken; a payment only when the player holds enough.</summary>
    public virtual bool CanKeep(Game game, ItemState state) => Count > 0 || game.HoldsEnoughToPay(this);

    /// <summary>Adds the amount to the balance and counts it in the run's statistics.</summary>
    public virtual void Keep(Game game, ItemState state)
    {
        game.AddToBalance(this);
        game.DungeonStatistics.AddItem(Key, Count);
    }

    /// <summary>The whole units, at the given rate, that another currency is worth.</summary>
    protected static long Exchange(ICurrencyItem departure, double rate = 1) =>
        (long)(departure.ExchangeRate * departure.Count / rate);

    /// <summary>One currency's title and rate, made once for each pair, so that amounts compare by reference to it.</summary>
    private sealed class Kind(string title, double exchangeRate)
    {
        private static readonly ConcurrentDictionary<(string Title, double ExchangeRate), Kind> Made = new();

        public string Title { get; } = title;
        public double ExchangeRate { get; } = exchangeRate;

        public static Kind Of(string title, double exchangeRate) =>
            Made.GetOrAdd((title, exchangeRate), static pair => new Kind(pair.Title, pair.ExchangeRate));
    }
}
