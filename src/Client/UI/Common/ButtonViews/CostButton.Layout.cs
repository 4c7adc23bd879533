/*
 * Builds the button from the same PriceTag pieces as the OK button of CostConfirmPopup, and names
 * the text colours that Show chooses between by the tag's IsPurchasable.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.ButtonViews;

partial class CostButton
{
    static Color EnabledTextColor => Theme.Text;

    static Color DisabledTextColor => Theme.Text.Darken(0.1f);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CostButton view) =>
        PriceTag.BuildButton(out view.buttonTitleText, out view.buttonCostText).Into(out view.button);
}
