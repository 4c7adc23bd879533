/*
 * Lists the join requests held in Client.Guild, one row each, and rebuilds the rows on each guild
 * push while active. Nothing is fetched here.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.GuildViews;

/// <summary>The master's list of those who asked to join.</summary>
public sealed partial class GuildJoinRequestListPanel : ComponentView, IEscapable
{
    public void Escape() => ViewStacker.PopView(this);

    SceneObject content = null!;
    SceneObject emptyObject = null!;
    Button closeButton = null!;

    public static GuildJoinRequestListPanel Push(SceneObject parent) =>
        ViewStacker.PushView<GuildJoinRequestListPanel>(parent);

    protected override void OnCreateView() => closeButton.Clicked.SetListener(() => ViewStacker.PopView(this));

    protected override void OnInitializeView() => Show();

    protected override void OnActiveView(bool active)
    {
        GuildEvents.Listen(active, OnGuildUpdated);
    }

    /// <summary>
    /// For a player in no guild, JoinRequests holds the player's own requests, as
    /// GuildJoinRequestPanel reads it, so these must not be drawn as applicants.
    /// </summary>
    void OnGuildUpdated()
    {
        if (Client.Guild.IsInGuild)
            Show();
    }

    void Show()
    {
        // The old rows go first, or each push would add the same applicants again.
        Assets.ReleaseChildren(content);
        var requests = Client.Guild.JoinRequests ?? [];
        requests.ForEach(request => GuildJoinRequestListView.Create(content, request));
        emptyObject.SetActive(requests.Count == 0);
    }
}
