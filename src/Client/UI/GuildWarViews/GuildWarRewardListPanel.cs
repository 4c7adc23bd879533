/*
 * Adapts the shared reward list to the guild war. The overrides tell the base which ranking,
 * progress property and difficulty to use, supply the help text and create the rows. The guild's
 * own entry is fetched as a GuildRanker and turned by AsRanker into the Ranker that the shared
 * code works with.
 */
using System.Globalization;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Presentation;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The guild war's tiers of the season, with the guild's own framed.</summary>
public sealed partial class GuildWarRewardListPanel : RankRewardListPanel
{
    /// <summary>
    /// AsRanker puts the same number on the guild's entry, so the entry and this list agree on
    /// their difficulty.
    /// </summary>
    public const int GuildWarDifficult = 200;

    /// <summary>The weekly change of season, captured when the tab is made.</summary>
    readonly DateTime weeklyUpdateTime = DataBase.GetSeasonWeeklyUpdateTime().ToLocalTime();

    protected override RankType RankType => RankType.GuildWar;

    /// <summary>
    /// Taken with nameof, so renaming the property renames the key as well.
    /// </summary>
    protected override string RewardedTimeKey => nameof(Progress.GuildWarRewardedSeason);

    protected override int Difficult => GuildWarDifficult;

    /// <summary>
    /// Asks the same helper as the dot on the reward tab, so the list and the dot agree on whether
    /// a reward waits.
    /// </summary>
    protected override bool HasRewards => GuildWarHelper.HasGuildWarRankRewards();

    /// <summary>
    /// Built anew at each read, though the season's day and hour come from the captured time. A
    /// local change on Monday at 09:00 fills the last line with that day's name and 09:00, on a
    /// 24-hour clock. The score rules are only told here, not calculated, so they have to be kept
    /// in step with the real scoring by hand.
    /// </summary>
    protected override (string Heading, (string Line, object[] Args)[] Lines)[] Help =>
        [
            ("순위 산정 방식", [Line("차원의 전장에서 획득한 점수를 기준으로 반영됩니다.")]),
            (
                "점수 측정",
                [
                    Line("-완승 : 4000점 이상 차이로 승리할 경우 (파괴 점수 X 5) 포인트 획득 합니다."),
                    Line("-승리 : 4000점 미만 차이로 승리할 경우 (파괴 점수 X 3) 포인트 획득 합니다."),
                    Line("-무승부 : 파괴 점수가 동점일 경우 (파괴 점수 X 2) 포인트 획득 합니다."),
                    Line("-패배 : 4000점 미만 차이로 패배할 경우 (파괴 점수 X 1) 포인트 획득 합니다."),
                    Line("-완패 : 4000점 이상 차이로 패배할 경우 0포인트 획득 합니다."),
                ]
            ),
            ("보상 결산", [Line("차원의 전장 준비 기간이 되면 보상이 결산됩니다.")]),
            (
                "시즌 종료",
                [
                    Line(
                        "매월 첫째주 {0}, {1}시에 시즌이 종료되고 차원의 전장 점수가 초기화 됩니다.",
                        DayName(weeklyUpdateTime),
                        string.Format(CultureInfo.InvariantCulture, "{0:HH:mm}", weeklyUpdateTime)
                    ),
                ]
            ),
        ];

    /// <summary>The day's name in the player's language.</summary>
    public static string DayName(DateTime time) =>
        CultureInfo.GetCultureInfo(Local.LocalCode).DateTimeFormat.GetDayName(time.DayOfWeek);

    /// <summary>The guild's entry carried as a ranker of the mode, which is all that finds its tier.</summary>
    public static Ranker? AsRanker(GuildRanker? guild) =>
        guild is null
            ? null
            : new Ranker
            {
                Difficult = GuildWarDifficult,
                Rank = guild.Rank,
                RankPercent = guild.RankPercent,
                GuildId = guild.GuildId,
                GuildName = guild.GuildName,
                Score = guild.Honor,
            };

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarRewardListPanel view) => Build(view);

    /// <summary>
    /// A guild without an entry gives null, which AsRanker passes on; otherwise the guild's honour
    /// becomes the ranker's score.
    /// </summary>
    protected override async Task<Ranker?> RequestOwn() =>
        AsRanker(await Client.GameHub.GetGuildWarRanker(Client.Guild.GuildId));

    /// <summary>
    /// The own entry goes to each row along with the tier and may be null, so a row has to cope
    /// with a guild that has no rank.
    /// </summary>
    protected override RankRewardView CreateRow(SceneObject parent, RankBase tier, Ranker? own) =>
        GuildWarRewardView.Create(parent, tier, own);
}
