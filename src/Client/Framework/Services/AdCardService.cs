namespace Vantrel.Framework.Services;

/// <summary>Stands in for an advertising network: every advertisement is an <see cref="AdCard"/>.</summary>
sealed class AdCardService : IRewardedAdService, IRewardedAd
{
    public void Initialize(Action onInitialized) => onInitialized();

    public void Load(string adUnitId, Action<IRewardedAd> onLoaded, Action<AdError> onFailed) => onLoaded(this);

    public void Show(IRewardedAdListener listener) => AdCard.Show(listener);
}
