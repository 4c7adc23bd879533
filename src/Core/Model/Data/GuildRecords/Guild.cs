/*
 * Holds one guild's record as plain values, with its purse and buffs kept in Data and exchanged as
 * text through Json.
 */
namespace Vantrel.Model.Data.GuildRecords;

/// <summary>A guild. Listings leave out the members and the join requests.</summary>
public sealed class Guild
{
    public bool IsInGuild => !string.IsNullOrEmpty(GuildId);
    public string GuildId { get; set; } = string.Empty;
    public string Server { get; set; } = string.Empty;
    public string GuildName { get; set; } = string.Empty;

    /// <summary>
    /// Counts the loaded list when there is one, even an empty one, and otherwise gives the number
    /// last set. With three members loaded, setting 10 stores it, but 3 is read until Members is
    /// null again.
    /// </summary>
    public int MemberCount
    {
        get => Members?.Count ?? field;
        set;
    }

    public int EmblemMark { get; set; }
    public int EmblemFrame { get; set; }
    public GuildJoinType JoinType { get; set; }
    public GuildState State { get; set; }
    public string Introduction { get; set; } = string.Empty;
    public DateTime CreatedTime { get; set; }
    public long Honor { get; set; }
    public long Rank { get; set; }
    public List<GuildMember>? Members { get; set; }
    public List<GuildJoinRequest>? JoinRequests { get; set; }
    public GuildData Data { get; private set; } = new();

    /// <summary><see cref="Data"/> as text; an empty text stands for new data.</summary>
    public string Json
    {
        get => DataBase.SerializeToJson(Data);
        // Replaces the whole object, so a reference to the earlier Data no longer belongs to this
        // guild.
        set => Data = string.IsNullOrEmpty(value) ? new() : DataBase.DeserializeFromJson<GuildData>(value);
    }
}
