/*
 * Runs the page from which the player enters the world boss fight. OnCreateView sets the fixed
 * texts and the listeners, while OnUpdateView redraws what depends on the game state: time, needs,
 * button, deck and boss picture. The base class takes the ticket settings and reaches this page's
 * label and potion view through two overrides. Enter opens the row choice when there is a deck,
 * and the other buttons open the schedule, the rewards and the help.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.MainViews;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.WorldBoss;

/// <summary>Today's world boss: its picture, the tickets, the season's end, the deck, and the way to a fight.</summary>
public sealed partial class WorldBossEnterPanel()
    : TicketEntryPanel(nameof(WorldBossTicket), MaxTickets, DungeonType.WorldBoss)
{
    public const int MaxTickets = 5;
    /// <summary>
    /// Hours in which one ticket recharges, as told in the help text.
    /// </summary>
    const int TicketHours = 4;
    /// <summary>
    /// Hours for which heroes that have won are kept out, as told in the help text.
    /// </summary>
    const int RestHours = 12;

    /// <summary>How long the reason of a refused challenge stands, long enough to be read whole.</summary>
    const float ReadingSeconds = 2.5f;

    /// <summary>
    /// The layout fills these fields through out parameters, which has to happen before
    /// OnCreateView uses them.
    /// </summary>
    Label expectedRewardText = null!;
    Label ticketCountText = null!;
    Label enterTimerText = null!;
    Label enterText = null!;
    Button enterButton = null!;
    Button helpButton = null!;
    Button worldBossHelpButton = null!;
    Button worldBossExpectedRewardButton = null!;
    Image worldBossImage = null!;
    SceneObject heroContent = null!;
    TimeWarpPotionView timeWarpPotionView = null!;

    /// <summary>
    /// Comes from the layout, so the base class can use it only once the view is built.
    /// </summary>
    protected override Label TicketLabel => ticketCountText;

    protected override TimeWarpPotionView Potion => timeWarpPotionView;

    protected override void OnCreateView()
    {
        enterText.Text = Local.Format("도전");
        expectedRewardText.Text = Local.Format("기대 보상");
        enterButton.Clicked.SetListener(Enter);
        helpButton.Clicked.SetListener(ShowHelp);
        worldBossHelpButton.Clicked.SetListener(() => WorldBossBannerPanel.Create());
        // The stage is read at the tap, so the list follows the boss of that moment. Both grade
        // bounds are included.
        worldBossExpectedRewardButton.Clicked.SetListener(() =>
            WorldBossExpectationRewardPanel.Create(
                Game.ServerBoard.WorldBossBase.Stage,
                EquipGrade.Legendary,
                EquipGrade.Set
            )
        );
    }

    protected override void OnUpdateView()
    {
        UpdateTimeText();
        ShowNeeds();
        enterButton.Interactable = HasTicket;
        // Grey whenever a challenge cannot start, as the arena's is; a tap without a deck still says why.
        enterButton.Object.IsGreyed = !ModeDeck.HasDeck(Game, DungeonType.WorldBoss);
        // The cards are laid again at each update, so a change of deck or of buffs shows on the
        // next one.
        ModeDeck.Cards(
            heroContent,
            ModeDeck.Heroes(Game, DungeonType.WorldBoss),
            CombatPreparer.CreateFromHell(Client.ExtraBuffs)
        );
        worldBossImage.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, Game.ServerBoard.WorldBossBase.Code);
    }

    /// <summary>
    /// Adds the season's remaining time to what the base class writes, so that one call refreshes
    /// both.
    /// </summary>
    protected override void UpdateTimeText()
    {
        base.UpdateTimeText();
        enterTimerText.Text = RankTexts.SeasonLeft(Game.ServerBoard.GetWorldBossSeasonEndTime());
    }

    /// <summary>
    /// Tests the deck itself because OnUpdateView leaves the button tappable without one. Tickets
    /// are not tested here, as the button takes no taps when there are none.
    /// </summary>
    void Enter()
    {
        if (ModeDeck.HasDeck(Game, DungeonType.WorldBoss))
            WorldBossRowPanel.Create(UICanvas.Instance.OverlayPanel, timeWarpPotionView);
        else
            ToastMessageView.Create(
                Local.Format("입장 가능한 영웅이 없습니다."),
                UICanvas.Instance.OverlayPanel,
                ReadingSeconds
            );
    }

    void ShowHelp()
    {
        // One value serves both the ticket line and the season line, so the two cannot disagree.
        var time = RankTexts.DailyUpdateTime();
        HelpPanel.Create(
            UICanvas.Instance.DefaultStacker.Transform,
            Local.Format("월드보스"),
            [
                new(
                    Local.Format("월드보스 전투덱"),
                    [
                        Local.Format("카르가스를 처치하고 던전을 정복한 영웅들은 덱에 등록됩니다."),
                        Local.Format("덱에 등록된 영웅은 최대 레벨이 되고 기질과 강화는 유지됩니다."),
                        Local.Format("같은 영웅으로 여러번 던전을 정복하면 가장 최근의 영웅 상태로 갱신됩니다."),
                    ]
                ),
                new(
                    Local.Format("월드보스 입장권"),
                    [
                        Local.Format("{0}시간마다 입장권 1개가 충전됩니다.", TicketHours),
                        Local.Format("매일 {0}시에 3개로 시작됩니다.", time),
                    ]
                ),
                new(
                    Local.Format("승리"),
                    [
                        Local.Format("전투 제한 시간 동안 아군이 전멸하지 않으면 승리합니다."),
                        Local.Format("하위 단계의 보스를 처치하면 상위 단계가 열립니다."),
                        Local.Format("승리한 영웅들은 {0}시간 동안 입장할 수 없습니다.", RestHours),
                    ]
                ),
                new(
                    Local.Format("시즌 종료"),
                    [Local.Format("매일 {0}시에 시즌이 종료되고 단계와 점수가 초기화됩니다.", time)]
                ),
            ]
        );
    }
}
