/*
 * Puts the recommended equipment into the shared dialog, whose clicks close the panel through
 * Escape.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.UI.HeroViews;

partial class HeroAutoEquipPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroAutoEquipPanel view) =>
        view.Dialog("추천 장비", Ui.View<HeroAutoEquipView>().Into(out view.heroAutoEquipView));
}
