/*
 * Keeps the names, emblems, ranks and scores of both guilds as its own values, so a result can be
 * shown without looking up either guild.
 */
namespace Vantrel.Model.Data.GuildRecords;

/// <summary>How a finished war went, seen from one guild.</summary>
public sealed class GuildWarResult
{
    public int Season { get; set; }
    public string GuildId { get; set; } = string.Empty;
    public string MyGuildName { get; set; } = string.Empty;
    public int MyGuildEmblemMark { get; set; }
    public int MyGuildEmblemFrame { get; set; }
    public string OpponentGuildId { get; set; } = string.Empty;
    public string OpponentGuildName { get; set; } = string.Empty;
    public int OpponentGuildEmblemMark { get; set; }
    public int OpponentGuildEmblemFrame { get; set; }
    public long MyRank { get; set; }
    public long OpponentRank { get; set; }

    /// <summary>An integer as text, like <see cref="OpponentScore"/>.</summary>
    public string Score { get; set; } = string.Empty;
    /// <summary>
    /// Parse both scores before comparing them: as text, "900" sorts after "4000", though it is the
    /// smaller number.
    /// </summary>
    public string OpponentScore { get; set; } = string.Empty;
    public DateTime CreatedTime { get; set; }
    public long SeasonScore { get; set; }
}
