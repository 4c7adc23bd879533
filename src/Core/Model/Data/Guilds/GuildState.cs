namespace Vantrel.Model.Data.Guilds;

/// <summary>Whether a guild still exists.</summary>
public enum GuildState
{
    Normal,
    Removed,
}
