/*
 * Makes an arena tier row whose frame the caller has already decided. CreateFramed also marks the
 * row as an arena one, which makes the base class show the emblem and title.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.RankerViews;

/// <summary>The arena tier of one difficulty, with its emblem.</summary>
public sealed partial class RankerArenaRewardView : RankRewardView
{
    public static RankerArenaRewardView Create(RankBase rankBase, bool hasFrame, SceneObject parent) =>
        CreateFramed<RankerArenaRewardView>(rankBase, hasFrame, parent);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(RankerArenaRewardView view) => Build(view);
}
