namespace Vantrel.Manager.Services;

/// <summary>A source of rewarded advertisements. It calls back on the main thread.</summary>
public interface IRewardedAdService
{
    void Initialize(Action onInitialized);

    void Load(string adUnitId, Action<IRewardedAd> onLoaded, Action<AdError> onFailed);
}

/// <summary>An advertisement that is loaded, and can be shown once.</summary>
public interface IRewardedAd
{
    void Show(IRewardedAdListener listener);
}

/// <summary>Hears what becomes of an advertisement that is shown.</summary>
public interface IRewardedAdListener
{
    void OnAdOpening();

    void OnUserEarnedRewardAction(int amount, string type);

    void OnAdClosed();

    void OnAdFailedToShow(AdError error);
}

/// <summary>Why an advertisement could not be loaded or shown.</summary>
public readonly record struct AdError(int Code, string Message);
