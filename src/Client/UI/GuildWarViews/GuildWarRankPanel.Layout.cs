/*
 * Lays out the ranking screen with a title bar, a ranking tab and a reward tab.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarRankPanel
{
    /// <summary>
    /// The reward tab carries the dot that the view switches on for a waiting reward, and takes its
    /// name from a public constant so that other code can find it.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarRankPanel view) =>
        Kit.TabbedScreen(
            Kit.TitleBar("차원의 전장 랭킹").Into(out view.closeButton),
            Kit.Tabs(
                view.Tab<GuildWarRankListPanel>(Kit.Tab("랭킹", Glyph.Trophy).Named("RankToggle")),
                view.Tab<GuildWarRewardListPanel>(
                    Kit.Tab("보상", Glyph.Gift).WithDot(out view.guildWarRewardAlert).Named(RewardToggleName)
                )
            ),
            view.TabHost()
        );
}
