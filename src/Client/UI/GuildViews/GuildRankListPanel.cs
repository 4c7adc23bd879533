/*
 * Shows the leading guilds by honour and the player's own guild beneath them, either as a pushed
 * page or as a tab of GuildJoinPanel. OnInitializeView requests the list and Show fills it. A
 * second request then fetches the own guild, whose bar needs the leader's honour from the first
 * answer. An empty or missing list ends in ShowOwnEmpty without the second request.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.UI.GuildViews;

/// <summary>The thirty most honoured guilds, and below them the player's own.</summary>
public sealed partial class GuildRankListPanel : ComponentView, IEscapable
{
    /// <summary>As a tab, the whole tab panel closes.</summary>
    public void Escape()
    {
        if (isStacker)
            ViewStacker.PopView(this);
        else
            Object.FindAbove<GuildJoinPanel>()?.Escape();
    }

    /// <summary>
    /// Last place asked for, counted from 0: places 0 to 29 make thirty rows.
    /// </summary>
    const int StopRank = 29;

    SceneObject header = null!;
    SceneObject content = null!;
    SceneObject emptyObject = null!;
    GuildRankView highScoreRankerView = null!;
    SceneObject ownEmptyText = null!;
    SceneObject ownEmptyObject = null!;
    Button closeButton = null!;
    bool isStacker;

    public static GuildRankListPanel Push(SceneObject defaultStackerTransform, bool isStacker) =>
        ViewStacker.PushView<GuildRankListPanel>(defaultStackerTransform, view => view.isStacker = isStacker);

    /// <summary>
    /// Pops without asking isStacker, because the header that holds this button is hidden in a tab.
    /// </summary>
    protected override void OnCreateView() => closeButton.Clicked.SetListener(() => ViewStacker.PopView(this));

    protected override void OnInitializeView()
    {
        header.SetActive(isStacker);
        UICanvas.Run(Client.GameHub.GetGuildHonorRankerList(0, StopRank), Show);
    }

    void Show(List<GuildRanker>? rankers)
    {
        Assets.ReleaseChildren(content);
        if (rankers is not { Count: > 0 })
        {
            emptyObject.SetActive(true);
            ShowOwnEmpty();
            return;
        }

        // Sorting puts the best rank first, and its honour is the full bar for the rows and the
        // own guild alike. With a leader at 8000, a guild with 2000 fills a quarter.
        var ordered = rankers.OrderBy(ranker => ranker.Rank).ToList();
        var max = ordered[0].Honor;
        ordered.ForEach(ranker => GuildRankView.Create(content, ranker, max, Open));
        emptyObject.SetActive(false);
        if (Client.Guild.IsInGuild)
            UICanvas.Run(
                Client.GameHub.GetGuildHonorRanker(Client.Guild.GuildId),
                own =>
                {
                    // Matches null as well as Rank 0, so a guild without a place gets the note
                    // instead of a row.
                    if (own is not { Rank: not 0 })
                    {
                        ShowOwnEmpty();
                        return;
                    }

                    ownEmptyText.SetActive(false);
                    ownEmptyObject.SetActive(false);
                    highScoreRankerView.Object.SetActive(true);
                    highScoreRankerView.Reinitialize(own, max, Open);
                }
            );
    }

    void ShowOwnEmpty()
    {
        ownEmptyText.SetActive(true);
        ownEmptyObject.SetActive(true);
        highScoreRankerView.Object.SetActive(true);
    }

    /// <summary>
    /// Only the id is filled in, so GuildListPanel gets no name or honour from here.
    /// </summary>
    static void Open(GuildRanker ranker) => GuildListPanel.Open(new Guild { GuildId = ranker.GuildId });
}
