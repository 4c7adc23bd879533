using Vantrel.Model.Data;

namespace Vantrel.Model.Item.Currency;

/// <summary>
/// A currency that a player earns for the guild: the guild's purse counts it from the operation's results, so the
/// player's own document neither holds nor refuses it.
/// </summary>
public abstract record GuildAmount : CurrencyAmount
{
    protected GuildAmount(long count, string title)
        : base(count, title) { }

    public override bool CanKeep(Game game, ItemState state) => true;

    public override void Keep(Game game, ItemState state) { }
}
