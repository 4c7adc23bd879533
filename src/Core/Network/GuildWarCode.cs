/*
 * Names the results that guild-war calls report, with Ok at zero, so a default value reads as
 * success.
 */
namespace Vantrel.Network;

/// <summary>The outcome of a guild-war operation.</summary>
public enum GuildWarCode
{
    Ok,
    SkipBattle,
    OtherMemberDefending,
    OtherMemberAttacking,
    InvalidBuilding,
    InvalidPermission,
    Calculating,
    NewMember,
    DefenseState,
    OffenseState,
    EmptySeasonData,
    DefenseCountZero,
    InvincibleBuilding,
    SymbolOfConquestNotEnough,
    ForceWinPendingTime,
    ServerError,
}
