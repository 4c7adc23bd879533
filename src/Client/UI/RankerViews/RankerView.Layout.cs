/*
 * Builds the card of one ranking row and hands its parts back through the view's fields. The upper
 * line holds the place, profile, names, emblem and score; the lower one holds the hero icons and
 * the detail button. No ranker is read here: OnInitializeView binds the profiles and the button,
 * and OnUpdateView writes the texts, emblem, medals and icons.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.HeroViews;
using Vantrel.UI.Profiles;
using Vantrel.UI.RankListViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankerViews;

partial class RankerView
{
    /// <summary>
    /// Caps the team that a row can show, since OnUpdateView walks these icons and not the heroes.
    /// A team of three leaves the icons at 3 and 4 hidden; a sixth hero would not appear.
    /// </summary>
    const int HeroIconCount = 5;
    const float RankWidth = 120;
    const float HeroIconSize = 104;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(RankerView view) =>
        Kit.Card(
                Ui.Row(
                        Ui.Stack(
                                RankMedals.Build(out view.medalObjects, Sizes.Icon),
                                Kit.Title().OneLine().Into(out view.rankText)
                            )
                            .Width(RankWidth),
                        Ui.View<ProfileView>().Size(Sizes.Touch).Into(out view.profileView),
                        Kit.Lines(
                            Kit.Heading().OneLine().Literal().Left().Into(out view.nickNameText),
                            Ui.View<GuildProfileView>().Height(Sizes.SmallIcon).Into(out view.guildProfileView)
                        ),
                        Ui.Icon(Sizes.Icon).Into(out view.arenaEmblemImage),
                        Kit.Number().Colored(Theme.Gold).Into(out view.scoreText)
                    )
                    .Gap(Sizes.Gap)
                    .Middle()
                    .Stretch(),
                Ui.Row(
                        Ui.Row(Ui.Repeat(HeroIconCount, _ => Ui.View<HeroIconView>().Size(HeroIconSize)))
                            .Gap(Sizes.TightGap)
                            .Grow()
                            .IntoAll(out view.heroIconViews),
                        Kit.PlainButton("상세").Compact().Into(out view.detailButton)
                    )
                    .Gap(Sizes.Gap)
                    .Middle()
                    .Stretch()
            )
            .Gap(Sizes.TightGap)
            .Stretch();
}
