/*
 * Provides the guild war form of the rank reward view: Create passes its arguments on to the
 * generic Create, and Layout leaves the whole tree to Build.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.GuildWarViews;

/// <summary>A guild war tier.</summary>
public sealed partial class GuildWarRewardView : RankRewardView
{
    public static GuildWarRewardView Create(SceneObject parent, RankBase rankBase, Ranker? ranker) =>
        Create<GuildWarRewardView>(parent, rankBase, ranker);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarRewardView view) => Build(view);
}
