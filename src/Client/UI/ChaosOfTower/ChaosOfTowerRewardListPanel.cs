/*
 * Gives the shared reward list its tower settings: which tiers to show, the help text and the
 * player's own entry. CreateRow then receives each tier together with that entry.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.ChaosOfTower;

/// <summary>The tower's tiers of the season.</summary>
public sealed partial class ChaosOfTowerRewardListPanel : RankRewardListPanel
{
    protected override RankType RankType => RankType.ChaosOfTower;

    /// <summary>
    /// The same progress key as in ChaosOfTowerPanel; the two must change together.
    /// </summary>
    protected override string RewardedTimeKey => nameof(Progress.ChaosOfTowerRewardedTime);

    protected override int Difficult => 300;

    protected override (string Heading, (string Line, object[] Args)[] Lines)[] Help =>
        [
            (
                "순위 산정 방식",
                [
                    Line(
                        "돌파한 층 수를 기준으로 우선 순위가 결정되며, 동일한 층을 돌파한 경우 몬스터 처치로 획득한 점수를 기준으로 순위가 산정됩니다."
                    ),
                    Line("혼돈의탑 순위는 글로벌 랭킹으로 집계됩니다."),
                ]
            ),
            ("보상 결산", [SettledDaily]),
        ];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerRewardListPanel view) => Build(view);

    /// <summary>
    /// Fetches the player's entry by game id, unlike the ranking tab, which is handed one. The
    /// result may be null, and CreateRow accepts that.
    /// </summary>
    protected override Task<Ranker?> RequestOwn() => Client.GameHub.GetChaosOfTowerRanker(Game.User.GameId);

    protected override RankRewardView CreateRow(SceneObject parent, RankBase tier, Ranker? own) =>
        ChaosOfTowerRewardView.Create(parent, tier, own);
}
