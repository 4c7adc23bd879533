/*
 * Builds the settings page, where each tab names the type of the panel it belongs to and TabHost
 * gives their content its place below.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.SettingViews;

partial class SettingPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(SettingPanel view) =>
        Kit.Page(
                "설정",
                Kit.Tabs(
                    view.Tab<GameSettingPanel>(Kit.Tab("게임", Glyph.GamepadVariant)),
                    view.Tab<AutoSettingPanel>(Kit.Tab("자동화", Glyph.Cog))
                ),
                view.TabHost()
            )
            .Into(out view.closeButton);
}
