/*
 * Lays out the war journal as a title bar, two tabs and the host for their content, each tab tied
 * to the panel type it opens: GuildWarRecordedPanel for battles, GuildWarMatchPanel for past wars.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarInfoPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarInfoPanel view) =>
        Kit.TabbedScreen(
            Kit.TitleBar("차원의 전장").Into(out view.closeButton),
            Kit.Tabs(
                view.Tab<GuildWarRecordedPanel>(Kit.Tab("전투 기록", Glyph.Sword).Named("RecordToggle")),
                view.Tab<GuildWarMatchPanel>(Kit.Tab("대전 기록", Glyph.ShieldSword).Named("MatchToggle"))
            ),
            view.TabHost()
        );
}
