/*
 * Supplies the price button's template by passing the view on to Build.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.UI.MarketViews;

partial class PurchaseButtonView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(PurchaseButtonView view) => Build(view);
}
