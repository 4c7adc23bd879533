namespace Vantrel.Network;

/// <summary>A change within a guild; the message is the JSON of the guild or war records that changed.</summary>
public readonly record struct GuildNotifyData(GuildNotifyType Type, string Message);
