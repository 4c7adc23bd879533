namespace Vantrel.Model.Data.GuildRecords;

/// <summary>A member's standing in the guild; lower is higher.</summary>
public enum GuildMemberRole
{
    Master = 0,
    Normal = 100,
}
