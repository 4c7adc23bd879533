/*
 * Carries a guild's name, rank and emblem behind IGuildProfile as plain values, with texts empty
 * and numbers zero until set.
 */
namespace Vantrel.Model.Data.GuildRecords;

/// <summary>A guild's public profile.</summary>
public sealed class GuildProfile : IGuildProfile
{
    public string GuildId { get; set; } = string.Empty;
    public string GuildName { get; set; } = string.Empty;
    public long GuildRank { get; set; }
    public float GuildRankPercent { get; set; }
    public int GuildEmblemMark { get; set; }
    public int GuildEmblemFrame { get; set; }
}
