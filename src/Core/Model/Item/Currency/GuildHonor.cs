namespace Vantrel.Model.Item.Currency;

/// <summary>Fame earned for one's guild.</summary>
public sealed record GuildHonor(long Count) : CurrencyAmount(Count, "명성");
