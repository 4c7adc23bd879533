/*
 * Loads and shows the arena ranking for the difficulty held in a RankerSearchFilter.
 * OnInitializeView resets the screen and starts two requests, one answered by Fill with the list
 * and the other by ShowOwn with the player's entry. The filter button opens
 * RankerSearchFilterPanel on the same filter object, and a changed choice comes back through
 * ReloadUnlessGoing, which initializes the view again.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.RankerViews;

/// <summary>The arena ranking of one difficulty, with the player's own entry below and a choice of difficulty.</summary>
public sealed partial class RankerListPanel : ComponentView
{
    SceneObject content = null!;
    ScrollView scrollView = null!;
    SceneObject rankerListDimObject = null!;
    Label dimText = null!;
    Label userRankerViewTitleText = null!;
    RankerView highScoreRankerView = null!;
    SceneObject highScoreDimObject = null!;
    Label highScoreDimText = null!;
    Label difficultText = null!;
    Button filterButton = null!;
    Label detailText = null!;
    /// <summary>
    /// Shared with the filter panel, which writes the choice straight into it, so a reload finds
    /// the new difficulty already here.
    /// </summary>
    RankerSearchFilter rankerSearchFilter = null!;

    public RankerSearchFilter Filter => rankerSearchFilter;

    protected override void OnCreateView()
    {
        // Starts at the game's current difficulty, which the constructor clamps to the range from
        // Normal to Hardcore.
        rankerSearchFilter = new RankerSearchFilter(Client.Game.Difficult, DifficultyInfo.Hardcore);
        userRankerViewTitleText.Text = Local.Format("나의 현재 점수");
        dimText.Text = Local.Format("검색된 유저가 없습니다.");
        detailText.Text = Local.Format("상세");
        filterButton.Clicked.SetListener(() =>
            RankerSearchFilterPanel.Push(
                UICanvas.Instance.DefaultStacker.Transform,
                rankerSearchFilter,
                ReloadUnlessGoing
            )
        );
    }

    /// <summary>
    /// The filter reports a changed choice when it closes, and it also closes when the screens go with the scene or the
    /// game: then there is nothing left to reload.
    /// </summary>
    void ReloadUnlessGoing()
    {
        // Existing is null when there is no canvas; the comparison with true treats that like an
        // inactive one.
        if (UICanvas.Existing?.Object.IsActiveInTree == true && !this.IsDoomed())
            Reinitialize(null);
    }

    protected override void OnInitializeView()
    {
        var difficult = rankerSearchFilter.Difficult;
        // Covers the own entry with a blank text until ShowOwn has the answer, so that the entry
        // of the last difficulty does not stay in view.
        highScoreDimObject.SetActive(true);
        highScoreRankerView.Object.SetActive(false);
        highScoreDimText.Text = "";
        rankerListDimObject.SetActive(false);
        // Keeps the difficulty from being changed during loading; ShowOwn enables the button
        // again.
        filterButton.Interactable = false;
        difficultText.Text = Local.Format("{0} 난이도", Local.Localize(DifficultyInfo.GetTitle(difficult)));
        // The two answers may come in either order, so Fill and ShowOwn touch separate parts of
        // the screen. A null list is shown as an empty one.
        UICanvas.Run(Client.GameHub.GetArenaRankerList(difficult, 0, 29), list => Fill(list ?? []));
        UICanvas.Run(Client.GameHub.GetArenaRanker(difficult, Client.Game.User.GameId), ShowOwn);
    }

    /// <summary>A list that is going gives its rows back for the next one.</summary>
    protected override void OnActiveView(bool active)
    {
        // A view that is merely hidden keeps its rows.
        if (!active && Object.IsDoomed())
            RankRows.Release(content);
    }

    void Fill(List<Ranker> list)
    {
        // Rows of the last list go first, or a reload would add the new ones below them.
        RankRows.Release(content);
        // Players of equal rank are ordered by nickname, character code by character code, so the
        // order does not depend on the device's language.
        foreach (
            var ranker in list.OrderBy(ranker => ranker.Rank).ThenBy(ranker => ranker.NickName, StringComparer.Ordinal)
        )
            RankerView.Create(content, ranker, new CombatPreparer(ranker.Difficult, ranker.Buffs, null));
        rankerListDimObject.SetActive(list.Count == 0);
        scrollView.ScrollToStart();
    }

    void ShowOwn(Ranker? own)
    {
        // No record and a Rank of 0 both count as not having played this difficulty. The pattern
        // also proves that own is not null where hasRank is true.
        var hasRank = own is { Rank: not 0 };
        highScoreDimObject.SetActive(!hasRank);
        highScoreRankerView.Object.SetActive(hasRank);
        if (hasRank)
            highScoreRankerView.Reinitialize(own!, new CombatPreparer(own!.Difficult, own.Buffs, null), null);
        else
            highScoreDimText.Text = Local.Format(
                "{0} 난이도에서는 플레이 하지 않았습니다.",
                Local.Localize(DifficultyInfo.GetTitle(rankerSearchFilter.Difficult))
            );
        // Runs for ranked and unranked players alike, so that either can choose another
        // difficulty.
        filterButton.Interactable = true;
    }
}
