namespace Vantrel.Network;

/// <summary>What changed about a guild.</summary>
public enum GuildNotifyType
{
    GuildChanged,
    GuildBuffChanged,
    GuildWarChanged,
    GuildWarBuildingChanged,
    GuildWarBuffChanged,
}
