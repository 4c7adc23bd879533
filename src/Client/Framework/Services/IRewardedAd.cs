namespace Vantrel.Framework.Services;

/// <summary>An advertisement that is loaded, and can be shown once.</summary>
public interface IRewardedAd
{
    void Show(IRewardedAdListener listener);
}
