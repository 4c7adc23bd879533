/*
 * Uses the shared Tile as it is for this template.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.UI.MarketViews;

partial class MarketSkinView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketSkinView view) => Tile(view);
}
