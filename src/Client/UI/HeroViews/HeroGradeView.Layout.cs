/*
 * Draws a hero's grade as one gold star and a number on a dark plate; the star is the same for
 * every grade, so just numberText is kept for later changes.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class HeroGradeView
{
    const float StarSize = 44;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroGradeView view) =>
        Ui.Row(
                Kit.Icon(Glyph.Star, StarSize).Colored(Theme.Gold),
                Kit.Small().Colored(Theme.Gold).Into(out view.numberText)
            )
            .Gap(0)
            .Pad(Sizes.TightGap / 2, 0, Sizes.Lip, 0)
            .Height(Sizes.Bar)
            .With(new Plate(Theme.Deep.WithAlpha(0.85f)));
}
