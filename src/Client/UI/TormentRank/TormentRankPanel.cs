/*
 * Sets up the torment screen by giving the shared rank panel its two tabs, title and reward key;
 * Push opens it on a view stack.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.TormentRank;

/// <summary>The torment ranks: the ranking of the season and its rewards.</summary>
public sealed partial class TormentRankPanel : RankModePanel
{
    protected override (string Name, string Title, Type View)[] Tabs =>
        [
            ("RankingToggle", "랭킹", typeof(TormentRankListPanel)),
            ("RewardToggle", "보상", typeof(TormentRewardListPanel)),
        ];

    protected override string? Title => "고행";

    /// <summary>
    /// Taken with nameof, so renaming the property on Progress changes this key as well.
    /// </summary>
    protected override string RewardedTimeKey => nameof(Progress.TormentRewardedTime);

    /// <summary>
    /// The empty callback leaves the new panel without further setup.
    /// </summary>
    public static TormentRankPanel Push(SceneObject defaultStackerTransform) =>
        ViewStacker.PushView<TormentRankPanel>(defaultStackerTransform, _ => { });

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TormentRankPanel view) => Build(view);
}
