/*
 * Lays out a score row as four columns: place, portrait, name with guild and bar, and score with
 * stage. Build takes the base type and fills its fields, so rows of different modes can share it
 * and differ only in what Measure returns.
 */
using Vantrel.Engine.UI;
using Vantrel.UI.Common;
using Vantrel.UI.Profiles;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankListViews;

partial class ScoreRankView
{
    /// <summary>
    /// Fixed widths for the outer columns keep the portraits and bars of neighbouring rows aligned,
    /// however many digits a place or score has.
    /// </summary>
    const float RankWidth = 120;
    const float ScoreWidth = 280;

    /// <summary>
    /// Medals and number are stacked on the same spot, and OnUpdateView shows at most one of them:
    /// a medal for places 1 to 3, the number from 4, neither for 0.
    /// </summary>
    protected static SceneObject Build(ScoreRankView view) =>
        Kit.ListRow(
                Ui.Stack(
                        RankMedals.Build(out view.medalObjects, Sizes.Icon),
                        Kit.Title().OneLine().Into(out view.rankText)
                    )
                    .Width(RankWidth),
                Ui.View<ProfileView>().Size(Sizes.Touch).Into(out view.profileView),
                Kit.Lines(
                    Kit.Heading().OneLine().Literal().Left().Into(out view.idText),
                    Ui.View<GuildProfileView>().Height(Sizes.SmallIcon).Into(out view.guildProfileView),
                    Kit.Bar(Theme.Gold, Sizes.ThinBar).Stretch().Into(out view.scoreBar)
                ),
                Ui.Column(
                        Kit.Number().Colored(Theme.Gold).Right().Into(out view.scoreText),
                        Kit.Small().Colored(Theme.PaleGold).Right().Into(out view.stageText)
                    )
                    .Width(ScoreWidth)
            )
            .Middle();
}
