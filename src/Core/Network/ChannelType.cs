namespace Vantrel.Network;

/// <summary>The audience of a chat line or notice.</summary>
public enum ChannelType
{
    Single,
    Server,
    Group,
    Guild,
    Remote,
    All,
}
