/*
 * Checks how last season's rank reward is claimed, and how the reward and mode pages behave around
 * it. The claim tests turn the season on the server first and then open the mode's page and its
 * rewards tab, so the page is built when the old season is already over. Success is measured by
 * the diamonds the server counts, and a claim without a tier by what does not happen. The
 * remaining tests cover the back key and redraws that overlap.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.ChaosOfTower;
using Vantrel.UI.RankerViews;
using Vantrel.UI.RankListViews;
using Vantrel.UI.TormentRank;

namespace Vantrel.Tests.Screens.Ranked;

/// <summary>Last season's reward, claimed from a mode's rewards tab against the real server.</summary>
public sealed class RankRewardTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read from the current canvas at each use, because the tests open a game, and one the canvas
    /// itself, before they push a page on it.
    /// </summary>
    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Transform;

    /// <summary>
    /// Finds the panel again at each use, so that after a claim the state read is the present one.
    /// It needs a rewards tab to be open.
    /// </summary>
    Button ClaimButton => game.Find<RankRewardListPanel>()!.ClaimButton;

    [Fact]
    public void LastSeasonsTowerRewardIsClaimedOnceAndTheAlertGoesOut()
    {
        // The result has to be in before the season turns, as only then does it count for the
        // season that is claimed.
        game.EnterTower().Call(hub => hub.CompleteChaosOfTowerRoomTest(3, 500));
        game.Call(hub => hub.NextSeason());
        game.OpenCanvas();
        game.Run(() => ChaosOfTowerPanel.Push(Stacker, null, null)).WaitFor<ChaosOfTowerRankListPanel>();
        game.Tap("RewardToggle").WaitFor<ChaosOfTowerRewardListPanel>();
        game.Settle();
        Assert.True(ClaimButton.Interactable);

        // Counted on the server just before the claim, so that diamonds gained earlier are not
        // taken for the reward.
        var diamonds = game.ServerGame.GetCurrencyCount(nameof(Diamond));
        game.Tap(ClaimButton).WaitFor<RankerRewardPopupView>();
        game.Tap("Claim").WaitUntilGone<RankerRewardPopupView>().Settle();
        Assert.True(game.ServerGame.GetCurrencyCount(nameof(Diamond)) > diamonds);
        Assert.False(ClaimButton.Interactable);

        var claimed = game.ServerGame.GetCurrencyCount(nameof(Diamond));
        // Asks the hub directly, past the button that is now off, so it is the server that must
        // refuse to pay twice. The count has to stay exactly as it was.
        game.Call(hub => hub.GetRankReward(RankType.ChaosOfTower));
        Assert.Equal(claimed, game.ServerGame.GetCurrencyCount(nameof(Diamond)));
    }

    [Fact]
    public void TheBackKeyClosesAModesPage()
    {
        game.OpenInWorld(Account.Rich);
        game.Run(() => TormentRankPanel.Push(Stacker)).WaitFor<TormentRankListPanel>();
        game.Back().WaitUntilGone<TormentRankPanel>();
        Assert.Null(game.Find<Vantrel.UI.Common.ConfirmPopup>());
    }

    [Fact]
    public void AClaimWithoutATierOnlyRedrawsTheList()
    {
        // The season turns without any torment result for this player, which leaves a season to
        // claim but no place in it.
        game.OpenInWorld(Account.Rich).Call(hub => hub.NextSeason());
        game.Run(() => TormentRankPanel.Push(Stacker)).WaitFor<TormentRankListPanel>();
        game.Tap("RewardToggle").WaitFor<TormentRewardListPanel>();
        game.Settle();
        Assert.True(ClaimButton.Interactable);
        // Without a place the player holds no tier, not even the last one that any share of the field would take.
        var rows = game.Find<TormentRewardListPanel>()!.Object.FindAll<RankRewardView>().ToList();
        // The next check would pass on an empty list, so the rows must be shown to exist first.
        Assert.NotEmpty(rows);
        Assert.DoesNotContain(rows, row => row.IsFramed);

        game.Tap(ClaimButton).Settle();
        // A claim that yields nothing opens no popup, leaves the connection ready for further
        // calls and keeps the player on the same tab.
        Assert.Null(game.Find<RankerRewardPopupView>());
        Assert.Equal(HubState.Ready, Client.GameHub.HubState);
        Assert.NotNull(game.Find<TormentRewardListPanel>());
    }

    [Fact]
    public void RedrawsThatOverlapLeaveTheArenaTiersListedOnce()
    {
        game.SignInForRankedModes().Run(() => RankListPanel.Open(RankType.Arena, null));
        game.Tap("RewardToggle").WaitFor<RankerArenaRewardListPanel>();
        game.Settle();
        var panel = game.Find<RankerArenaRewardListPanel>()!;
        // Each turn of the object's activity redraws at once, so both requests leave before either answer is read.
        game.Run(() =>
        {
            // Two rounds, each with a direct redraw and one set off by switching the object back
            // on, pile up requests within a single run on the client.
            for (var i = 0; i < 2; i++)
            {
                panel.UpdateView();
                panel.Object.SetActive(false);
                panel.Object.SetActive(true);
            }
        });
        game.Settle();
        // The list shows one difficulty's tiers. A player below Normal is counted as Normal, and
        // one above Hell as Hell.
        var difficulty = Math.Clamp(Client.Game.Difficult, DifficultyInfo.Normal, DifficultyInfo.Hell);
        // Compares counts, because answers that each added their rows would list the tiers several
        // times: 8 tiers drawn twice would give 16 views.
        Assert.Equal(
            DataBase.Instance.RankBases.Values.Count(tier => tier.Difficult == difficulty),
            panel.Object.FindAll<RankerArenaRewardView>().Count()
        );
    }
}
