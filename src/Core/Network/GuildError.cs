/*
 * Names the results that guild calls report; Ok comes first and so is zero, which makes a default
 * GuildError read as success.
 */
namespace Vantrel.Network;

/// <summary>The outcome of a guild operation.</summary>
public enum GuildError
{
    Ok,
    Unknown,
    AlreadyHasGuild,
    PendingTime,
    GuildRemoved,
    MaxRequest,
    MaxGuildMember,
    NoPermission,
    CannotYourself,
    GuildIdNotMatch,
    RequestsExist,
    DuplicatedName,
    InvalidRequest,
    DuplicatedRequest,
    NotGuildMember,
    GuildMemberExists,
    ServerNotMatched,
    NotEnoughDiamonds,
    DonationPendingTime,
    InvalidCondition,
}
