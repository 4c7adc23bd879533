/*
 * Stacks a glow with the item's container and defines the Reveal clip, which shakes and fades the
 * prize in. The clip starts when OnInitializeView's delay sets its trigger, and its end event,
 * Revealed, makes OnAnimationEvent light the glow.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews;

partial class CoreBoxRewardItemView
{
    const float ShakeDistance = 10;
    const float ShakeSeconds = 0.25f;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CoreBoxRewardItemView view) =>
        Ui.Stack(
                Kit.Glow(Theme.Gold, Sizes.ItemCell * 1.6f).Into(out view.glow),
                Ui.Stack().Into(out view.itemContainer)
            )
            .Size(Sizes.ItemCell)
            .Animate(
                out view.animator,
                states =>
                    states.On(
                        Reveal,
                        Clip.Shake(ShakeDistance, ShakeSeconds).Opacity(Curve.Linear).Hold().EventAtEnd(Revealed)
                    )
            );
}
