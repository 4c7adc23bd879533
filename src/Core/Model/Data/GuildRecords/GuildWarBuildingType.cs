namespace Vantrel.Model.Data.GuildRecords;

/// <summary>The five buildings that a guild war is fought over.</summary>
public enum GuildWarBuildingType
{
    Hall,
    Market,
    Logistics,
    Gate,
    Center,
}
