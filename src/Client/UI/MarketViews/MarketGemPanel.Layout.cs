/*
 * Stacks the three sections in one scrolling page, where the order of the arguments is the order
 * on screen.
 */
using Vantrel.Framework.Resources;

namespace Vantrel.UI.MarketViews;

partial class MarketGemPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketGemPanel view) =>
        MarketKit.TabPage(
            MarketVerticalView.Build(out view.monthlyVerticalView),
            MarketGridView.Build(out view.rebirthGridView),
            MarketGridView.Build(out view.diamondGridView)
        );
}
