/*
 * Lays out three hidden synergy slots as a row, a column or bare badges. Each form stores its
 * slots in synergyViews, which UpdateUI fills and shows by index, so a fourth synergy code of a
 * hero would get no slot.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews.Synergy;

partial class HeroSynergyView
{
    const int SlotCount = 3;

    /// <summary>The synergies under each other, for a narrow card.</summary>
    public static SceneObject BuildColumn() =>
        Build(Ui.Column(Ui.Repeat(SlotCount, _ => Ui.View<SynergyView>().Hidden())).Gap(0).Middle());

    /// <summary>The badges alone, without their names.</summary>
    public static SceneObject BuildIcons(float size = Sizes.Icon) =>
        Build(Ui.Row(Ui.Repeat(SlotCount, _ => SynergyView.BuildIcon(size).Hidden())).Gap(0).Centered());

    /// <summary>
    /// BuildColumn and BuildIcons get their component created here; Layout is handed its view
    /// instead.
    /// </summary>
    static SceneObject Build(SceneObject slots)
    {
        var view = new HeroSynergyView();
        return slots.IntoAll(out view.synergyViews).With(view);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroSynergyView view) =>
        Ui.Row(Ui.Repeat(SlotCount, _ => Ui.View<SynergyView>().Hidden()))
            .Gap(Sizes.Lip)
            .IntoAll(out view.synergyViews);
}
