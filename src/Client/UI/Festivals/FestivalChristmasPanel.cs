/*
 * Shows the Christmas festival, where a currency buys gift boxes through the shared GiftBox
 * helper. The helper supplies the layout, the opening of a box and the look of the button, while
 * the panel supplies the texts, the rewards and the cost. OnCreateView finds the behavior, from
 * which the later steps read the cost item. A timer then redraws the panel, and GiftBox is handed
 * the currency's key to follow while the view is active.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Presentation;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

/// <summary>The gift boxes of Christmas: snowflakes earned in battle buy a box of two random rewards.</summary>
public sealed partial class FestivalChristmasPanel : FestivalView
{
    const float MinuteSeconds = 60;

    /// <summary>Affordable, not.</summary>
    static readonly Color[] ButtonTextColors = [Theme.Text, Theme.Muted];

    GiftBoxFestivalBehavior? giftBoxFestivalBehavior;
    int pointForReward;
    int pointMaxPerDay;
    Routine? timerRoutine;
    Label titleText = null!;
    Label ribbonText = null!;
    Label remainTimerText = null!;
    Label rewardText = null!;
    Label buttonText = null!;
    Label currentPointText = null!;
    Label costPointText = null!;
    SceneObject festivalContentView = null!;
    Button rewardButton = null!;
    Button helpButton = null!;
    Image rewardButtonImage = null!;
    Image barImage = null!;

    /// <summary>
    /// Null when the festival carries no gift-box behavior; the coin count then reads 0 and the
    /// cost text stays empty.
    /// </summary>
    ICurrencyItem? CostItem => giftBoxFestivalBehavior?.CostItem;

    [FestivalPanel(
        FestivalType.Christmas,
        Title = "크리스마스 이벤트",
        SubTitle = "크리스마스",
        Tab = "크리스마스",
        Glyph = Glyph.PineTree
    )]
    public static IFestivalView Push(FestivalData festivalData, SceneObject defaultStackerTransform) =>
        PushPanel<FestivalChristmasPanel>(festivalData, defaultStackerTransform);

    protected override void OnCreateView()
    {
        titleText.Text = FestivalType.Christmas.TabTitleText();
        FestivalKit.ShowSubTitle(titleText, ribbonText, FestivalData.SubTitleText());
        rewardText.Text = Local.Format("보상");
        buttonText.Text = Local.Format("선물 받기");
        // Has to come before the cost text, since CostItem reads this field. The icon in that text
        // is named after the cost item's class, so renaming the class changes which sprite is
        // asked for.
        giftBoxFestivalBehavior = FestivalData.FestivalBehavior as GiftBoxFestivalBehavior;
        pointForReward = GiftBoxFestivalBehavior.PointForReward;
        pointMaxPerDay = GiftBoxFestivalBehavior.PointMaxPerDay;
        costPointText.Text = CostItem is { } cost ? $"<sprite name={cost.GetType().Name}>{pointForReward}" : "";
    }

    protected override void OnInitializeView()
    {
        // Clears the rewards of an earlier initialization, which would otherwise be listed twice.
        Assets.ReleaseChildren(festivalContentView);
        helpButton.Clicked.SetListener(ShowChristmasHelp);
        foreach (var reward in Rewards)
            FestivalItemView.Create(1, reward, festivalContentView);
        rewardButton.Clicked.SetListener(() => GiftBox.Open(this, rewardButton, FestivalData.FestivalType));
        // Stops a timer left from an earlier initialization, so that two do not run side by side.
        // The timer keeps the remaining time current even when the coins do not change.
        this.StopRoutineWithNull(ref timerRoutine);
        timerRoutine = this.RunEvery(0, MinuteSeconds, UpdateView);
    }

    /// <summary>
    /// The key is passed as a function, so it is looked up when called and may be null.
    /// </summary>
    protected override void OnActiveView(bool active) => GiftBox.FollowCoin(this, active, () => CostItem?.Key);

    protected override void OnUpdateView()
    {
        remainTimerText.Text = FestivalData.RemainTimeText();
        currentPointText.Text = GiftBox.CoinText(CostItem is { } cost ? Client.Game.GetCurrencyCount(cost.Key) : 0);
        // The result is used as an index into ButtonTextColors, 0 for affordable and 1 for not, so
        // the array's order must follow what GiftBox returns.
        var look = GiftBox.ShowAffordable(
            Client.Game.IsEnoughCurrency(CostItem),
            rewardButton,
            rewardButtonImage,
            barImage
        );
        costPointText.Color = ButtonTextColors[look];
    }

    void ShowChristmasHelp() =>
        ShowHelp(
            FestivalType.Christmas.TabTitleText(),
            (Local.Localize(CostItem?.Title ?? ""), [CostItem.LocalizeDescription()]),
            (Local.Format("선물 상자"), [Local.Format("무작위 보상 2개를 획득할 수 있습니다.")]),
            (Local.Format("이벤트 아이템 획득처"), GiftBox.Sources(pointMaxPerDay))
        );

    /// <summary>
    /// The shared layout fills the panel's fields through its out parameters. The sprite is chosen
    /// by the name of the Snowflake class, independently of CostItem, so another currency needs a
    /// change here too.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalChristmasPanel view) =>
        GiftBox.Layout(
            out view.titleText,
            out view.ribbonText,
            out view.remainTimerText,
            out view.helpButton,
            out view.rewardText,
            out view.festivalContentView,
            out view.currentPointText,
            out view.barImage,
            out view.rewardButton,
            out view.rewardButtonImage,
            out view.buttonText,
            out view.costPointText,
            Assets.GetSprite(PreloadAtlas.Item, nameof(Snowflake))
        );
}
