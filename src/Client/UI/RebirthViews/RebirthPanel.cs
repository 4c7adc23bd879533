/*
 * Offers a rebirth for either of two stones and leads the player from a click to the rebirth
 * scene. Opening the panel adds one card per stone, its reward computed from the dungeon and the
 * stone's multiple. A click goes to Rebirth, which asks to spend the stone or to visit the shop.
 * Only a confirmed spend loads the scene; no currency is deducted here.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.Scene;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RebirthViews;

/// <summary>The goddess's offer to end the run for time stones. The rebirth scene sends the request.</summary>
public sealed partial class RebirthPanel : ComponentView, IEscapable
{
    /// <summary>
    /// Scales the reward that Dungeon.GetRebirthReward computes; the sun stone passes 2 where the
    /// moon stone passes 1.
    /// </summary>
    const float MoonMultiple = 1;
    const float SunMultiple = 2;
    const int QuestionSize = 50;

    Button closeButton = null!;
    Button helpButton = null!;
    SceneObject offers = null!;

    public static RebirthPanel Push(SceneObject defaultStackerTransform) =>
        ViewStacker.PushView<RebirthPanel>(defaultStackerTransform);

    /// <summary>
    /// Tells the scene only whether the stone is a SunStone, so any other currency arrives as
    /// false. The fade is not awaited: the caller goes on at once.
    /// </summary>
    public static void LoadRebirthScene(ICurrencyItem currencyItem)
    {
        Fader.ToScene(ScenePath.Rebirth, currencyItem is SunStone).Forget();
    }

    /// <summary>Asks to spend the stone, or, when the player has none and can buy one, to go to the shop.</summary>
    public static void Rebirth(ICurrencyItem currencyItem, IItem rewardItem)
    {
        // The shop question needs a way to buy: a sun stone always gets it, another currency only
        // while the market lists moon_stone1. Otherwise the click ends without a popup.
        if (Client.Game.IsEnoughCurrency(currencyItem))
            AskToSpend(currencyItem, rewardItem);
        else if (currencyItem is SunStone || Client.Game.MarketProducts.ContainsKey(MarketProductCode.moon_stone1))
            AskToShop(currencyItem);
    }

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(Escape);
        helpButton.Clicked.SetListener(ShowHelp);
    }

    protected override void OnInitializeView()
    {
        // The same stone object gives the card its icon, is checked against the player's currency
        // and is shown as the cost.
        AddOffer(new MoonStone(1), MoonMultiple, "문스톤 사용", Tone.Info);
        AddOffer(new SunStone(1), SunMultiple, "썬스톤 사용", Tone.Primary);
        Client.Audio.PlaySound(UISound.GoddessAppearSE);
    }

    /// <summary>
    /// Shows the reward computed when the card was made, not a new one. Declining leaves the
    /// rebirth panel as it was.
    /// </summary>
    static void AskToSpend(ICurrencyItem stone, IItem reward) =>
        CostConfirmPopup.Push(
            UICanvas.Instance.FullCoverPanel,
            Local.Format("{0}을 사용하여 환생하시겠습니까?", stone.LocalizeTitle()).AddSizeTag(QuestionSize),
            stone,
            [reward],
            isConfirmed =>
            {
                if (isConfirmed)
                    LoadRebirthScene(stone);
            }
        );

    static void AskToShop(ICurrencyItem stone) =>
        ConfirmPopup.Create(
            Local.Format("{0}이 부족합니다.\n상점으로 이동하시겠습니까?", stone.LocalizeTitle()),
            Local.Format("취소"),
            Local.Format("상점"),
            isConfirmed =>
            {
                // Opens the market through the currency bar and does not pop this panel.
                if (isConfirmed)
                    UICanvas.Instance.CurrencyBar.ShowMarketPanel();
            }
        );

    static void ShowHelp() =>
        HelpPanel.Create(
            UICanvas.Instance.DefaultStacker.Transform,
            Local.Format("환생"),
            new Dictionary<string, List<string>>
            {
                [Local.Format("상세설명")] =
                [
                    Local.Format("환생하면 던전을 처음부터 다시 시작할 수 있습니다."),
                    Local.Format("영웅 레벨은 초기화되고 획득한 장비는 보관함으로 옮겨집니다."),
                    Local.Format("영웅을 영구적으로 강화할 수 있는 타임스톤을 획득할 수 있습니다."),
                    Local.Format("높은 층에서 환생할수록 더 많은 타임스톤을 획득할 수 있습니다."),
                ],
            }
        );

    void AddOffer(ICurrencyItem stone, float multiple, string caption, Tone tone)
    {
        // Computed once per card and captured by the click, so the count on the card and the
        // reward in the confirmation are the same object.
        var reward = Client.Game.Dungeon.GetRebirthReward(multiple);
        Offer(stone, reward, caption, tone).WhenClicked(() => Rebirth(stone, reward)).SetParent(offers);
    }
}
