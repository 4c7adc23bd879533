using Vantrel.Engine.UI;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.ButtonViews;

/// <summary>What a purchase button shows: whether it works, and a title or a price.</summary>
readonly record struct PriceTag(bool IsPurchasable, string Title, string Cost = "")
{
    /// <summary>The button of a layout, with one label for the title and one for the price.</summary>
    public static SceneObject BuildButton(out Label titleText, out Label costText) =>
        Kit.Button(Tone.Primary, Kit.Heading().Into(out titleText), Kit.Heading().OneLine().Into(out costText));

    public static PriceTag Of(ICurrencyItem price)
    {
        if (price is not AdsCoupon)
            return new(price.IsAffordable(), "", price.GetCountTextWithIcon());

        MarketProductHelper.GetAdsCouponPurchaseInfo(out var isPurchasable, out var title, out var cost);
        return new(isPurchasable, title, cost);
    }

    public void ShowOn(Button button, Label titleText, Label costText)
    {
        button.Interactable = IsPurchasable;
        (titleText.Text, costText.Text) = (Title, Cost);
        titleText.SetActive(Title.Length > 0);
        costText.SetActive(Cost.Length > 0);
    }
}
