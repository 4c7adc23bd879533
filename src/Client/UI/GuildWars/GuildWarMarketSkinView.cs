/*
 * Presents one store product as a skin tile and starts its purchase. Create stores the product and
 * key before OnCreateView writes the cost, OnInitializeView resolves the skin and its look, and
 * OnUpdateView shows whether it is taken or too dear. While active, the tile redraws when the
 * player's skin codes or the guild change. A press opens the skin popup, whose callback makes the
 * last checks and sends the order.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;

namespace Vantrel.UI.GuildWars;

/// <summary>A skin of the black market, bought with the member's honour through the skin's own popup.</summary>
public sealed partial class GuildWarMarketSkinView : ComponentView
{
    Label heroNameText = null!;
    Label heroSubNameText = null!;
    SceneObject complete = null!;
    Label purchaseText = null!;
    Label costText = null!;
    Image bgImage = null!;
    Image frameImage = null!;
    Sprite[] bgSprites = [];
    Sprite[] frameSprites = [];
    SceneObject subFrame = null!;
    Image heroSkinImage = null!;
    Button purchaseButton = null!;
    SceneObject notEnough = null!;
    StoreProduct storeProduct = null!;
    Skin? skin;
    string key = "";
    /// <summary>
    /// The Game whose SkinCodes this tile listens to, kept so that the listener can be taken off
    /// the same object.
    /// </summary>
    Game? heardGame;

    public static GuildWarMarketSkinView Create(SceneObject parent, StoreProduct storeProduct, string key) =>
        CreateView<GuildWarMarketSkinView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.storeProduct, view.key) = (storeProduct, key);
                view.purchaseButton.Clicked.SetListener(view.OpenPopup);
            }
        );

    protected override void OnCreateView()
    {
        purchaseText.Text = Local.Format("구매 완료");
        if (storeProduct.CostItem is { } cost)
            costText.Text = cost.GetCountTextWithIcon();
    }

    protected override void OnInitializeView()
    {
        skin = storeProduct.SaleItem as Skin;
        var isLegendary = skin?.SkinBase.Grade == SkinGrade.Legendary;
        var look = isLegendary ? 1 : 0;
        (bgImage.Sprite, frameImage.Sprite) = (bgSprites[look], frameSprites[look]);
        subFrame.SetActive(isLegendary);
        // A product that is not a skin gets the ordinary look, and its portrait and names are not
        // set.
        if (skin is null)
            return;
        var skinBase = skin.SkinBase;
        heroSkinImage.Sprite = Assets.GetSprite(PreloadAtlas.Portrait, skinBase.GetFullCode());
        if (DataBase.Instance.EntityBases.GetValueOrDefault(skinBase.HeroCode) is HeroBase hero)
        {
            heroNameText.Text = Local.Localize(hero.Name);
            heroSubNameText.Text = skinBase.LocalizeNameWithGradeColor();
        }
    }

    protected override void OnActiveView(bool active)
    {
        // Deactivation goes back to the remembered Game, since Client.Game may be another object
        // by then.
        heardGame = active ? Client.Game : heardGame;
        heardGame?.SkinCodes.SetListener(this, active, _ => UpdateView());
        if (active)
            Client.SocialLoader.OnGuildUpdated += UpdateView;
        else
            Client.SocialLoader.OnGuildUpdated -= UpdateView;
    }

    protected override void OnUpdateView()
    {
        // Sold out and already owned look the same: the tile is dimmed, marked as bought and
        // cannot be pressed.
        var isTaken = storeProduct.IsSoldOut || (skin is not null && Client.Game.SkinCodes.Contains(skin.Code));
        // Too little to pay with shades the button but does not disable it, so the popup can still
        // be opened.
        notEnough.SetActive(!isTaken && !GuildWarMarketItemView.IsEnough(storeProduct.CostItem));
        complete.SetActive(isTaken);
        costText.Object.SetActive(!isTaken);
        heroSkinImage.Color = Color.White.WithAlpha(isTaken ? 0.5f : 1);
        purchaseButton.Interactable = !isTaken;
    }

    void OpenPopup()
    {
        var popup = SkinPopupPanel.Push(UICanvas.Instance.DefaultStacker.Transform, storeProduct, key);
        popup.SetOnClick(() =>
        {
            // Ownership is tested again at the popup's press, as the skin may have arrived since
            // it opened. Where the cost is GuildHonor, an equal amount is enough: a price of 500
            // is sent with 500 honor but not with 499.
            if (skin is not null && Client.Game.SkinCodes.Contains(skin.Code))
                ToastMessageView.Create(Local.Format("이미 보유하고 있습니다."), UICanvas.Instance.OverlayPanel, 1);
            else if (
                storeProduct.CostItem is not GuildHonor honor
                || honor.Count <= GuildWarMarketItemView.BuyerHonor()
            )
                UICanvas.Run(Client.GameHub.BuyGuildStoreProduct(key));
        });
    }
}
