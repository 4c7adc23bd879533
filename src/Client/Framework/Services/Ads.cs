/*
 * Holds at most one loaded advertisement and takes it through loading, showing and replacement.
 * Initialize picks the ad unit and starts the first load; Show passes this component to the ready
 * ad as its listener, and the listener callbacks do the rest. Closing and failing to show both end
 * in ReplaceAd, which drops the used ad and asks for another. The caller's closeAction waits in a
 * field until CallCloseAction takes it, and the static IsAppeared tells whether an ad is up.
 */
using Vantrel.Connection;
using Vantrel.Framework.Extensions;

namespace Vantrel.Framework.Services;

/// <summary>Keeps one rewarded advertisement ready. While it is shown, the battle is paused and the game is mute.</summary>
public sealed class Ads : Component, IRewardedAdListener
{
    IRewardedAd? rewardedAd;
    string adUnitId = "";
    Action<bool>? closeAction;
    bool isInitialize;

    public static bool IsAppeared { get; private set; }

    public bool IsLoaded() => rewardedAd is not null;

    /// <summary>Starts the service, the first time only.</summary>
    public void InitializeWithAppTracking(bool isTester)
    {
        if (isInitialize)
            return;
        // Set before the service answers, so a second call made while the first load is still
        // under way does nothing either.
        isInitialize = true;
        Initialize(isTester);
    }

    public void Initialize(bool isTester)
    {
        adUnitId = isTester ? ClientSettings.TestRewardedAdUnit : ClientSettings.RewardedAdUnit;
        Client.Services.RewardedAds.Initialize(() =>
        {
            CoreDebug.LogInfo("[Ads] Initialize");
            LoadRewardedAd();
        });
    }

    /// <param name="closeAction">
    /// Hears true when the reward is earned and false when nothing could be shown. It hears nothing when the player
    /// leaves early.
    /// </param>
    public void Show(Action<bool>? closeAction)
    {
        this.closeAction = closeAction;
        if (rewardedAd is not null)
        {
            rewardedAd.Show(this);
            return;
        }

        // The caller hears false before the load starts, so the action is already used up and a
        // failure of this load can't report false a second time.
        CallCloseAction(false);
        LoadRewardedAd();
    }

    public void CallCloseAction(bool succeed)
    {
        // The field is cleared before the action runs: a repeated call finds nothing to invoke,
        // and an action that calls Show again keeps the new one it registers.
        var action = closeAction;
        closeAction = null;
        action?.Invoke(succeed);
    }

    void IRewardedAdListener.OnAdOpening()
    {
        CoreDebug.LogInfo("[Ads] OnAdOpening");
        SetAppeared(true);
    }

    void IRewardedAdListener.OnUserEarnedRewardAction(int amount, string type)
    {
        CoreDebug.LogInfo($"[Ads] OnUserEarnedReward {amount} {type}");
        this.RunAfter(0, () => CallCloseAction(true));
        Client.Instance.LogEvent("OnAdReward");
    }

    void IRewardedAdListener.OnAdClosed()
    {
        CoreDebug.LogInfo("[Ads] OnAdClosed");
        ReplaceAd();
    }

    void IRewardedAdListener.OnAdFailedToShow(AdError error)
    {
        LogFailure(nameof(IRewardedAdListener.OnAdFailedToShow), error);
        this.RunAfter(0, () => CallCloseAction(false));
        ReplaceAd();
    }

    protected override void OnDestroyed() => IsAppeared = false;

    static void SetAppeared(bool isAppeared)
    {
        // Only a change counts, so an ad that fails before it opens doesn't resume a battle it
        // never paused.
        if (IsAppeared == isAppeared)
            return;

        IsAppeared = isAppeared;
        if (isAppeared)
            Client.PauseBattle();
        else
            Client.ResumeBattle();
        Client.Audio.Mute(isAppeared);
    }

    static void LogFailure(string name, AdError error)
    {
        CoreDebug.LogInfo($"[Ads] {name} Code:{error.Code} Message:{error.Message}");
        Client.Instance.LogEvent(name, ("ErrorCode", error.Code), ("Message", error.Message));
    }

    void ReplaceAd()
    {
        SetAppeared(false);
        // LoadRewardedAd skips while an ad is held, so the used one has to go first.
        rewardedAd = null;
        LoadRewardedAd();
    }

    void LoadRewardedAd()
    {
        if (IsLoaded())
            CoreDebug.LogInfo("[Ads] RewardedAd already loaded. Skip loading.");
        else
            Client.Services.RewardedAds.Load(adUnitId, OnAdLoaded, OnAdFailedToLoad);
    }

    void OnAdLoaded(IRewardedAd ad)
    {
        CoreDebug.LogInfo("[Ads] OnAdLoaded");
        rewardedAd = ad;
    }

    void OnAdFailedToLoad(AdError error)
    {
        LogFailure(nameof(OnAdFailedToLoad), error);
        rewardedAd = null;
        CallCloseAction(false);
    }
}
