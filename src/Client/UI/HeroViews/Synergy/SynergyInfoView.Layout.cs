/*
 * Lays out a touchable row with icon, member count and two stacked lines, for the name and the
 * thresholds, which UpdateUI fills.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews.Synergy;

partial class SynergyInfoView
{
    /// <summary>
    /// A lower bound, so that rows with short content still share one width.
    /// </summary>
    const float MinWidth = 360;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(SynergyInfoView view) =>
        Ui.Row(
                Ui.Icon(Sizes.Icon).Into(out view.image),
                Kit.Heading().OneLine().Into(out view.count),
                Kit.Lines(Kit.Small().Into(out view.title), Kit.Small().Into(out view.levels))
            )
            .Gap(Sizes.Lip)
            .Pad(Sizes.Lip, Sizes.TightGap)
            .MinWidth(MinWidth)
            .Background(Theme.Shade, Sizes.Radius)
            .Touchable();
}
