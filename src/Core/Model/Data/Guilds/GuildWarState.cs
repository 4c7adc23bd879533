namespace Vantrel.Model.Data.Guilds;

/// <summary>The two phases of a guild war.</summary>
public enum GuildWarState
{
    Defense,
    Offense,
}
