namespace Vantrel.Model.Data.GuildRecords;

/// <summary>How a guild accepts new members.</summary>
public enum GuildJoinType
{
    AutoApproval,
    ManualApproval,
}
