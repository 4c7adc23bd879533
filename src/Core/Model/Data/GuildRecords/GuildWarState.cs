namespace Vantrel.Model.Data.GuildRecords;

/// <summary>The two phases of a guild war.</summary>
public enum GuildWarState
{
    Defense,
    Offense,
}
