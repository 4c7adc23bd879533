namespace Vantrel.Model.Item.Currency;

/// <summary>Fame earned for one's guild.</summary>
[CurrencyDescription("길드를 위한 활약을 하면 획득할 수 있는 재화입니다. 길드를 탈퇴해도 유지됩니다.")]
public sealed record GuildHonor(long Count) : GuildAmount(Count, "명성");
