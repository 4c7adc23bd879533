using Newtonsoft.Json;
using Vantrel.Model.Data;

namespace Vantrel.Model.Item.Currency;

/// <summary>Buys torment scrolls.</summary>
[method: JsonConstructor]
public sealed record SoulCrystal(long Count) : CurrencyAmount(Count, "영혼의 결정", Rate)
{
    private const double Rate = 0.5;

    public SoulCrystal(ICurrencyItem departure)
        : this(Exchange(departure, Rate)) { }

    /// <summary>Crystals beyond what the player may hold are lost, and only what was kept is counted.</summary>
    public override void Keep(Game game, ItemState state) => game.AddSoulCrystals(Count);
}
