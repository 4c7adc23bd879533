/*
 * Stacks a looping glow, the item's picture and its name into one pressable tile, and stores in
 * the view's fields the parts that OnInitializeView fills.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.SecretBox;

partial class ShinyItemView
{
    /// <summary>
    /// Colours the light of an item that is not an Equip. The emitter in Layout sets no start
    /// colour, because the choice depends on the item.
    /// </summary>
    static Color DefaultColor => Theme.PaleGold;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ShinyItemView view) =>
        Ui.Stack(
                new ParticleEmitter
                {
                    Loops = true,
                    Duration = 1,
                    Rate = 4,
                    Shape = ParticleShape.Glow,
                    Size = (4, 6),
                    Speed = (0, 1),
                    Lifetime = 1,
                    IsAdditive = true,
                }
                    .ToObject()
                    .At(Anchor.Center)
                    .Into(out view.lightParticleSystem),
                Ui.Image().Into(out view.image),
                BoxStage.Name(Sizes.Bubble).Into(out view.nameText)
            )
            .Size(Sizes.HugeIcon)
            .Pressable()
            .Into(out view.button);
}
