/*
 * Lays out the title bar, the three tabs and the host in which the chosen tab's view appears.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildViews;

partial class GuildJoinPanel
{
    /// <summary>
    /// The ranking tab needs its name as well as its type: ChangeTab recognises it by
    /// RankToggleName, and OnTabChanged picks the title by type.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildJoinPanel view) =>
        Kit.TabbedScreen(
            Kit.TitleBar("길드 가입").Into(out view.titleText).Into(out view.closeButton),
            Kit.Tabs(
                view.Tab<GuildListPanel>(Kit.Tab("가입", Glyph.AccountPlus)),
                view.Tab<GuildCreationPanel>(Kit.Tab("생성", Glyph.FlagPlus)),
                view.Tab(Kit.Tab("랭킹", Glyph.Trophy).Named(RankToggleName), typeof(GuildRankListPanel))
            ),
            view.TabHost()
        );
}
