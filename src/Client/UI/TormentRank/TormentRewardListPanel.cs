/*
 * Fills the inherited reward list with what is particular to torment: its rank type, its help
 * text, the player's own ranking fetched from the game hub, and a TormentRewardView as the row for
 * a tier.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.TormentRank;

/// <summary>The torment's tiers of the season.</summary>
public sealed partial class TormentRewardListPanel : RankRewardListPanel
{
    /// <summary>
    /// Takes seven arguments in the order Help passes them: 10 and 250 points for a floor and an
    /// act boss, -1 and -10 for a wipe there, 1 and 10 as the minimums, 1950 as the maximum.
    /// </summary>
    const string TormentScoring =
        "고행 모드 단계 클리어 기준으로 순위를 측정하고, 모든 층보스({0})와 액트보스({1})에 생존 포인트가 주어지고, 층보스({2}점)와 액트보스({3}점)에서 영웅이 전멸할 경우 생존 포인트가 감점되며 최소 포인트 이상 감점 되지 않습니다.\n최소 포인트 : 층보스({4}점), 액트보스({5}점)\n최고 포인트는 {6}점 까지 가능합니다.\n동일한 점수인 경우, 먼저 점수를 달성한 모험가가 승리합니다.";

    protected override RankType RankType => RankType.Torment;

    /// <summary>
    /// Follows the property's name, so renaming it in Progress changes the key.
    /// </summary>
    protected override string RewardedTimeKey => nameof(Progress.TormentRewardedTime);

    protected override int Difficult => 100;

    protected override (string Heading, (string Line, object[] Args)[] Lines)[] Help =>
        [
            ("순위 산정 방식", [Line("고행 높은 단계를 클리어하고, 가장 높은 단계의 점수를 기준으로 반영됩니다.")]),
            ("순위 측정", [Line(TormentScoring, 10, 250, -1, -10, 1, 10, 1950)]),
            ("보상 결산", [SettledDaily]),
            ("시즌 종료", [Line("매일 {0}시에 시즌이 종료되고 점수가 초기화됩니다.", RankTexts.DailyUpdateTime())]),
        ];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TormentRewardListPanel view) => Build(view);

    protected override Task<Ranker?> RequestOwn() => Client.GameHub.GetTormentRanker(Game.User.GameId);

    protected override RankRewardView CreateRow(SceneObject parent, RankBase tier, Ranker? own) =>
        TormentRewardView.Create(parent, tier, own);
}
