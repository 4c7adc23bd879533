namespace Vantrel.Model.Data.GuildRecords;

/// <summary>A player's request to join a guild.</summary>
public sealed class GuildJoinRequest
{
    public string GuildId { get; set; } = string.Empty;
    public string GameId { get; set; } = string.Empty;
    public string NickName { get; set; } = string.Empty;
    public GuildJoinRequestState State { get; set; }
    public DateTime RequestedTime { get; set; }
    public DateTime ResultTime { get; set; }

    /// <summary>Whether the player has been told the result.</summary>
    public bool Notified { get; set; }
}
