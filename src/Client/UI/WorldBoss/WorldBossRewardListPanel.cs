/*
 * Tells RankRewardListPanel which ranking's tiers to list and how to explain them. RequestOwn
 * fetches the user's entry by game id, and CreateRow combines such an entry with a tier into a
 * WorldBossRewardView.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.WorldBoss;

/// <summary>The world boss's tiers of the season.</summary>
public sealed partial class WorldBossRewardListPanel : RankRewardListPanel
{
    protected override RankType RankType => RankType.WorldBoss;

    protected override string RewardedTimeKey => nameof(Progress.WorldBossRewardedTime);

    protected override int Difficult => 0;

    protected override (string Heading, (string Line, object[] Args)[] Lines)[] Help =>
        [
            ("순위 산정 방식", [Line("승패에 상관 없이 월드보스에게 가한 피해가 점수에 합산되고 순위가 산정됩니다.")]),
            ("보상 결산", [SettledDaily]),
        ];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(WorldBossRewardListPanel view) => Build(view);

    protected override Task<Ranker?> RequestOwn() => Client.GameHub.GetWorldBossRanker(Game.User.GameId);

    /// <summary>
    /// own is nullable and is handed on as it is, so the row has to cope with a user who has no
    /// entry.
    /// </summary>
    protected override RankRewardView CreateRow(SceneObject parent, RankBase tier, Ranker? own) =>
        WorldBossRewardView.Create(parent, tier, own);
}
