/*
 * Lists guilds to join, either all that ListGuild returns or those a search finds, and both
 * answers end in Show. A tapped row calls Open, which fetches the guild again before GuildJoinView
 * shows it. The view pops itself once the player is in a guild.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.UI.GuildViews;

/// <summary>The join tab: the guilds with room, or those that a search found.</summary>
public sealed partial class GuildListPanel : ComponentView
{
    SceneObject content = null!;
    SceneObject emptyObject = null!;
    Button resetButton = null!;
    Button requestListButton = null!;
    Button searchButton = null!;

    protected override void OnCreateView()
    {
        resetButton.Clicked.SetListener(ListAll);
        requestListButton.Clicked.SetListener(() =>
            GuildJoinRequestPanel.Push(UICanvas.Instance.DefaultStacker.Object)
        );
        searchButton.Clicked.SetListener(Search);
    }

    /// <summary>
    /// Each initialisation starts from the full list, so an earlier search does not carry over.
    /// </summary>
    protected override void OnInitializeView() => ListAll();

    protected override void OnActiveView(bool active)
    {
        GuildEvents.Listen(active, OnGuildUpdated);
    }

    void OnGuildUpdated()
    {
        if (Client.Guild.IsInGuild)
            ViewStacker.PopView(this);
    }

    void ListAll() => UICanvas.Run(Client.GameHub.ListGuild(), Show);

    void Search() =>
        GuildNameInputPanel.Push(
            UICanvas.Instance.DefaultStacker.Object,
            Local.Format("길드 검색"),
            Local.Format("검색할 단어를 입력하세요."),
            Local.Format("단어가 포함된 모든 길드가 검색됩니다."),
            text =>
            {
                // An empty search asks for the full list instead of sending an empty word to the
                // server.
                if (string.IsNullOrEmpty(text))
                    ListAll();
                else
                    UICanvas.Run(Client.GameHub.SearchGuild(text), Show);
            }
        );

    /// <summary>Rows that are there already are filled again in order; those left over are hidden, not destroyed.</summary>
    void Show(List<Guild>? guilds)
    {
        // A null answer is treated as an empty list and brings up the empty note.
        guilds ??= [];
        // A reused row gets a new guild but keeps its click handler, which is right because every
        // row here is created with Open.
        ReusedRows.Fill<GuildListView, Guild>(
            content,
            guilds,
            (row, guild) => row.ReInitialize(guild),
            guild => GuildListView.Create(content, guild, Open)
        );
        emptyObject.SetActive(guilds.Count == 0);
    }

    /// <summary>Opens a guild's information, fetched afresh.</summary>
    public static void Open(Guild guild) =>
        UICanvas.Run(
            Client.GameHub.InfoGuild(guild.GuildId),
            found =>
            {
                // Without an answer nothing opens; a guild that is found but disbanded is turned
                // away by Push with a toast.
                if (found is not null)
                    GuildJoinView.Push(UICanvas.Instance.DefaultStacker.Object, found);
            }
        );
}
