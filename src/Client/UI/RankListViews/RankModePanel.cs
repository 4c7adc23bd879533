using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.RankListViews;

/// <summary>
/// A ranked mode's frame: its tabs (ranking, the entry, rewards) and a mark that lights while last season's reward
/// waits to be claimed.
/// </summary>
public abstract partial class RankModePanel : UITabView, IEscapable
{
    Label titleText = null!;
    SceneObject rewardAlert = null!;
    Button closeButton = null!;

    /// <summary>The tabs in order: the name of the toggle, its caption and the view that it opens.</summary>
    protected abstract (string Name, string Title, Type View)[] Tabs { get; }

    /// <summary>The fixed title; null for a title that follows the tab.</summary>
    protected abstract string? Title { get; }

    protected abstract string RewardedTimeKey { get; }

    protected Label TitleText => titleText;

    static Game Game => Client.Game;

    DateTime RewardedTime =>
        RewardedTimeKey switch
        {
            nameof(Progress.ArenaRewardedTime) => Game.Progress.ArenaRewardedTime,
            nameof(Progress.TormentRewardedTime) => Game.Progress.TormentRewardedTime,
            nameof(Progress.WorldBossRewardedTime) => Game.Progress.WorldBossRewardedTime,
            _ => Game.Progress.ChaosOfTowerRewardedTime,
        };

    /// <summary>The back key closes the mode's page as its close button does.</summary>
    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        closeButton.Clicked.SetListener(Escape);
        if (Title is not null)
            titleText.Text = Local.Format(Title);
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        Game.Progress.SetPropertyListener(this, active, UpdateView, RewardedTimeKey);
        Game.SetPropertyListener(this, active, UpdateView, nameof(Game.ServerBoard));
    }

    protected override void OnUpdateView() => rewardAlert.SetActive(Game.ServerBoard.HasRankRewards(RewardedTime));

    protected override void OnTabChanged(TabInfo? tabInfo) => Client.Audio.PlaySound(UISound.TabSE);
}
