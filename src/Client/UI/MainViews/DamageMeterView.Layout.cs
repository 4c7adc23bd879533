/*
 * Builds one hero's meter: the portrait beside a damage text and a bar of two fills.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.HeroViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MainViews;

partial class DamageMeterView
{
    const float PortraitSize = 88;

    /// <summary>The fill of the damage dealt, drawn over that of the damage taken.</summary>
    public static readonly Color DealtColor = Theme.Amber;

    public static readonly Color TakenColor = Theme.Sky;

    /// <summary>
    /// The taken fill is the bar itself and holds the dealt fill, so damageBar hides both at once.
    /// With 300 dealt, 100 taken and a maximum of 400, they fill to 1 and 0.75, leaving the last
    /// quarter in TakenColor.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DamageMeterView view) =>
        Ui.Row(
            HeroIconView.BuildFace(PortraitSize).Into(out view.heroIconView),
            Kit.Lines(
                Kit.Small().Into(out view.damageText),
                Kit.Bar(TakenColor, Sizes.ThinBar + Sizes.Outline)
                    .Into(out view.damageTaken)
                    .Holding(Ui.Image(Skins.BarFill).Colored(DealtColor).Into(out view.damageDone))
                    .Into(out view.damageBar)
            )
        );
}
