using Vantrel.Connection.SignIn;
using Vantrel.Engine.Platform;

namespace Vantrel.Framework.Services;

/// <summary>The services that a phone would bring along.</summary>
public sealed record OutsideServices(
    IIdentityService Identity,
    IAnalytics Analytics,
    ICrashReporter CrashReporter,
    IAttribution Attribution,
    IAppEvents AppEvents,
    IPushMessaging Push,
    IRewardedAdService RewardedAds,
    IStoreReview? StoreReview
)
{
    /// <summary>Guests of the game server, a log file in place of every report, and a card in place of advertisements.</summary>
    public static OutsideServices ForDesktop()
    {
        var log = new LocalEventLog(Path.Combine(Device.DataFolder, LocalEventLog.FileName));
        return new(new GuestIdentityService(), log, log, log, log, log, new AdCardService(), StoreReview: null);
    }
}
