namespace Vantrel.Model.Item;

/// <summary>Fame earned for one's guild.</summary>
public sealed record GuildHonor(long Count) : CurrencyAmount(Count, "명성");
