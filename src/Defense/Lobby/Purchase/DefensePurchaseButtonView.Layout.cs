using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Purchase;

partial class DefensePurchaseButtonView
{
    static Color DisabledTextColor => Theme.Muted;

    /// <summary>The gold button of a defense shop cell or banner.</summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefensePurchaseButtonView view) =>
        Kit.Button(
                Tone.Primary,
                Kit.Heading().OneLine().Into(out view.buttonTitle),
                Kit.Heading().OneLine().Into(out view.costText)
            )
            .Into(out view.button);
}
