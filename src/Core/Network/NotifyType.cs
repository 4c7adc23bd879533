namespace Vantrel.Network;

/// <summary>The kind of a server notice.</summary>
public enum NotifyType
{
    ForceQuit,
    ReceivedMail,
    GuildChanged,
}
