/*
 * Lays out the dialog for equipment automation: the switch, a tab for each mode and a text, set on
 * update, that explains the chosen one.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

partial class HeroAutoEquipSettingPanel
{
    /// <summary>
    /// A lower limit for the description's box, so that a short text does not shrink it.
    /// </summary>
    const float DescriptionHeight = 280;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroAutoEquipSettingPanel view) =>
        view.Dialog(
            "장비 자동화",
            SwitchRow(out view.onOffToggle),
            Kit.Tabs(
                Kit.Tab("자동 장착", Glyph.AutoFix).Into(out view.equipEachFloorToggle),
                Kit.Tab("프리셋", Glyph.FormatListNumbered).Into(out view.equipTopPresetToggle)
            ),
            Kit.Well(Kit.Body().Into(out view.autoDescriptionText)).Middle().MinHeight(DescriptionHeight)
        );
}
