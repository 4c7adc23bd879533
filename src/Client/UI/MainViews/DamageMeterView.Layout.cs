using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.HeroViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MainViews;

partial class DamageMeterView
{
    const float PortraitSize = 88;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DamageMeterView view) =>
        Ui.Row(
            HeroIconView.BuildFace(PortraitSize).Into(out view.heroIconView),
            Kit.Lines(
                Kit.Small().Into(out view.damageText),
                Kit.Bar(Theme.Sky, Sizes.ThinBar + Sizes.Outline)
                    .Into(out view.damageTaken)
                    .Holding(Ui.Image(Skins.BarFill).Colored(Theme.Amber).Into(out view.damageDone))
                    .Into(out view.damageBar)
            )
        );
}
