/*
 * Pairs one reward tier with the user's ranking entry, which may be null, and leaves both the
 * creation and the layout to RankRewardView.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.WorldBoss;

/// <summary>A world boss tier.</summary>
public sealed partial class WorldBossRewardView : RankRewardView
{
    public static WorldBossRewardView Create(SceneObject parent, RankBase rankBase, Ranker? ranker) =>
        Create<WorldBossRewardView>(parent, rankBase, ranker);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(WorldBossRewardView view) => Build(view);
}
