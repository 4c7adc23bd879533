/*
 * Ties a reward tier's row to the tower's own view type and template, leaving the content to
 * RankRewardView; the player's entry may be null.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.ChaosOfTower;

/// <summary>A tower tier.</summary>
public sealed partial class ChaosOfTowerRewardView : RankRewardView
{
    public static ChaosOfTowerRewardView Create(SceneObject parent, RankBase rankBase, Ranker? ranker) =>
        Create<ChaosOfTowerRewardView>(parent, rankBase, ranker);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerRewardView view) => Build(view);
}
