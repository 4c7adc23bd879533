/*
 * Builds a pressable pill with two alternatives, a muted glyph and a row with the scroll's image,
 * level and score, of which the view's update shows one at a time. The parts land in the view's
 * fields, and the HudFade sits on the pill itself, so a fade takes the whole control along.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MainViews;

partial class DungeonTormentScrollView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DungeonTormentScrollView view) =>
        Kit.Pill(
                Kit.Icon(Glyph.ScriptOutline).Colored(Theme.Muted).Into(out view.emptyView),
                Ui.Row(
                        Ui.Icon(Sizes.SmallButton)
                            .Into(out view.tormentScrollImage)
                            .Holding(Kit.Small().At(Anchor.BottomRight).Into(out view.levelText)),
                        Kit.Number().Colored(Theme.Gold).Into(out view.scoreText)
                    )
                    .Into(out view.tormentScrollView)
            )
            .Height(Sizes.SmallButton)
            .Pressable()
            .Undimmed()
            .Into(out view.button)
            .With(view.fade = new HudFade());
}
