/*
 * Hosts the guild ranking and reward tabs and keeps the reward dot current. While active it
 * listens to the rewarded season and the server board, and a change of either makes OnUpdateView
 * ask GuildWarHelper again. The close button and Escape both pop the panel from the view stack.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The guilds ranked by their war points, and the season's rewards; its title marks a reward that waits.</summary>
public sealed partial class GuildWarRankPanel : UITabView, IEscapable
{
    public const string RewardToggleName = "RewardToggle";

    Button closeButton = null!;
    SceneObject guildWarRewardAlert = null!;
    /// <summary>
    /// The game whose properties this panel listens to, kept so that the listeners can be removed
    /// from that same object.
    /// </summary>
    Game? heardGame;

    public bool ShowsRewardAlert => guildWarRewardAlert.IsActive;

    public static GuildWarRankPanel Push(SceneObject defaultStackerTransform) =>
        ViewStacker.PushView<GuildWarRankPanel>(defaultStackerTransform);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        closeButton.Clicked.SetListener(Escape);
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        // Only activation takes the current game. If Client.Game is replaced while the panel is
        // open, deactivation still detaches from the old one.
        heardGame = active ? Client.Game : heardGame;
        heardGame?.Progress.SetPropertyListener(this, active, UpdateView, nameof(Progress.GuildWarRewardedSeason));
        heardGame?.SetPropertyListener(this, active, UpdateView, nameof(Game.ServerBoard));
    }

    protected override void OnUpdateView() => guildWarRewardAlert.SetActive(GuildWarHelper.HasGuildWarRankRewards());

    protected override void OnTabChanged(TabInfo? tabInfo) => Client.Audio.PlaySound(UISound.TabSE);
}
