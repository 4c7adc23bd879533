/*
 * Builds the centred burst: a glow that grows from 0.3 to full scale while it fades to nothing,
 * and two star bursts in different colours. It has no parts to hand to the view, which only times
 * its release.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.RewardEffects;

partial class RewardEffect
{
    const float FlashSize = 560;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(RewardEffect view) =>
        Ui.Area(
                Kit.Glow(Theme.PaleGold, FlashSize)
                    .Animate(
                        new Clip(0.5f).Scale(Curve.Between(0.3f, 1, Ease.Out)).Opacity(Curve.Between(1, 0)).Hold()
                    ),
                ParticleEmitter.StarBurst(Theme.Gold, count: 20, reach: 4).ToObject(),
                ParticleEmitter.StarBurst(Theme.Text, count: 12).ToObject()
            )
            .At(Anchor.Center);
}
