/*
 * Carries the choices for a new guild as plain values; texts start empty, numbers at zero and
 * JoinType at AutoApproval.
 */
namespace Vantrel.Model.Data.GuildRecords;

/// <summary>What the founder of a guild chooses.</summary>
public sealed class GuildCreationParam
{
    public string Server { get; set; } = string.Empty;
    public string GuildName { get; set; } = string.Empty;
    public int EmblemMark { get; set; }
    public int EmblemFrame { get; set; }
    public GuildJoinType JoinType { get; set; }
    public string Introduction { get; set; } = string.Empty;
}
