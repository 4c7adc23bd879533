/*
 * Shows the anniversary's gift boxes, their price in ChristmasSock coins and the time left.
 * OnCreateView sets the fixed texts, the reward list and the button handlers, and starts a timer
 * that redraws once a minute. OnUpdateView then renews the time, the coin count and whether a box
 * can be paid. GiftBox does the shared work: it builds the layout, opens boxes and follows the
 * coin.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Presentation;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

/// <summary>The gift boxes of the anniversary, bought with the coins that it counts.</summary>
public sealed partial class FestivalAnniversaryPanel : FestivalView
{
    const float MinuteSeconds = 60;

    Routine? timerRoutine;
    Label title = null!;
    Label subTitle = null!;
    Label remainTimerText = null!;
    Label festivalCoinCountText = null!;
    Label rewardTitle = null!;
    Label rewardCountText = null!;
    Label buttonText = null!;
    Button rewardButton = null!;
    Button helpButton = null!;
    Image buttonImage = null!;
    Image barImage = null!;
    SceneObject content = null!;

    /// <summary>
    /// Null when the festival carries another kind of behaviour. The help button then has no
    /// handler, the price stays unset and a box counts as not affordable.
    /// </summary>
    GiftBoxFestivalBehavior? Behavior => FestivalData.FestivalBehavior as GiftBoxFestivalBehavior;

    [FestivalPanel(FestivalType.Anniversary, Title = "1주년 이벤트", Glyph = Glyph.PartyPopper)]
    public static IFestivalView Push(FestivalData festivalData, SceneObject defaultStackerTransform) =>
        PushPanel<FestivalAnniversaryPanel>(festivalData, defaultStackerTransform);

    protected override void OnCreateView()
    {
        title.Text = Local.Format("1주년 이벤트");
        subTitle.Text = Local.Format("페스티벌");
        rewardTitle.Text = Local.Format("보상");
        buttonText.Text = Local.Format("선물 받기");
        if (Behavior is not null)
        {
            helpButton.Clicked.SetListener(ShowAnniversaryHelp);
            // The class name serves as the sprite name here and as the currency key and atlas name
            // elsewhere in this panel, so renaming ChristmasSock changes what is looked up.
            rewardCountText.Text = $"<sprite name={nameof(ChristmasSock)}>{GiftBoxFestivalBehavior.PointForReward}";
        }
        // Set even without a behaviour; it is the affordability passed on in OnUpdateView that
        // accounts for that case.
        rewardButton.Clicked.SetListener(() => GiftBox.Open(this, rewardButton, FestivalType.Anniversary));
        // The list is built once here, since OnUpdateView leaves it alone.
        foreach (var reward in RewardsOf(FestivalType.Anniversary))
            FestivalItemView.Create(0, reward, content);
        // Ends an earlier timer, so that a repeated creation does not leave two running.
        this.StopRoutineWithNull(ref timerRoutine);
        // Time passing changes no currency, so without the timer the remaining time would stand
        // still while the panel is open.
        timerRoutine = this.RunEvery(0, MinuteSeconds, UpdateView);
    }

    protected override void OnActiveView(bool active) => GiftBox.FollowCoin(this, active, () => nameof(ChristmasSock));

    protected override void OnUpdateView()
    {
        remainTimerText.Text = FestivalData.RemainTimeText();
        festivalCoinCountText.Text = GiftBox.CoinText(Client.Game.GetCurrencyCount(nameof(ChristmasSock)));
        // The price constant can be read without a behaviour, so the null check has to come first
        // to rule out that case. The coin object only carries the price: if that were 10, the game
        // would be asked whether 10 coins are held.
        var isAffordable =
            Behavior is not null
            && Client.Game.IsEnoughCurrency(new ChristmasSock(GiftBoxFestivalBehavior.PointForReward));
        GiftBox.ShowAffordable(isAffordable, rewardButton, buttonImage, barImage);
    }

    /// <summary>
    /// Each section is a heading with its lines. The sources get the daily limit from the
    /// behaviour's constant, so the help follows a change of that number.
    /// </summary>
    void ShowAnniversaryHelp() =>
        ShowHelp(
            Local.Format("페스티벌 이벤트"),
            (
                Local.Format("1주년 기념 코인"),
                [
                    Local.Format("코인을 모아서 선물상자를 열 수 있습니다."),
                    Local.Format("이벤트 기간이 종료되면 삭제됩니다."),
                ]
            ),
            (Local.Format("선물 상자"), [Local.Format("무작위 보상 2개를 획득할 수 있습니다.")]),
            (Local.Format("코인 획득처"), GiftBox.Sources(GiftBoxFestivalBehavior.PointMaxPerDay))
        );

    /// <summary>
    /// The out arguments are matched by position and many are labels, so two swapped ones would
    /// still compile and put texts in the wrong place.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalAnniversaryPanel view) =>
        GiftBox.Layout(
            out view.title,
            out view.subTitle,
            out view.remainTimerText,
            out view.helpButton,
            out view.rewardTitle,
            out view.content,
            out view.festivalCoinCountText,
            out view.barImage,
            out view.rewardButton,
            out view.buttonImage,
            out view.buttonText,
            out view.rewardCountText,
            Assets.GetSprite(PreloadAtlas.Item, nameof(ChristmasSock))
        );
}
