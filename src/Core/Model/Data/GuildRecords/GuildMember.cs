/*
 * Holds one player's membership as plain values, with the festival contribution kept apart in Data
 * and exchanged as text through Json.
 */
namespace Vantrel.Model.Data.GuildRecords;

/// <summary>A player as a member of a guild.</summary>
public sealed class GuildMember : IProfile
{
    public string GuildId { get; set; } = string.Empty;
    public string GameId { get; set; } = string.Empty;
    public string ProfileIcon { get; set; } = string.Empty;
    public string NickName { get; set; } = string.Empty;
    public int Honor { get; set; }
    /// <summary>
    /// Starts as Master, the role whose value is 0, so an ordinary member needs Normal set
    /// explicitly.
    /// </summary>
    public GuildMemberRole MemberRole { get; set; }
    public DateTime LastDonationTime100 { get; set; }
    public DateTime LastDonationTime300 { get; set; }
    public bool IsOnline { get; set; }
    public DateTime JoinedTime { get; set; }
    public DateTime OutTime { get; set; }
    public DateTime LastOnlineTime { get; set; }
    public GuildMemberData Data { get; private set; } = new();

    /// <summary><see cref="Data"/> as text; an empty text stands for new data.</summary>
    public string Json
    {
        get => DataBase.SerializeToJson(Data);
        // Swaps in a new object, so a Data reference taken before the set no longer follows this
        // member.
        set => Data = string.IsNullOrEmpty(value) ? new() : DataBase.DeserializeFromJson<GuildMemberData>(value);
    }
}
