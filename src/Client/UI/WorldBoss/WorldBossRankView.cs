using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;
using Vantrel.Presentation;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.WorldBoss;

/// <summary>A row of the world boss ranking: the damage of every fight of the season.</summary>
public sealed partial class WorldBossRankView : ScoreRankView
{
    public static WorldBossRankView Create(SceneObject parent, Ranker ranker, double maxScore) =>
        Create<WorldBossRankView>(parent, ranker, maxScore);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(WorldBossRankView view) => Build(view);

    protected override (double Fill, string Score, string? Stage) Measure() =>
        (Ranker.Score / MaxScore, Ranker.Score.ToShortString(false), null);
}
