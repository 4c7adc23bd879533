/*
 * Stacks the hero's card and its action buttons in one column. The card comes first here, but
 * OnUpdateView may move it to the end, so that the buttons stand above it.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DungeonDeckViews;

partial class HeroCardToolView
{
    /// <summary>
    /// The width adds the padding on both sides to the card's own, so the inner card keeps its full
    /// width and can cover the tapped one.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroCardToolView view) =>
        Ui.Column(
                Ui.View<HeroDeckCardView>().Into(out view.overlayCardView),
                Kit.Button(Tone.Primary, Ui.Column(Kit.Small("구매"), Kit.Small().Into(out view.buyPriceText)).Gap(0))
                    .MinWidth(0)
                    .Into(out view.buyButton),
                Kit.Button(Tone.Quiet, Kit.Text("", TextStyles.Small).Colored(Theme.Bad).Into(out view.bannedTitle))
                    .MinWidth(0)
                    .Into(out view.bannedButton),
                Kit.PlainButton("배치").Compact().Into(out view.deckButton).Into(out view.deckTitle),
                Kit.PlainButton("상세").Compact().Into(out view.detailButton)
            )
            .Gap(Sizes.TightGap)
            .Pad(Sizes.SmallRadius)
            .Width(HeroDeckCardView.CardSize.X + 2 * Sizes.SmallRadius)
            .Background(Skins.ChosenCard)
            .Touchable()
            .At(Anchor.Center)
            .Animate(Clip.FadeIn(0.1f));
}
