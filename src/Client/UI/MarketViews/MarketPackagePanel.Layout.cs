/*
 * Stacks the three sections of the packages page, and keeps the first one's outer object in
 * newSection so that the whole section can be hidden.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.UI.MarketViews;

partial class MarketPackagePanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketPackagePanel view) =>
        MarketKit.TabPage(
            MarketVerticalView.Build(out view.newVerticalView).Into(out view.newSection),
            MarketVerticalView.Build(out view.periodVerticalView),
            MarketVerticalView.Build(out view.packageVerticalView)
        );
}
