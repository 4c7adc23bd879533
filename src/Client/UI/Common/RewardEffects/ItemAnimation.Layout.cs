/*
 * Builds the centred square that pops in and holds the icon; being untouchable, it does not take
 * presses while it flies.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.UI.Common.RewardEffects;

partial class ItemAnimation
{
    const float IconSize = 100;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ItemAnimation view) =>
        Ui.Stack(Ui.Image().Into(out view.itemImage))
            .Size(IconSize)
            .At(Anchor.Center)
            .Untouchable()
            .Animate(Clip.Pop());
}
