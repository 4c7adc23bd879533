/*
 * Keeps the war status card on the guild map up to date. Loader events and a repeating timer both
 * call for a redraw, and OnUpdateView then reads everything afresh from the social loader, so no
 * war data is kept between redraws. It shows one of three states: no war, a war in preparation, or
 * a running fight with scores. The help button opens the rules with weekday names prepared at
 * creation.
 */
using System.Globalization;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.HelpViews;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The war's status on the guild map: both guilds, the phase, the scores and the time left.</summary>
public sealed partial class GuildWarConditionInfoView : ComponentView
{
    /// <summary>
    /// Between events only the remaining time changes, so this sets how stale its text can get.
    /// </summary>
    const float RedrawInterval = 60;

    GuildProfileView[] myProfileViews = [];
    GuildProfileView[] opponentProfileViews = [];
    Switcher switcher = null!;
    Label guildWarIdleText = null!;
    Label guildWarStartText = null!;
    Label guildWarIdleRemainTimer = null!;
    Label myGuildScoreText = null!;
    Label opponentGuildScoreText = null!;
    Label guildWarEndRemainTimeText = null!;
    Button[] helpButtons = [];
    SceneObject versusText = null!;
    /// <summary>
    /// Monday to Saturday in order, so index 0 is Monday's name and 5 is Saturday's, each after
    /// conversion to local time.
    /// </summary>
    string[] dayNames = [];

    /// <summary>On while no war is being fought.</summary>
    public bool IsIdle => switcher.IsOn;

    public void ReInitialize() => Reinitialize(null);

    /// <summary>The profile that a war's badge shows.</summary>
    public static GuildProfile ProfileOf(GuildWar war) =>
        new()
        {
            GuildId = war.GuildId,
            GuildName = war.GuildName,
            GuildEmblemMark = war.EmblemMark,
            GuildEmblemFrame = war.EmblemFrame,
            GuildRank = war.Rank,
            GuildRankPercent = 0,
        };

    protected override void OnCreateView()
    {
        guildWarIdleText.Text = Local.Format("차원 균열 감지중");
        guildWarStartText.Text = Local.Format("차원 전장 발생");
        var culture = CultureInfo.GetCultureInfo(Local.LocalCode).DateTimeFormat;
        DateTime[] days =
        [
            DataBase.Monday(),
            DataBase.Tuesday(),
            DataBase.Wednesday(),
            DataBase.Thursday(),
            DataBase.Friday(),
            DataBase.Saturday(),
        ];
        // The weekday is taken after the conversion because it can shift: a moment late on Monday
        // in UTC is already Tuesday in a zone far enough ahead.
        dayNames = [.. days.Select(day => culture.GetDayName(day.ToLocalTime().DayOfWeek))];
        foreach (var button in helpButtons)
            button.Clicked.SetListener(ShowHelp);
    }

    protected override void OnInitializeView()
    {
        // Stops the timer of an earlier initialization; otherwise each ReInitialize would add
        // another repeating redraw. The delay of 0 makes the first redraw come at once.
        StopAllRoutines();
        this.RunEvery(0, RedrawInterval, UpdateView);
    }

    protected override void OnActiveView(bool active)
    {
        // Each handler added on activation is removed on deactivation, so a hidden card does not
        // redraw and is not held by the loader.
        var social = Client.SocialLoader;
        if (active)
        {
            social.OnGuildUpdated += UpdateView;
            social.OnGuildWarUpdated += UpdateView;
            social.OnMyBuildingUpdated += OnBuildingUpdated;
            social.OnOpponentBuildingUpdated += OnBuildingUpdated;
        }
        else
        {
            social.OnGuildUpdated -= UpdateView;
            social.OnGuildWarUpdated -= UpdateView;
            social.OnMyBuildingUpdated -= OnBuildingUpdated;
            social.OnOpponentBuildingUpdated -= OnBuildingUpdated;
        }
    }

