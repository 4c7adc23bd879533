namespace Vantrel.Model.Data.Guilds;

/// <summary>The five buildings that a guild war is fought over.</summary>
public enum GuildWarBuildingType
{
    Hall,
    Market,
    Logistics,
    Gate,
    Center,
}
