using Newtonsoft.Json;
using Vantrel.Model.Data;

namespace Vantrel.Model.Item.Currency;

/// <summary>The premium coin.</summary>
[method: JsonConstructor]
public sealed record OrvikCoin(long Count) : CurrencyAmount(Count, "오르빅코인", Rate)
{
    private const double Rate = 0.2;

    public OrvikCoin(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }

    /// <summary>Coins are paid for with money, so a purchase priced in them is never refused by the balance.</summary>
    public override bool CanKeep(Game game, ItemState state) => Count < 0 || base.CanKeep(game, state);
}
