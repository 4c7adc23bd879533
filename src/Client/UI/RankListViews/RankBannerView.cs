/*
 * Shows a single ranked mode on the hub and opens it, or explains the lock, when tapped. Create
 * hands the view its mode, the player's standing and a set of delegates, so the mode's rules for
 * opening, alerts and redrawing stay with the caller. When the view turns active or inactive it
 * passes UpdateView to the event publisher, which ties redraws to the game's data. Each redraw
 * asks the delegates again, while the standing remains the one given at creation.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankListViews;

/// <summary>One ranked mode on the hub: whether it is open, its season, the player's tickets and standing.</summary>
public sealed partial class RankBannerView : ComponentView
{
    const string TicketMaxColor = "#e19914";

    /// <summary>
    /// RankType.None stands for the defense mode, which is why the switches here serve it through
    /// their default arm.
    /// </summary>
    RankType rankType;
    /// <summary>
    /// Null when the player has no entry for the mode; OnUpdateView treats a rank of 0 the same
    /// way.
    /// </summary>
    Ranker? ranker;
    Action<bool, Action> eventPublisher = (_, _) => { };
    /// <summary>
    /// Null for a mode without an alert, which then never shows the dot.
    /// </summary>
    Func<bool>? dotConditionFunc;
    Func<bool> openConditionFunc = () => false;

    Image bannerImage = null!;
    SceneObject[] canvasGroups = [];
    SceneObject lockObject = null!;
    SceneObject dot = null!;
    Label titleText = null!;
    Label remainTimeText = null!;
    Label ticketText = null!;
    Switcher rankSwitcher = null!;
    Label noRecordText = null!;
    SceneObject[] medalObjects = [];
    Label rankText = null!;
    Image arenaEmblemImage = null!;
    Label scoreText = null!;
    Label tormentText = null!;
    Label lockHintText = null!;
    Button button = null!;

    public RankType RankType => rankType;

    /// <summary>
    /// Asks the condition on each read, so the answer follows the player's progress and not the
    /// last redraw.
    /// </summary>
    public bool IsOpen => openConditionFunc();

    public static RankBannerView Create(
        SceneObject parent,
        string templateName,
        RankType rankType,
        Ranker? ranker,
        Action<bool, Action> eventPublisher,
        Func<bool>? dotConditionFunc,
        Func<bool> openConditionFunc
    ) =>
        CreateView<RankBannerView>(
            TemplatePath.UI,
            templateName,
            parent,
            view =>
            {
                (view.rankType, view.ranker, view.eventPublisher) = (rankType, ranker, eventPublisher);
                (view.dotConditionFunc, view.openConditionFunc) = (dotConditionFunc, openConditionFunc);
            }
        );

    protected override void OnCreateView()
    {
        noRecordText.Text = Local.Format("기록 없음");
        button.Clicked.SetListener(OnClick);
    }

    protected override void OnInitializeView() =>
        titleText.Text = Local.Format(
            rankType switch
            {
                RankType.Arena => "투기장",
                RankType.WorldBoss => "월드보스",
                RankType.Torment => "고행",
                RankType.ChaosOfTower => "혼돈의 탑",
                _ => "유적 수호",
            }
        );

    /// <summary>
    /// The same call subscribes and unsubscribes: the publisher gets the active flag along with the
    /// redraw to attach or detach.
    /// </summary>
    protected override void OnActiveView(bool active) => eventPublisher(active, UpdateView);

    /// <summary>
    /// Settles the lock first and returns early for a closed mode, so season, tickets and rank are
    /// filled in only once it is open. A later redraw after the unlock fills them.
    /// </summary>
    protected override void OnUpdateView()
    {
        var hasDot = dotConditionFunc?.Invoke() ?? false;
        var open = openConditionFunc();
        foreach (var group in canvasGroups)
            group.Opacity = open ? 1 : 0;
        // An alert on a locked mode is suppressed here as well, whatever the dot condition says.
        dot.SetActive(open && hasDot);
        lockObject.SetActive(!open);
        bannerImage.Object.IsGreyed = !open;
        // A locked banner says on its face what opens it, and not only in the toast of a tap.
        lockHintText.Text = open ? "" : RankListPanel.LockedText(rankType);
        lockHintText.SetActive(!open);
        if (!open)
            return;

        // The pattern also fails on a null ranker, so a true result guarantees the non-null value
        // that the call to UpdateRankScore relies on.
        var hasRecord = ranker is { Rank: not 0 };
        rankSwitcher.IsOn = hasRecord;
        UpdateCurrencyUI();
        if (hasRecord)
            UpdateRankScore(ranker!);
    }

    /// <summary>
    /// Picks the season end, the ticket currency and the ticket limit by mode, then hides the line
    /// of whichever is null. Torment has no ticket, so its 0 is never shown; the defense mode has
    /// no season end.
    /// </summary>
    void UpdateCurrencyUI()
    {
        var (game, board) = (Client.Game, Client.Game.ServerBoard);
        (DateTime? End, string? Ticket, int Max) mode = rankType switch
        {
            RankType.Arena => (board.GetArenaSeasonEndTime(), nameof(Model.Item.Currency.ArenaTicket), 3),
            RankType.WorldBoss => (board.GetWorldBossSeasonEndTime(), nameof(Model.Item.Currency.WorldBossTicket), 5),
            RankType.ChaosOfTower => (
                board.GetChaosOfTowerSeasonEndTime(),
                nameof(Model.Item.Currency.ChaosOfTowerTicket),
                3
            ),
            RankType.Torment => (board.GetTormentSeasonEndTime(), null, 0),
            _ => (null, nameof(Model.Item.Currency.DefenseEnergy), 30),
        };
        remainTimeText.Object.SetActive(mode.End is not null);
        if (mode.End is { } end)
            remainTimeText.Text = RankTexts.SeasonLeft(end);
        // Switches the parent row and not just the label, so the ticket icon disappears together
        // with the count.
        ticketText.Object.Parent!.SetActive(mode.Ticket is not null);
        // With 2 arena tickets this gives "2" followed by "/3", and only the "/3" part carries the
        // color tag.
        if (mode.Ticket is not null)
            ticketText.Text = $"{game.GetCurrencyCount(mode.Ticket)}{$"/{mode.Max}".AddColorTag(TicketMaxColor)}";
    }

    /// <summary>
    /// Expects a ranker with a rank other than 0. The emblem and the extra line are switched before
    /// the texts are set, since all modes share the same controls and each uses a different set of
    /// them.
    /// </summary>
    void UpdateRankScore(Ranker ranker)
    {
        arenaEmblemImage.Object.SetActive(rankType == RankType.Arena);
        tormentText.Object.SetActive(rankType is RankType.Torment or RankType.ChaosOfTower);
        switch (rankType)
        {
            case RankType.Arena:
                scoreText.Text = $"{ranker.Score:#,##0}";
                // Without a tier the emblem keeps the sprite it already has.
                if (ranker.GetRankBase() is { } tier)
                    arenaEmblemImage.Sprite = Assets.GetSprite(PreloadAtlas.ArenaEmblem, tier.Emblem);
                break;
            case RankType.WorldBoss:
                scoreText.Text = ranker.Score.ToShortString(false);
                break;
            case RankType.Torment:
                // The torment score holds both a stage and points, which RankTexts.Torment
                // separates; the points go in the score line and the stage below it.
                var (stage, points) = RankTexts.Torment(ranker.Score);
                scoreText.Text = $"{points}";
                tormentText.Text = Local.Format("단계 {0}", stage);
                break;
            case RankType.ChaosOfTower:
                var (_, floor, towerPoints) = ranker.GetChaosOfTowerRankInfo();
                scoreText.Text = $"{towerPoints}";
                tormentText.Text = Local.Format("{0} 층", floor);
                break;
        }
        // Ranks 1 to 3 light the medal at index rank - 1, so rank 2 lights index 1; rank 4 and
        // beyond show the text instead.
        RankMedals.Show(medalObjects, rankText, ranker.Rank, ranker.RankPercent);
    }

    /// <summary>
    /// Checks the condition again at the tap, so a mode that opened since the last redraw is
    /// entered and not refused.
    /// </summary>
    void OnClick()
    {
        if (openConditionFunc())
            RankListPanel.Open(rankType, ranker);
        else
            ToastMessageView.Create(RankListPanel.LockedText(rankType), UICanvas.Instance.OverlayPanel, 1);
    }
}
