/*
 * Supplies the three tabs, the title and the reward key that RankModePanel asks for; this class
 * adds only Push, which opens the screen through the view stack of the given scene object.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.WorldBoss;

/// <summary>The world boss: the ranking of the season, today's fight and the rewards.</summary>
public sealed partial class WorldBossPanel : RankModePanel
{
    protected override (string Name, string Title, Type View)[] Tabs =>
        [
            ("RankingToggle", "랭킹", typeof(WorldBossRankListPanel)),
            ("EnterToggle", "도전", typeof(WorldBossEnterPanel)),
            ("RewardToggle", "보상", typeof(WorldBossRewardListPanel)),
        ];

    protected override string? Title => "월드보스";

    /// <summary>
    /// WorldBossRewardListPanel returns the same key, so the two must change together.
    /// </summary>
    protected override string RewardedTimeKey => nameof(Progress.WorldBossRewardedTime);

    public static WorldBossPanel Push(SceneObject defaultStackerTransform) =>
        ViewStacker.PushView<WorldBossPanel>(defaultStackerTransform, _ => { });

    [Template(TemplatePath.UI)]
    static SceneObject Layout(WorldBossPanel view) => Build(view);
}
