/*
 * Lays out the shop as a two-column grid for the goods, a refresh row with its cost button, and a
 * column for the closing button. The out arguments fill the panel's fields. The refresh row is
 * kept as a whole, so hiding it takes its icon, heading and button along.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DecisionViews;

partial class MerchantDecisionPanel
{
    const float CounterHeight = 544;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MerchantDecisionPanel view) =>
        view.Frame(
            Sizes.Icon,
            CounterHeight,
            Clip.FadeIn(),
            Ui.Grid(2).Into(out view.itemsContainer),
            Kit.ListRow(
                    Kit.Icon(Glyph.Refresh).Colored(Theme.PaleGold),
                    Kit.Heading("새로고침").Left().Grow(),
                    Ui.View<CostButton>().Height(Sizes.Touch).Into(out view.refreshCostButton)
                )
                .Into(out view.refreshRow),
            Ui.Column().Into(out view.nextButtonsTransform)
        );
}
