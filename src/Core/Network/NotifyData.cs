namespace Vantrel.Network;

/// <summary>
/// A notice from the server. Its message is the text to show for a forced quit, the id of a new mail,
/// or the JSON of a <see cref="GuildNotifyData"/>.
/// </summary>
public readonly record struct NotifyData(NotifyType Type, ChannelType ChannelType, string ChannelId, string Message);
