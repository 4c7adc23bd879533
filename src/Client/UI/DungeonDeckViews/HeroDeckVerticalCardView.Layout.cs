/*
 * Builds the narrow deck card from the niche and synergy row it shares with HeroDeckCardView, and
 * makes the niche the part by which the card is dragged.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.HeroViews;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;

namespace Vantrel.UI.DungeonDeckViews;

partial class HeroDeckVerticalCardView
{
    /// <summary>
    /// Public because the deck row in HeroDeckPanel takes its height from it.
    /// </summary>
    public const float CardHeight = 340;

    /// <summary>
    /// The starting width and also the upper limit in FitWidth; a crowded row makes the card
    /// narrower.
    /// </summary>
    const float CardWidth = 180;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroDeckVerticalCardView view) =>
        Ui.Column(
                HeroDeckCardView
                    .Niche(
                        Ui.Image(null, ImageFit.Cover).Into(out view.heroImage),
                        Ui.View<HeroGradeView>().At(Anchor.BottomLeft).Into(out view.gradeView)
                    )
                    .Touchable()
                    .Into(out view.dragView),
                HeroDeckCardView.Synergies(out view.heroSynergyView, Sizes.SmallIcon),
                Lessons.HeroCard().Into(out view.tutorialController)
            )
            .Gap(Sizes.TightGap)
            .Pad(Sizes.Lip)
            .Size(CardWidth, CardHeight)
            .Background(Skins.ChosenCard)
            .AsButton()
            .Into(out view.heroButton)
            .Animate(out view.animator, states => states.On(SelectTrigger, Clip.Punch()));
}
