/*
 * Lists the top guilds and the player's own guild below them. Initialization requests the ranking
 * and Show rebuilds the rows from it; for a player in a guild, a second request then fetches the
 * own entry for ShowOwn. Both parts measure honour against the same maximum, so their rows
 * compare.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.UI.GuildViews;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The thirty guilds with the most war points, and below them the player's own.</summary>
/// <remarks>A guild's row is the honour ranking's, which shows the same values.</remarks>
public sealed partial class GuildWarRankListPanel : ComponentView
{
    /// <summary>
    /// The last place asked for, counted from 0, so places 0 to 29 make thirty guilds.
    /// </summary>
    const int StopRank = 29;

    SceneObject content = null!;
    GuildRankView highScoreRankerView = null!;
    SceneObject rankerListDimObject = null!;
    SceneObject highScoreDimText = null!;
    SceneObject highScoreDimObject = null!;

    protected override void OnInitializeView() => UICanvas.Run(Client.GameHub.GetGuildWarRankerList(0, StopRank), Show);

    public void Show(List<GuildRanker>? rankers)
    {
        // Old rows are released first, or a second call would add the new list below the old one.
        Assets.ReleaseChildren(content);
        if (rankers is not { Count: > 0 })
        {
            rankerListDimObject.SetActive(true);
            ShowOwnEmpty();
            return;
        }

        // Sorted here by rank, so the rows do not depend on the order of the answer.
        var ordered = rankers.OrderBy(ranker => ranker.Rank).ToList();
        // The honour of the first-ranked guild is the full measure for the rows; the empty check
        // above guarantees that it exists.
        double max = ordered[0].Honor;
        ordered.ForEach(ranker => GuildRankView.Create(content, ranker, max, OnClickGuild));
        if (!Client.Guild.IsInGuild)
            return;
        rankerListDimObject.SetActive(false);
        UICanvas.Run(Client.GameHub.GetGuildWarRanker(Client.Guild.GuildId), own => ShowOwn(own, max));
    }

    public void ShowOwn(GuildRanker? own, double max)
    {
        // A rank of 0 counts as unranked and is treated like a missing entry.
        if (own is not { Rank: not 0 })
        {
            ShowOwnEmpty();
            return;
        }
        highScoreDimText.SetActive(false);
        highScoreDimObject.SetActive(false);
        highScoreRankerView.Reinitialize(own, max, OnClickGuild);
    }

    public static void OnClickGuild(GuildRanker ranker) =>
        UICanvas.Run(
            Client.GameHub.InfoGuild(ranker.GuildId),
            guild =>
            {
                if (guild is not null)
                    GuildJoinView.Push(UICanvas.Instance.DefaultStacker.Transform, guild);
            }
        );

    void ShowOwnEmpty()
    {
        highScoreDimText.SetActive(true);
        highScoreDimObject.SetActive(true);
        highScoreRankerView.Object.SetActive(true);
    }
}
