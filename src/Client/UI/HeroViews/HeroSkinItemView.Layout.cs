/*
 * Builds one skin tile, a framed portrait above its name, the whole of it pressable as skinButton.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class HeroSkinItemView
{
    const float Side = 344;

    /// <summary>
    /// The shade shares the portrait's clipped stack, so it darkens the portrait within its rounded
    /// corners and leaves the frame alone. The lock is a later sibling outside that stack, so the
    /// shade does not cover it.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroSkinItemView view) =>
        Ui.Column(
                Ui.Stack(
                        Ui.Image().Into(out view.skinFrameImage),
                        Ui.Stack(
                                Ui.Image().Into(out view.skinImage),
                                Ui.Block(Theme.Shade).Faded(0.7f).Into(out view.dim)
                            )
                            .Clip(Sizes.Radius)
                            .Fill(Sizes.Radius),
                        Kit.Icon(Glyph.Lock, Sizes.Touch).Into(out view.lockSceneObject)
                    )
                    .Size(Side),
                Kit.Body().Height(Sizes.Touch).Top().Into(out view.nameText)
            )
            .Gap(Sizes.TightGap)
            .Width(Side)
            .Pressable()
            .Into(out view.skinButton);
}
