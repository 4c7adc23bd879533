/*
 * Holds the tabs for a player without a guild and closes itself once the player is in one.
 * Choosing a tab goes through ChangeTab, which pushes the ranking itself and leaves the others to
 * the base class, while OnTabChanged sets the sound and title.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Presentation;
using Vantrel.UI.GuildMap;

namespace Vantrel.UI.GuildViews;

/// <summary>The guild screens of a player in none: the list to join from, the founding form and the ranking.</summary>
public sealed partial class GuildJoinPanel : UITabView, IEscapable
{
    public void Escape() => ViewStacker.PopView(this);

    /// <summary>
    /// Shared by the layout, which names the tab with it, and ChangeTab, which looks for it.
    /// </summary>
    public const string RankToggleName = "RankToggle";

    Label titleText = null!;
    Button closeButton = null!;

    public static GuildJoinPanel Push(SceneObject defaultStackerTransform) =>
        ViewStacker.PushView<GuildJoinPanel>(defaultStackerTransform);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        closeButton.Clicked.SetListener(() => ViewStacker.PopView(this));
    }

    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        // A null tab gives null here, which is not true, so it goes to the base class like the
        // other tabs.
        if (tabInfo?.Toggle.Object.Name.Contains(RankToggleName, StringComparison.Ordinal) != true)
            return base.ChangeTab(tabInfo);

        // The ranking comes from its own Push with isStacker false, so the root view is cleared
        // first and the new one put on the tab stacker.
        TabViewStacker.SetRootView(null);
        return GuildRankListPanel.Push(TabViewStacker.Object, isStacker: false);
    }

    protected override void OnTabChanged(TabInfo? tabInfo)
    {
        Client.Audio.PlaySound(UISound.TabSE);
        // A null tab or an unlisted view type gives null, and the title then stays as it was.
        var title = tabInfo?.RootView switch
        {
            { } type when type == typeof(GuildListPanel) => "길드 가입",
            { } type when type == typeof(GuildCreationPanel) => "길드 생성",
            { } type when type == typeof(GuildRankListPanel) => "길드 랭킹",
            _ => null,
        };
        if (title is not null)
            titleText.Text = Local.Format(title);
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        GuildEvents.Listen(active, OnGuildUpdated);
    }

    /// <summary>Once the player has joined or founded a guild, its map takes the place of this one.</summary>
    void OnGuildUpdated()
    {
        // Pushes that come while the player is still without a guild, such as a changed request,
        // leave the screen alone.
        if (!Client.Guild.IsInGuild)
            return;
        ViewStacker.PopView(this);
        GuildMapPanel.Push(UICanvas.Instance.DefaultStacker.Object, GuildWarHelper.MapSceneType.Home);
    }
}
