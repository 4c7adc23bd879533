/*
 * Builds the skin tile through Tile and lays a hidden, untouchable tint over its price, kept as
 * notEnough for the view to show.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarMarketSkinView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarMarketSkinView view) =>
        Tile(
            view,
            price =>
                price.Holding(
                    Kit.Cover().Colored(Theme.Bad.WithAlpha(0.35f)).Untouchable().Hidden().Into(out view.notEnough)
                )
        );
}
