namespace Vantrel.Framework.Services;

/// <summary>Hears what becomes of an advertisement that is shown.</summary>
public interface IRewardedAdListener
{
    void OnAdOpening();

    void OnUserEarnedRewardAction(int amount, string type);

    void OnAdClosed();

    void OnAdFailedToShow(AdError error);
}
