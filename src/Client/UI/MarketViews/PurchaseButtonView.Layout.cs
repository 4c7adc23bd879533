using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class PurchaseButtonView
{
    static Color DisabledTextColor => Theme.Muted;

    /// <summary>The gold button of a cell or a banner.</summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(PurchaseButtonView view) =>
        Kit.Button(
                Tone.Primary,
                Kit.Heading().OneLine().Into(out view.buttonTitle),
                Kit.Heading().OneLine().Into(out view.costText)
            )
            .Into(out view.button);
}