    protected override void OnUpdateView()
    {
        var social = Client.SocialLoader;
        // Without an own war there are no guilds to compare: badges and "VS" are hidden and only
        // the waiting time shows. The path below turns them on again, so both paths must set the
        // same parts.
        if (social.MyGuildWar is not { } mine)
        {
            switcher.IsOn = true;
            foreach (var badge in myProfileViews.Concat(opponentProfileViews))
                badge.Object.SetActive(false);
            versusText.SetActive(false);
            guildWarIdleRemainTimer.Text = GuildWarHelper.GetRemainTimeText();
            return;
        }

        (mine.EmblemMark, mine.EmblemFrame) = (social.Guild.EmblemMark, social.Guild.EmblemFrame);
        // The line above writes the guild's current emblem into the loader's war object, so a
        // changed emblem shows on the badge. A missing opponent becomes an empty war, and its
        // badge still shows.
        var opponent = social.OpponentGuildWar ?? new GuildWar();
        versusText.SetActive(true);
        Show(myProfileViews, ProfileOf(mine));
        Show(opponentProfileViews, ProfileOf(opponent));
        var isFighting = mine.State == GuildWarState.Offense;
        switcher.IsOn = !isFighting;
        if (isFighting)
        {
            // The scores are crossed: each guild's figure comes from the other guild's war. If the
            // opponent's war gives 5 and the own one 2, the card reads 5 : 2. A missing opponent
            // counts as 0.
            myGuildScoreText.Text = (social.OpponentGuildWar?.GetScore() ?? 0).ToString(CultureInfo.InvariantCulture);
            opponentGuildScoreText.Text = mine.GetScore().ToString(CultureInfo.InvariantCulture);
            guildWarEndRemainTimeText.Text = GuildWarHelper.GetRemainTimeText();
        }
        else
            guildWarIdleRemainTimer.Text = GuildWarHelper.GetRemainTimeText();
    }

    static void Show(GuildProfileView[] badges, GuildProfile profile)
    {
        foreach (var badge in badges)
        {
            // Needed because the state without a war hides the badges.
            badge.Object.SetActive(true);
            badge.ReInitialize(profile, true);
        }
    }

    /// <summary>
    /// Takes the building only to fit the event; the redraw reads the scores from the wars.
    /// </summary>
    void OnBuildingUpdated(GuildWarBuilding building) => UpdateView();

    void ShowHelp()
    {
        // Monday's local time is used in both schedule texts. Preparation takes the names at 1, 3
        // and 5 and the fight those at 0, 2 and 4, so the phases alternate day by day.
        var time = string.Format(CultureInfo.InvariantCulture, "{0:HH:mm}", DataBase.Monday().ToLocalTime());
        HelpPanel.Create(
            UICanvas.Instance.OverlayPanel,
            Local.Format("차원의 전장"),
            [
                new(
                    Local.Format("준비 기간"),
                    [
                        Local.Format(
                            "{0}, {1}, {2} {3}시부터 차원의 전장 준비 기간입니다.",
                            dayNames[1],
                            dayNames[3],
                            dayNames[5],
                            time
                        ),
                        Local.Format(
                            "준비 기간에는 길드원 한 명씩 아군 길드 건물에 영웅을 배치하여 방어 편성을 할 수 있습니다."
                        ),
                        Local.Format("건물에 배치된 영웅이 전멸할 때마다 차원의 수호 문장이 1 감소합니다."),
                        Local.Format("보유한 차원의 수호 문장이 사라지면 건물이 파괴됩니다."),
                    ]
                ),
                new(
                    Local.Format("전장 공격"),
                    [
                        Local.Format(
                            "{0}, {1}, {2} {3}시부터 차원의 전장이 시작되고 24시간 동안 진행됩니다.",
                            dayNames[0],
                            dayNames[2],
                            dayNames[4],
                            time
                        ),
                        Local.Format("건물 공격은 정해진 순서로만 파괴할 수 있으며, 도전 또는 필승으로 진행합니다."),
                        Local.Format(
                            "도전은 차원의 정복 문장 1개가 소모되고, 방어 편성 중인 모험가와 대결을 진행합니다."
                        ),
                        Local.Format(
                            "필승은 차원의 정복 문장 3개가 소모되고, 방어 편성 중인 모험가의 차원의 수호 문장를 1 감소시킵니다."
                        ),
                        Local.Format("전장 시작 후 방어 편성이 불가능합니다."),
                    ]
                ),
            ]
        );
    }
}
