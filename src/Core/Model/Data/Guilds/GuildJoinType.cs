namespace Vantrel.Model.Data.Guilds;

/// <summary>How a guild accepts new members.</summary>
public enum GuildJoinType
{
    AutoApproval,
    ManualApproval,
}
