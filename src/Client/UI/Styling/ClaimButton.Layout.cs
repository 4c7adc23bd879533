/*
 * Builds a padlock and a caption inside a primary button and stores all three in the view's
 * fields, which OnUpdateView later restyles to match the state.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Styling;

partial class ClaimButton
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ClaimButton view) =>
        Kit.Button(
                Tone.Primary,
                Kit.Icon(Glyph.Lock, Sizes.SmallIcon).Into(out view.mark),
                Kit.Heading().OneLine().Into(out view.caption)
            )
            .Set<Button>(button => button.DimsWhenDisabled = false)
            .Into(out view.button);
}
