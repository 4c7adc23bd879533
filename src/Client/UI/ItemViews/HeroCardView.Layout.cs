/*
 * Builds the large hero card: a picture area with grade and traits, then the name, the synergies
 * and a hidden check mark. The whole column is the button, while the stack around it carries the
 * fixed size and the animations. The triggers named here are the ones that the other half of the
 * class fires when the card opens, is picked or is refused.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.HeroViews;
using Vantrel.UI.HeroViews.Synergy;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews;

partial class HeroCardView
{
    public const float Width = 424;
    public const float Height = 720;

    const int TraitSlots = 3;
    const float TraitSize = 100;

    /// <summary>
    /// Each trait view gets a stack of its own, because an update shows or hides the view's parent;
    /// without that stack it would switch the whole row.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroCardView view)
    {
        var card = Ui.Column(
                Ui.Stack(
                        Kit.Glow(Theme.Purple, Width).Faded(0.8f),
                        Ui.Image().Into(out view.onImage),
                        Ui.View<HeroGradeView>()
                            .At(Anchor.TopLeft, Sizes.TightGap, -Sizes.TightGap)
                            .Into(out view.gradeView),
                        Ui.Row(Ui.Repeat(TraitSlots, _ => Ui.Stack(Ui.View<TraitItemView>()).Size(TraitSize)))
                            .Gap(Sizes.TightGap)
                            .At(Anchor.BottomRight, -Sizes.TightGap, Sizes.TightGap)
                            .IntoAll(out view.traitItemViews)
                    )
                    .Background(Skins.Well)
                    .Clip(Sizes.SmallRadius)
                    .Grow(),
                Kit.Heading().OneLine().Into(out view.nameText),
                Ui.Row(HeroSynergyView.BuildColumn().Into(out view.synergyView)).Centered(),
                Kit.Cover(Kit.Icon(Glyph.CheckBold, Sizes.HugeIcon).Colored(Theme.Good))
                    .Hidden()
                    .Into(out view.pickedMark)
            )
            .Pad(Sizes.SmallRadius, Sizes.SmallRadius, Sizes.SmallRadius, Sizes.Margin)
            .Background(Skins.ChosenCard)
            .Pressable()
            .Into(out view.heroButton);

        // The animator sits on the outer stack, so the clips play on the card as a whole, check
        // mark included.
        return Ui.Stack(card)
            .Size(Width, Height)
            .Animate(
                out view.animator,
                states =>
                    states
                        .OnEnter(Clip.Pop())
                        .On(OpenTrigger, Clip.Hop())
                        .On(PickTrigger, Clip.Punch())
                        .On(RefuseTrigger, Clip.Shake())
            );
    }
}
