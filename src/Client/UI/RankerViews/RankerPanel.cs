/*
 * Sets up the arena screen as three tabs on top of RankModePanel, whose Build makes the scene
 * tree. Tabs gives each tab its toggle name, title and view type. When a tab opens, OnTabChanged
 * finds its row by view type and writes its title.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.RankerViews;

/// <summary>The arena: its ranking by difficulty, its entry and its rewards; the title names the open tab.</summary>
public sealed partial class RankerPanel : RankModePanel
{
    protected override (string Name, string Title, Type View)[] Tabs =>
        [
            ("RankingToggle", "랭킹", typeof(RankerListPanel)),
            ("ArenaToggle", "투기장", typeof(RankerArenaPanel)),
            ("RewardToggle", "보상", typeof(RankerArenaRewardListPanel)),
        ];

    /// <summary>
    /// No fixed title, because OnTabChanged writes one for the open tab.
    /// </summary>
    protected override string? Title => null;

    protected override string RewardedTimeKey => nameof(Progress.ArenaRewardedTime);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(RankerPanel view) => Build(view);

    protected override void OnTabChanged(TabInfo? tabInfo)
    {
        base.OnTabChanged(tabInfo);
        // First throws if nothing matches, so an opened view type must be listed in Tabs, and
        // listed once to get its own title.
        if (tabInfo is not null)
            TitleText.Text = Local.Format(Tabs.First(tab => tab.View == tabInfo.RootView).Title);
    }
}
