namespace Vantrel.Model.Data;

/// <summary>How a guild appears to others. The id is empty for a player without a guild.</summary>
public interface IGuildProfile
{
    string GuildId { get; set; }
    string GuildName { get; set; }
    long GuildRank { get; set; }
    float GuildRankPercent { get; set; }
    int GuildEmblemMark { get; set; }
    int GuildEmblemFrame { get; set; }
}
