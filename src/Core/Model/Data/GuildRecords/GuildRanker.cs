/*
 * Carries one row of the ranking behind IRanker as plain values; Rank and RankPercent are set by
 * whoever fills the row, not worked out here from Honor.
 */
namespace Vantrel.Model.Data.GuildRecords;

/// <summary>A guild's entry in the guild ranking.</summary>
public sealed class GuildRanker : IRanker
{
    public string GuildId { get; set; } = string.Empty;
    public string Server { get; set; } = string.Empty;
    public string GuildName { get; set; } = string.Empty;
    public int EmblemMark { get; set; }
    public int EmblemFrame { get; set; }
    public long Honor { get; set; }
    public int Difficult { get; set; }
    public long Rank { get; set; }
    public float RankPercent { get; set; }
}
