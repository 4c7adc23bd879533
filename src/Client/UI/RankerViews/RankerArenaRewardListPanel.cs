/*
 * Lists the arena's reward tiers for the difficulty chosen in a filter and frames the player's
 * own. A change in the filter calls UpdateView, which empties the list, asks the server for the
 * player's entry in that difficulty and builds the rows only when the answer arrives. The filter
 * object is shared with the filter panel, and the redraw counter ties each answer to the redraw
 * that asked for it.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.RankListViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.RankerViews;

/// <summary>The arena's tiers of one difficulty; the tier of the player's place there is framed.</summary>
public sealed partial class RankerArenaRewardListPanel : RankRewardListPanel
{
    const int RewardDifficulties = DifficultyInfo.Hell;

    /// <summary>
    /// Difficult reads this, so it has to be set by OnInitializeView before tiers or the player's
    /// entry are asked for.
    /// </summary>
    RankerSearchFilter rankerSearchFilter = null!;
    Label difficultText = null!;
    Button filterButton = null!;

    /// <summary>Counts the redraws, so that only the answer to the latest one fills the list.</summary>
    int redraws;

    protected override RankType RankType => RankType.Arena;

    protected override string RewardedTimeKey => nameof(Progress.ArenaRewardedTime);

    protected override int Difficult => rankerSearchFilter.Difficult;

    protected override (string Heading, (string Line, object[] Args)[] Lines)[] Help =>
        [
            ("순위 산정 방식", [Line("PVP 던전 점수와 투기장 점수가 합산되어 최종 순위가 산정됩니다.")]),
            ("보상 결산", [SettledDaily, Line("여러 난이도의 던전에 참여했을 경우 가장 많은 보상으로 지급됩니다.")]),
        ];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(RankerArenaRewardListPanel view) =>
        Build(
            view,
            Ui.Row(
                    Kit.Heading().Left().Grow().Into(out view.difficultText),
                    Kit.IconButton(Glyph.FilterVariant).Into(out view.filterButton)
                )
                .Gap(Sizes.Gap)
                .Middle()
        );

    protected override void OnCreateView()
    {
        base.OnCreateView();
        // The field is read at the tap, so the panel gets the filter that is current then.
        filterButton.Clicked.SetListener(() =>
            RankerSearchFilterPanel.Push(UICanvas.Instance.OverlayPanel, rankerSearchFilter, UpdateView)
        );
    }

    /// <summary>
    /// Each initialization makes a new filter from the game's difficulty, dropping an earlier
    /// choice.
    /// </summary>
    protected override void OnInitializeView() =>
        rankerSearchFilter = new RankerSearchFilter(Game.Difficult, RewardDifficulties);

    protected override Task<Ranker?> RequestOwn() =>
        Client.GameHub.GetArenaRanker(rankerSearchFilter.Difficult, Game.User.GameId);

    protected override void OnUpdateView()
    {
        // Depends on the time of the last arena reward and not on the filter, so browsing
        // difficulties does not change it.
        ClaimButton.Interactable = Game.ServerBoard.HasRankRewards(Game.Progress.ArenaRewardedTime);
        Clear();
        // Copied before the request, so that the rows and the scroll index below come from one
        // fixed list.
        var tiers = Tiers.ToList();
        difficultText.Text = Local.Format(
            "{0} 난이도",
            Local.Localize(DifficultyInfo.GetTitle(rankerSearchFilter.Difficult))
        );
        // Two quick filter changes take numbers 1 and 2; the answer to the first then finds 1
        // against 2 and is dropped, even if it arrives last.
        var redraw = ++redraws;
        UICanvas.Run(
            RequestOwn(),
            own =>
            {
                if (redraw != redraws)
                    return;
                Clear();
                foreach (var tier in tiers)
                    Add(CreateRow(Content, tier, own));
                // Without an entry or a place there is no tier to look for, and ScrollTo gets -1
                // in place of an index.
                var framed = own is { Rank: > 0 } ? own.GetRankBase() : null;
                ScrollTo(framed is null ? -1 : tiers.IndexOf(framed));
            }
        );
    }

    /// <summary>Only a player with a place in this difficulty has a framed tier.</summary>
    protected override RankRewardView CreateRow(SceneObject parent, RankBase tier, Ranker? own) =>
        RankerArenaRewardView.Create(tier, own is { Rank: > 0 } && own.GetRankBase() == tier, parent);
}
