/*
 * Fetches the guild's war history by the id of the client's own guild, not from the war passed in,
 * and adds one row for each result.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The guild's past wars.</summary>
public sealed partial class GuildWarMatchPanel : GuildWarListPanel<GuildWarResult>
{
    protected override Task<List<GuildWarResult>?> Fetch(GuildWar war) =>
        Client.GameHub.GetGuildWarHistory(Client.Guild.GuildId);

    protected override void AddRows(SceneObject stacker, GuildWarResult result) =>
        GuildWarMatchView.Create(stacker, result);
}
