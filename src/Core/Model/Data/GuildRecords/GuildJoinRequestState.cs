namespace Vantrel.Model.Data.GuildRecords;

/// <summary>What became of a request to join.</summary>
public enum GuildJoinRequestState
{
    NotDetermined,
    Approved,
    Rejected,
    UserCanceled,
    CreatedAnotherGuild,
    JoinedAnotherGuild,
    GuildRemoved,
    Expired,
}
