namespace Vantrel.Model.Item.Currency;

/// <summary>What a guild spends on its buffs.</summary>
public sealed record GuildPoint(long Count) : CurrencyAmount(Count, "길드 포인트");
