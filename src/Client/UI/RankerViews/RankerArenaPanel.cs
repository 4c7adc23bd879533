/*
 * Runs the arena's entry page on top of TicketEntryPanel, which supplies the one-second clock and
 * the listeners for tickets and the server's board. This class adds a listener for heroes, and
 * these changes all end in OnUpdateView, which redraws the ticket text, the missing needs, the
 * button and the deck. Enter asks the server for a room, and ShowHelp builds the rules text when
 * it is tapped.
 */
using System.Globalization;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.MainViews;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.RankerViews;

/// <summary>The arena's entry: the arena deck, the tickets or the wait for the next, the potion and the challenge.</summary>
public sealed partial class RankerArenaPanel() : TicketEntryPanel(nameof(ArenaTicket), MaxTickets, DungeonType.Arena)
{
    /// <summary>
    /// Passed to the base class, which only prints it after the slash, as in 2/3.
    /// </summary>
    public const int MaxTickets = 3;
    /// <summary>
    /// This and the two point values below only fill the help text. The wait on the ticket label
    /// comes from DataBase, so a change here alters the words and not the charging.
    /// </summary>
    const int TicketHours = 4;
    const int WinPoints = 7;
    const int LossPoints = 2;

    Label ticketText = null!;
    Button enterButton = null!;
    Label enterText = null!;
    Button helpButton = null!;
    TimeWarpPotionView timeWarpPotionView = null!;
    SceneObject heroContent = null!;

    protected override Label TicketLabel => ticketText;

    protected override TimeWarpPotionView Potion => timeWarpPotionView;

    protected override void OnCreateView()
    {
        enterText.Text = Local.Format("도전");
        enterButton.Clicked.SetListener(Enter);
        helpButton.Clicked.SetListener(ShowHelp);
    }

    protected override void OnActiveView(bool active)
    {
        // The base call keeps the ticket and board listeners; the same flag adds and removes all
        // of them together.
        base.OnActiveView(active);
        Game.HeroInfos.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        // The timer draws this too, but calling it here shows a spent or gained ticket at once
        // instead of at the next tick.
        UpdateTimeText();
        ShowNeeds();
        // Tests the same two conditions as ShowNeeds, so a disabled button comes with a reason;
        // when both fail, the text names the deck first.
        enterButton.Interactable = HasTicket && ModeDeck.HasDeck(Game, DungeonType.Arena);
        ModeDeck.Cards(
            heroContent,
            ModeDeck.Heroes(Game, DungeonType.Arena),
            new CombatPreparer(Game.Difficult, Client.Guild.GetGuildBuff(), null)
        );
    }

    void Enter()
    {
        // Off while the request runs, so that a second tap cannot ask for another room; the
        // callback turns it on again whatever the answer holds.
        enterButton.Interactable = false;
        UICanvas.Run(
            Client.GameHub.CreateArenaDungeonRoom(timeWarpPotionView.IsOn),
            _ => enterButton.Interactable = true
        );
    }

    void ShowHelp()
    {
        // Converted to the device's zone before the day is named, since the shift can change the
        // day: Sunday 20:00 UTC is Monday 05:00 at UTC+9.
        var weekly = DataBase.GetSeasonWeeklyUpdateTime().ToLocalTime();
        var day = CultureInfo.GetCultureInfo(Local.LocalCode).DateTimeFormat.GetDayName(weekly.DayOfWeek);
        HelpPanel.Create(
            UICanvas.Instance.DefaultStacker.Transform,
            Local.Format("투기장"),
            [
                new(
                    Local.Format("투기장 전투덱"),
                    [
                        Local.Format("카르가스를 처치하고 던전을 정복한 영웅들은 투기장에 등록 됩니다."),
                        Local.Format("투기장에 등록된 영웅은 최대 레벨이 되고 기질과 강화는 유지됩니다."),
                        Local.Format("같은 영웅으로 여러번 던전을 정복하면 가장 최근의 영웅 상태로 갱신됩니다."),
                    ]
                ),
                new(
                    Local.Format("투기장 입장권"),
                    [
                        Local.Format("액트보스를 처치하면 획득할 수 있습니다."),
                        Local.Format("{0}시간마다 입장권 1개가 충전됩니다.", TicketHours),
                    ]
                ),
                new(
                    Local.Format("승점과 패점"),
                    [Local.Format("승리 시 {0}점을 얻고 패배 시 {1}점을 잃습니다.", WinPoints, LossPoints)]
                ),
                new(
                    Local.Format("시즌 종료"),
                    [
                        Local.Format(
                            "매주 {0} {1}시에 시즌이 종료되고 투기장 점수가 초기화 됩니다.",
                            day,
                            $"{weekly:HH:mm}"
                        ),
                    ]
                ),
            ]
        );
    }
}
