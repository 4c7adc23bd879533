/*
 * Runs the bingo board: a ticket marks a cell, and the answer names the lines or the gauge that
 * paid. OnCreateView takes the behaviour and wires the buttons, OnInitializeView rebuilds cells
 * and reward icons, and OnActiveView listens to the currencies, the grid and the scores so that
 * changes reach OnUpdateView. Mark sends the request and only animates the rewards; the board
 * itself is redrawn from the behaviour. The layout has to run first, as it fills the arrays and
 * fields used here.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Presentation;
using Vantrel.UI.MarketViews;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

/// <summary>The petal bingo: tickets mark cells, lines pay, the gauge pays petals, and petals buy rewards.</summary>
public sealed partial class FestivalBingoPanel : FestivalView
{
    /// <summary>
    /// Five rows, five columns and two diagonals; sizes both arrays, whose index is the line
    /// number.
    /// </summary>
    const int Lines = 12;
    /// <summary>
    /// Key of the visit mission among the quest scores, the same place as its title in
    /// FestivalBingoMissionView.
    /// </summary>
    const int DailyVisit = 0;
    /// <summary>
    /// Points that fill the gauge, used for both the text and the bar.
    /// </summary>
    const int GaugeSize = 10;

    static readonly Color LineColor = new(0.98f, 0.45f, 0.58f, 1);

    /// <summary>
    /// In the order of BingoGrid, so that a cell and its value share an index.
    /// </summary>
    readonly List<FestivalBingoView> festivalBingoViews = [];
    readonly SceneObject[] bingoRewardTransforms = new SceneObject[Lines];
    readonly Image[] lines = new Image[Lines];

    /// <summary>
    /// Null when the festival has another behaviour; the panel then shows only its texts and
    /// currencies, and the board stays empty.
    /// </summary>
    BingoFestivalBehavior? bingoFestivalBehavior;
    Label titleText = null!;
    Label subTitleText = null!;
    Label remainingTimeText = null!;
    Label leafText = null!;
    Label bingoTicketText = null!;
    Label pointCountText = null!;
    Image filledImage = null!;
    Button helpButton = null!;
    Button missionButton = null!;
    Button bingoButton = null!;
    Button rewardButton = null!;
    SceneObject bingoCanvasGroup = null!;
    SceneObject alertObject = null!;
    SceneObject markObject = null!;
    SceneObject bingoTransform = null!;
    SceneObject pointRewardTransform = null!;
    SceneObject marketBannerHolder = null!;
    /// <summary>
    /// Kept so that a repeated creation refreshes the banner instead of adding a second one.
    /// </summary>
    MarketBannerView? marketBannerView;

    public IReadOnlyList<FestivalBingoView> Cells => festivalBingoViews;

    [FestivalPanel(FestivalType.Bingo, SkinCaption = "빙고 이벤트", Glyph = Glyph.Grid)]
    public static IFestivalView Push(FestivalData festivalData, SceneObject defaultStackerTransform) =>
        PushPanel<FestivalBingoPanel>(festivalData, defaultStackerTransform);

    /// <summary>
    /// Covers missions to claim and a gauge that can pay. Rewards to buy with petals do not count;
    /// they have their own dot inside the panel.
    /// </summary>
    [ShowsFestivalAlert]
    static bool HasAlert(BingoFestivalBehavior bingo, FestivalData festival) =>
        FestivalHelper.AnyReached(bingo.CurrencyQuestScores) || FestivalHelper.CanPay(bingo.PayPoint);

    protected override void OnCreateView()
    {
        titleText.Text = Local.Format("꽃잎 챌린지");
        subTitleText.Text = Local.Format("빙고 이벤트");
        bingoFestivalBehavior = FestivalData.FestivalBehavior as BingoFestivalBehavior;
        // Set before the behaviour is checked, so the help works without one.
        helpButton.Clicked.SetListener(() =>
            ShowHelp(
                Local.Format("빙고 이벤트"),
                (
                    Local.Format("빙고"),
                    [
                        Local.Format("미션을 완료하면 빙고 티켓을 획득할 수 있습니다."),
                        Local.Format("빙고 티켓을 사용해 칸을 열고, 해당 열의 보상 획득이 가능합니다."),
                        Local.Format(
                            "빙고를 완성할 때마다 빙고 게이지가 충전되며, 게이지가 가득 차면 특별 보상을 획득할 수 있습니다."
                        ),
                        Local.Format("3줄 빙고를 완성하면 빙고판이 초기화됩니다."),
                    ]
                )
            )
        );
        if (bingoFestivalBehavior is not { } bingo)
            return;

        missionButton.Clicked.SetListener(() => FestivalBingoMissionPanel.Push(UICanvas.Instance.OverlayPanel, bingo));
        rewardButton.Clicked.SetListener(() => FestivalBingoRewardPanel.Push(UICanvas.Instance.OverlayPanel, bingo));
        bingoButton.Clicked.SetListener(Mark);
        // Opening the panel is itself the visit: one point goes to the mission while it is still
        // open. The answer is not read here, as the score's listener redraws the panel.
        if (bingo.CurrencyQuestScores.TryGetValue(DailyVisit, out var visit) && visit.IsOpen)
            this.Run(Client.GameHub.AddFestivalPoint(FestivalType.Bingo, DailyVisit, 1));
        // Hidden first, so that the holder stays away when the product is not on offer.
        marketBannerHolder.SetActive(false);
        if (Client.Game.MarketProducts.TryGetValue(MarketProductCode.bingo_package, out var package))
        {
            marketBannerHolder.SetActive(true);
            if (marketBannerView is null)
                marketBannerView = MarketBannerView.CreateView(marketBannerHolder, package);
            else
                marketBannerView.ReInitialize(package);
        }
    }

    protected override void OnInitializeView()
    {
        // Clears the icons and cells of an earlier run, which would otherwise double. The list is
        // emptied too, since its views belong to the released cells.
        foreach (var slot in bingoRewardTransforms)
            Assets.ReleaseChildren(slot);
        Assets.ReleaseChildren(pointRewardTransform);
        Assets.ReleaseChildren(bingoTransform);
        festivalBingoViews.Clear();
        if (bingoFestivalBehavior is not { } bingo)
            return;

        foreach (var isOn in bingo.BingoGrid)
            festivalBingoViews.Add(FestivalBingoView.Create(bingoTransform, isOn));
        ShowIcon(bingo.PointReward, pointRewardTransform);
        for (var line = 0; line < Lines; line++)
            if (line + BingoFestivalBehavior.FirstLineRewardIndex < Rewards.Count)
                ShowIcon(Rewards[line + BingoFestivalBehavior.FirstLineRewardIndex], bingoRewardTransforms[line]);
        remainingTimeText.Text = FestivalData.EndTime.RemainTimeText();
    }

    protected override void OnActiveView(bool active)
    {
        Client.Game.Currencies.SetListener(
            this,
            active,
            change =>
            {
                // Changes of other currencies do not touch this panel, so they cause no redraw.
                if (change.Key is nameof(Leaf) or nameof(BingoTicket))
                    UpdateView();
            }
        );
        // The rest of the listeners need a behaviour; the currency listener above is set in either
        // case.
        if (bingoFestivalBehavior is not { } bingo)
            return;

        bingo.CompletedBingo.SetListener(this, active, _ => UpdateView());
        bingo.BingoGrid.SetListener(this, active, _ => UpdateView());
        bingo.SetListener(this, active, _ => UpdateView());
        // Both kinds of scores are followed, because the mission dot and the reward dot depend on
        // them.
        foreach (var score in bingo.CurrencyQuestScores.Values.Concat(bingo.RewardScores.Values))
            score.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        leafText.Text = Client.Game.GetCurrency<Leaf>().GetCountTextWithIcon();
        bingoTicketText.Text = Client.Game.GetCurrency<BingoTicket>().GetCountTextWithIcon();
        if (bingoFestivalBehavior is not { } bingo)
            return;

        pointCountText.Text = $"{bingo.Point}/{GaugeSize}";
        filledImage.FillAmount = bingo.Point / (float)GaugeSize;
        alertObject.SetActive(bingo.CurrencyQuestScores.Values.Any(score => score.IsReached));
        // Lit when at least one reward can be bought with what the player has now.
        markObject.SetActive(bingo.RewardScores.Keys.Any(slot => bingo.CanAddReward(slot, Client.Game)));
        // A cell beyond the grid's length is shown as off instead of raising an index error.
        foreach (var (index, cell) in festivalBingoViews.Index())
            cell.IsOn = index < bingo.BingoGrid.Count && bingo.BingoGrid[index];
        // Asks whether one ticket could be taken away, by testing the addition of a reversed one.
        // Without a ticket the button is disabled and the board is dimmed to half.
        var hasTicket = Client.Game.CanAddItem(new BingoTicket(1).Reverse(), ItemState.Bag);
        bingoButton.Interactable = hasTicket;
        bingoCanvasGroup.Opacity = hasTicket ? 1 : 0.5f;
        // The default colour is fully transparent, so an incomplete line shows no marker.
        foreach (var (line, marker) in lines.Index())
            marker.Color = bingo.CompletedBingo.Contains(line) ? LineColor : default;
    }

    void Mark()
    {
        // Blocks a second press while the request is under way, which would ask for another mark.
        bingoButton.Interactable = false;
        this.Run(
            Client.GameHub.AddFestivalPoint(FestivalType.Bingo, BingoFestivalBehavior.BonusResult, 1),
            bundle =>
            {
                bingoButton.Interactable = true;
                // A missing bundle or missing results give an empty list, so the button is freed
                // and nothing flies in.
                foreach (var value in bundle?.Results?.Values.ToList() ?? [])
                {
                    // Only long values name a line; other results are passed over.
                    if (value is not long line)
                        continue;
                    // A negative value stands for the gauge's reward, 0 to 11 for a line: 7 sends
                    // the second column's reward to its slot. The list takes only an int index,
                    // hence the cast, while the array accepts the long. The behaviour cannot be
                    // null here, because the button gets this handler only after that check.
                    if (line < 0)
                        FlyIn([bingoFestivalBehavior!.PointReward], pointRewardTransform);
                    else if (line < Lines && line + BingoFestivalBehavior.FirstLineRewardIndex < Rewards.Count)
                        FlyIn(
                            [Rewards[(int)line + BingoFestivalBehavior.FirstLineRewardIndex]],
                            bingoRewardTransforms[line]
                        );
                }
            }
        );
    }
}
