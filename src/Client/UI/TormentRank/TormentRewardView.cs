/*
 * Binds the inherited tier row to the torment's own view type and UI template; the player's ranker
 * is passed on and may be null.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.TormentRank;

/// <summary>A torment tier.</summary>
public sealed partial class TormentRewardView : RankRewardView
{
    public static TormentRewardView Create(SceneObject parent, RankBase rankBase, Ranker? ranker) =>
        Create<TormentRewardView>(parent, rankBase, ranker);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TormentRewardView view) => Build(view);
}
