namespace Vantrel.Model.Data.GuildRecords;

/// <summary>Whether a guild still exists.</summary>
public enum GuildState
{
    Normal,
    Removed,
}
