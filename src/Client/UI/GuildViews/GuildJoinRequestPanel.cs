/*
 * Shows the guilds the player has applied to, by matching a list fetched from the server with the
 * requests held in Client.Guild. The list is fetched when the view is initialised; guild pushes
 * only filter it again.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.UI.GuildViews;

/// <summary>The guilds that the player has asked to join and waits on.</summary>
public sealed partial class GuildJoinRequestPanel : ComponentView, IEscapable
{
    public void Escape() => ViewStacker.PopView(this);

    SceneObject content = null!;
    SceneObject emptyObject = null!;
    Button closeButton = null!;
    /// <summary>
    /// The server's last answer, empty until it comes or if it is null.
    /// </summary>
    List<Guild> list = [];

    public static GuildJoinRequestPanel Push(SceneObject parent) => ViewStacker.PushView<GuildJoinRequestPanel>(parent);

    protected override void OnCreateView() => closeButton.Clicked.SetListener(() => ViewStacker.PopView(this));

    protected override void OnInitializeView() =>
        UICanvas.Run(
            Client.GameHub.ListJoinRequests(),
            answer =>
            {
                list = answer ?? [];
                Show();
            }
        );

    protected override void OnActiveView(bool active)
    {
        GuildEvents.Listen(active, OnGuildUpdated);
    }

    void OnGuildUpdated()
    {
        if (!Client.Guild.IsInGuild)
            Show();
    }

    void Show()
    {
        Assets.ReleaseChildren(content);
        var pending = Client.Guild.JoinRequests ?? [];
        // A guild is shown if it is in both lists: with A, B and C fetched and B and C pending, B
        // and C appear, and cancelling B leaves C.
        var shown = list.FindAll(guild => pending.Exists(request => request.GuildId == guild.GuildId));
        shown.ForEach(guild => GuildListView.Create(content, guild, GuildListPanel.Open));
        emptyObject.SetActive(shown.Count == 0);
    }
}
