using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The guild's past wars.</summary>
public sealed partial class GuildWarMatchPanel : ComponentView
{
    SceneObject stacker = null!;
    SceneObject emptyNote = null!;

    protected override void OnInitializeView()
    {
        Assets.ReleaseChildren(stacker);
        emptyNote.SetActive(true);
        if (Client.SocialLoader.MyGuildWar is not null)
            UICanvas.Run(Client.GameHub.GetGuildWarHistory(Client.Guild.GuildId), Show);
    }

    public void Show(List<GuildWarResult>? results)
    {
        Assets.ReleaseChildren(stacker);
        emptyNote.SetActive(results is not { Count: > 0 });
        foreach (var result in results ?? [])
            GuildWarMatchView.Create(stacker, result);
    }
}
