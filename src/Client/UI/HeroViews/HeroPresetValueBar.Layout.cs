/*
 * Builds the card for the value bar, a row of texts above a whole-number slider, and hands the
 * parts that change to the view's fields, which the other half of the class reads and writes.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class HeroPresetValueBar
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroPresetValueBar view) =>
        Kit.Card(
            Ui.Row(
                Kit.Heading().Left().Grow().Into(out view.titleText),
                Kit.Number().Into(out view.presetValueText),
                Ui.Row(Kit.Icon(Glyph.ChevronRight), Kit.Number().Colored(Theme.Gold).Into(out view.adjustValueText))
                    .Into(out view.adjustSceneObject)
            ),
            Kit.Slider(wholeNumbers: true).Into(out view.slider)
        );
}
