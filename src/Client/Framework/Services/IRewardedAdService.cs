namespace Vantrel.Framework.Services;

/// <summary>A source of rewarded advertisements. It calls back on the main thread.</summary>
public interface IRewardedAdService
{
    void Initialize(Action onInitialized);

    void Load(string adUnitId, Action<IRewardedAd> onLoaded, Action<AdError> onFailed);
}
