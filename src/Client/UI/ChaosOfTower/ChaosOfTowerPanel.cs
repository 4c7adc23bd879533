/*
 * Hosts the tower's three tabs and hands two of them the data they need. Push stores the player's
 * ranking entry and last season's winner on the view, and ChangeTab passes them on to the ranking
 * and entry panels. The reward tab needs neither, so the base class opens it.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.ChaosOfTower;

/// <summary>The tower: its global ranking, the day's climb with last season's winner, and the rewards.</summary>
public sealed partial class ChaosOfTowerPanel : RankModePanel
{
    Ranker? ranker;
    Ranker? hallOfHonorRanker;

    protected override (string Name, string Title, Type View)[] Tabs =>
        [
            ("RankingToggle", "랭킹", typeof(ChaosOfTowerRankListPanel)),
            ("EnterToggle", "도전", typeof(ChaosOfTowerEnterPanel)),
            ("RewardToggle", "보상", typeof(ChaosOfTowerRewardListPanel)),
        ];

    protected override string? Title => "혼돈의 탑";

    protected override string RewardedTimeKey => nameof(Progress.ChaosOfTowerRewardedTime);

    public static ChaosOfTowerPanel Push(SceneObject parent, Ranker? ranker, Ranker? hallOfHonorRanker) =>
        ViewStacker.PushView<ChaosOfTowerPanel>(
            parent,
            view => (view.ranker, view.hallOfHonorRanker) = (ranker, hallOfHonorRanker)
        );

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerPanel view) => Build(view);

    /// <summary>
    /// The two tabs that take a ranker are pushed through their own Push methods, since opening by
    /// type alone would leave that ranker unset. The current tab is popped first so that panels do
    /// not pile up on the stack.
    /// </summary>
    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        if (tabInfo?.RootView is { } type && typeof(ChaosOfTowerRankListPanel).IsAssignableFrom(type))
        {
            TabViewStacker.PopView(null);
            return ChaosOfTowerRankListPanel.Push(TabViewStacker.Transform, ranker);
        }
        if (tabInfo?.RootView == typeof(ChaosOfTowerEnterPanel))
        {
            TabViewStacker.PopView(null);
            return ChaosOfTowerEnterPanel.Push(TabViewStacker.Transform, hallOfHonorRanker);
        }
        return base.ChangeTab(tabInfo);
    }

    protected override void OnTabChanged(TabInfo? tabInfo) { }
}
