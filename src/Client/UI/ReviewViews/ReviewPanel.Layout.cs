/*
 * Lays out the review popup: a glowing speaker, a row of stars, the question and two answers. The
 * texts stay empty here; ReviewPanel.Push writes them and the click actions through the fields
 * filled below.
 */
using Vantrel.Art.Figures;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ReviewViews;

partial class ReviewPanel
{
    /// <summary>
    /// The stars are plain icons without a listener, so they take no rating.
    /// </summary>
    const int StarCount = 5;
    const float SpeakerSize = 440;

    /// <summary>
    /// Each button gets a ReviewButton component, which looks up the Button and Label on its own
    /// object when Push initializes it.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ReviewPanel view) =>
        Kit.Popup(
            Ui.Stack(
                Kit.Glow(Theme.PaleGold, SpeakerSize + Sizes.ItemCell),
                Ui.Icon(SpeakerSize, Portraits.Whole(nameof(TutorialHeroCode.Lunella))).Animate(Clip.Bob())
            ),
            Ui.Row(Ui.Repeat(StarCount, _ => Kit.Icon(Glyph.Star, Sizes.Touch).Colored(Theme.Gold))).Gap(0).Centered(),
            Kit.Heading().Into(out view.reviewText),
            Kit.ButtonRow(
                    Kit.PrimaryButton().With<ReviewButton>().Into(out view.firstReviewButton),
                    Kit.PlainButton().With<ReviewButton>().Into(out view.secondReviewButton)
                )
                .Reversed()
        );
}
