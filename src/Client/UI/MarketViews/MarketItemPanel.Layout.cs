/*
 * Stacks the six supply sections in the order in which they appear. All of them are built, and
 * OnInitializeView hides those that the game's state rules out.
 */
using Vantrel.Framework.Resources;

namespace Vantrel.UI.MarketViews;

partial class MarketItemPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketItemPanel view) =>
        MarketKit.TabPage(
            MarketGridView.Build(out view.adSkipGridView),
            MarketGridView.Build(out view.timeWarpView),
            MarketGridView.Build(out view.coreBoxGridView),
            MarketGridView.Build(out view.goldGridView),
            MarketGridView.Build(out view.equipBoxGridView),
            MarketGridView.Build(out view.stashGridView)
        );
}
