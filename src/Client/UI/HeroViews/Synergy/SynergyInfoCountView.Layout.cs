/*
 * Lays out a pill with an icon and a number for UpdateUI to fill, touchable so that OnClick can
 * receive taps.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews.Synergy;

partial class SynergyInfoCountView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(SynergyInfoCountView view) =>
        Kit.Pill(Ui.Icon(Sizes.Icon).Into(out view.image), Kit.Number().Into(out view.count))
            .Gap(Sizes.TightGap / 2)
            .Pad(0, 0, Sizes.Gap, 0)
            .Touchable();
}
